using System.Numerics;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Shots;

/// <summary>
/// What a shot's hit on a block looks like: splinters off wood, sparks off metal, so every hit
/// shows that it landed and on what.
/// </summary>
public static class ImpactBurst
{
    public const string Splinters = "Splinters";
    public const string Sparks = "Sparks";

    private static readonly Color WoodChip = new(0.72f, 0.5f, 0.26f);
    private static readonly Color Spark = new(1f, 0.92f, 0.5f);

    /// <summary>Bursts at <paramref name="point"/> when <paramref name="struck"/> is a block piece; anything else shows nothing.</summary>
    public static void At(World world, GameObject struck, Vector3 point)
    {
        if (struck.GetComponent<goalCubeD>() is not { } piece)
        {
            return;
        }
        bool metal = piece.isMetal;
        var burst = world.CreateObject(metal ? Sparks : Splinters);
        burst.Transform.Position = point;
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 0f;
        emitter.Duration = 0.5f;
        emitter.StartLifetime = metal ? 0.3f : 0.6f;
        emitter.StartSpeed = metal ? 7f : 4.5f;
        emitter.StartSize = metal ? 0.12f : 0.22f;
        emitter.EndSizeFactor = metal ? 0.3f : 0.8f;
        emitter.StartColor = metal ? Spark : WoodChip;
        emitter.EndColor = (metal ? Spark : WoodChip).WithAlpha(0f);
        emitter.GravityModifier = metal ? 0.3f : 1f;
        emitter.ShapeRadius = 0.15f;
        emitter.Bursts.Add(new ParticleBurst(0f, metal ? 18 : 14));
        emitter.Play();
        burst.AddComponent<SelfDestruct>().Seconds = 0.8f;
    }
}
