using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>
/// The arena's small animals, standing on y = 0 and facing +z: a round songbird about 0.5 high
/// with "WingL"/"WingR" pivots, and a squirrel about 0.7 high with a "Tail" pivot. Both are meant
/// to be shown at about twice their size so they read from the track.
/// </summary>
public static class CritterModels
{
    public const string WingLeft = "WingL";
    public const string WingRight = "WingR";
    public const string Tail = "Tail";

    public static GameObject Bird(World world, Material feathers, Transform? parent = null) =>
        ModelKit.Build(world, "Bird", parent, parts => FillBird(parts, feathers));

    /// <summary>A squirrel in <paramref name="fur"/> (brown for most, gold for the special one).</summary>
    public static GameObject Squirrel(World world, Material fur, Transform? parent = null) =>
        ModelKit.Build(world, "Squirrel", parent, parts => FillSquirrel(parts, fur));

    private static void FillBird(ModelParts bird, Material feathers)
    {
        var p = bird.Palette;
        bird.Ball("Body", feathers, new Vector3(0f, 0.22f, 0f), new Vector3(0.32f, 0.3f, 0.4f));
        bird.Ball("Belly", p.White, new Vector3(0f, 0.19f, 0.07f), new Vector3(0.24f, 0.22f, 0.28f));
        bird.Ball("Head", feathers, new Vector3(0f, 0.4f, 0.12f), 0.22f);
        bird.Cone("Beak", p.Orange, new Vector3(0f, 0.39f, 0.26f), new Vector3(0.06f, 0.1f, 0.06f), ModelParts.AlongZ);
        bird.Box("Tail feathers", feathers, new Vector3(0f, 0.26f, -0.24f), new Vector3(0.14f, 0.03f, 0.16f), new Vector3(-25f, 0f, 0f));
        bird.Mirrored(side =>
        {
            bird.Ball("Eye", p.Pupil, new Vector3(side * 0.08f, 0.43f, 0.2f), 0.045f);
            bird.Stick("Leg", p.Orange, new Vector3(side * 0.06f, 0.1f, 0f), new Vector3(side * 0.06f, 0f, 0.02f), 0.025f);
            var wing = bird.Pivot(side < 0 ? WingLeft : WingRight, new Vector3(side * 0.15f, 0.26f, 0f));
            wing.Ball("Wing", feathers, new Vector3(side * 0.04f, -0.02f, -0.02f), new Vector3(0.07f, 0.2f, 0.3f));
        });
    }

    private static void FillSquirrel(ModelParts squirrel, Material fur)
    {
        var p = squirrel.Palette;
        squirrel.Ball("Body", fur, new Vector3(0f, 0.22f, 0f), new Vector3(0.26f, 0.36f, 0.26f), new Vector3(15f, 0f, 0f));
        squirrel.Ball("Belly", p.Horn, new Vector3(0f, 0.22f, 0.07f), new Vector3(0.18f, 0.26f, 0.16f));
        squirrel.Ball("Head", fur, new Vector3(0f, 0.44f, 0.07f), 0.2f);
        squirrel.Ball("Nose", p.Pupil, new Vector3(0f, 0.44f, 0.17f), 0.04f);
        squirrel.Mirrored(side =>
        {
            squirrel.Ball("Eye", p.Pupil, new Vector3(side * 0.06f, 0.47f, 0.14f), 0.045f);
            squirrel.Cone("Ear", fur, new Vector3(side * 0.06f, 0.56f, 0.05f), new Vector3(0.05f, 0.08f, 0.04f));
            squirrel.Ball("Foot", fur, new Vector3(side * 0.08f, 0.03f, 0.05f), new Vector3(0.08f, 0.05f, 0.12f));
        });
        // the tail curls up behind in three puffs, the last one over the head
        var tail = squirrel.Pivot(Tail, new Vector3(0f, 0.1f, -0.12f));
        tail.Ball("Tail base", fur, new Vector3(0f, 0.06f, -0.06f), new Vector3(0.16f, 0.2f, 0.18f));
        tail.Ball("Tail middle", fur, new Vector3(0f, 0.3f, -0.12f), new Vector3(0.2f, 0.3f, 0.2f));
        tail.Ball("Tail tip", fur, new Vector3(0f, 0.52f, -0.04f), new Vector3(0.22f, 0.22f, 0.2f));
    }
}
