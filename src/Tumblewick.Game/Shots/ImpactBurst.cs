using System.Numerics;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Shots;

/// <summary>
/// What a shot's hit looks like: splinters off wood, sparks off metal, straw off a hay bale, chips
/// off a barrel or crate, leaves off a bush, so every hit shows that it landed and on what.
/// </summary>
public static class ImpactBurst
{
    public const string Splinters = "Splinters";
    public const string Sparks = "Sparks";
    public const string Straw = "Straw";
    public const string Chips = "Chips";
    public const string Leaves = "Leaves";

    private static readonly Color WoodChip = new(0.72f, 0.5f, 0.26f);
    private static readonly Color Spark = new(1f, 0.92f, 0.5f);
    private static readonly Color StrawWisp = new(0.95f, 0.85f, 0.45f);
    private static readonly Color Leaf = new(0.4f, 0.7f, 0.3f);

    /// <summary>Bursts at <paramref name="point"/> when <paramref name="struck"/> is a block piece or a filler; anything else shows nothing.</summary>
    public static void At(World world, GameObject struck, Vector3 point)
    {
        if (!EffectsShown.In(world))
        {
            return;
        }
        if (struck.GetComponent<TowerPiece>() is { } piece)
        {
            Emit(world, point, piece.isMetal ? MetalSparks : WoodSplinters);
        }
        else if (struck.GetComponent<FillerWobble>() != null)
        {
            Emit(world, point, FillerBurst(struck.Name));
        }
    }

    private static readonly BurstLook WoodSplinters = new(Splinters, WoodChip, 0.6f, 4.5f, 0.22f, 0.8f, 1f, 14);
    private static readonly BurstLook MetalSparks = new(Sparks, Spark, 0.3f, 7f, 0.12f, 0.3f, 0.3f, 18);
    private static readonly BurstLook StrawWisps = new(Straw, StrawWisp, 0.7f, 3.5f, 0.18f, 0.6f, 0.6f, 12);
    private static readonly BurstLook WoodChips = new(Chips, WoodChip, 0.5f, 4f, 0.14f, 0.7f, 1f, 10);
    private static readonly BurstLook LeafBits = new(Leaves, Leaf, 0.8f, 3f, 0.16f, 0.7f, 0.4f, 10);

    // fillers are known by their template's name; a small, soft burst, as scenery takes the ball
    private static BurstLook FillerBurst(string name) =>
        name.Contains("Hay", StringComparison.Ordinal) ? StrawWisps
        : name.Contains("Bush", StringComparison.Ordinal) ? LeafBits
        : WoodChips;

    private static void Emit(World world, Vector3 point, BurstLook look)
    {
        var burst = world.CreateObject(look.Name);
        burst.Transform.Position = point;
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 0f;
        emitter.Duration = 0.5f;
        emitter.StartLifetime = look.Lifetime;
        emitter.StartSpeed = look.Speed;
        emitter.StartSize = look.Size;
        emitter.EndSizeFactor = look.EndSizeFactor;
        emitter.StartColor = look.Color;
        emitter.EndColor = look.Color.WithAlpha(0f);
        emitter.GravityModifier = look.Gravity;
        emitter.ShapeRadius = 0.15f;
        emitter.Bursts.Add(new ParticleBurst(0f, look.Count));
        emitter.Play();
        burst.AddComponent<SelfDestruct>().Seconds = 0.8f;
    }

    private sealed record BurstLook(string Name, Color Color, float Lifetime, float Speed, float Size, float EndSizeFactor, float Gravity, int Count);
}
