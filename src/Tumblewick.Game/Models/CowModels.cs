using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// The tower's cows and piggies, each about 1 unit long so they fit in a tower module, standing
/// on y = 0 and facing +z. Named parts: every cow figure is "Cow"; the rocket cow's "Rocket" (its
/// forward is the thrust, the cow rides on it) with "Plume" at the nozzle and a hidden "Flame";
/// the bomb cow's "Bomb", "Fuse", "Crate"; the balloon cow's "Balloons"; a piggy's "Pig".
/// </summary>
public static class CowModels
{
    public const string Rocket = "Rocket";
    public const string Plume = "Plume";
    public const string Flame = "Flame";
    public const string Bomb = "Bomb";
    public const string Fuse = "Fuse";
    public const string Crate = "Crate";
    public const string Balloons = "Balloons";

    public static GameObject Build(World world, CowKind kind, Transform? parent = null) =>
        ModelKit.Build(world, NameOf(kind), parent, FillFor(kind));

    public static Template Template(CowKind kind) => ModelKit.Template(NameOf(kind), FillFor(kind));

    public static string NameOf(CowKind kind) => kind switch
    {
        CowKind.Rocket => "RocketCow",
        CowKind.Bomb => "BombCow",
        CowKind.Balloon => "BalloonCow",
        CowKind.Piggy => "Piggy",
        CowKind.GoldenPiggy => "GoldenPiggy",
        _ => "CashCow",
    };

    private static Action<ModelParts> FillFor(CowKind kind) => kind switch
    {
        CowKind.Rocket => FillRocketCow,
        CowKind.Bomb => FillBombCow,
        CowKind.Balloon => FillBalloonCow,
        CowKind.Piggy => parts => PiggyModel.Fill(parts, golden: false),
        CowKind.GoldenPiggy => parts => PiggyModel.Fill(parts, golden: true),
        _ => FillCashCow,
    };

    /// <summary>A red collar with a gold bell: the cow that pays.</summary>
    private static void FillCashCow(ModelParts root)
    {
        var cow = CowFigure.Add(root, Vector3.Zero);
        var p = root.Palette;
        cow.Box("Collar", p.Red, new Vector3(0f, 0.66f, 0.36f), new Vector3(0.4f, 0.07f, 0.38f));
        cow.Ball("Bell", p.Gold, new Vector3(0f, 0.57f, 0.54f), 0.14f);
    }

    private static void FillRocketCow(ModelParts root)
    {
        var p = root.Palette;
        var rocket = root.Pivot(Rocket, new Vector3(0f, 0.22f, 0f));
        rocket.Tube("Rocket body", p.Red, Vector3.Zero, new Vector3(0.3f, 0.85f, 0.3f), ModelParts.AlongZ);
        rocket.Cone("Nose", p.White, new Vector3(0f, 0f, 0.55f), new Vector3(0.3f, 0.25f, 0.3f), ModelParts.AlongZ);
        rocket.Tube("Nozzle", p.Iron, new Vector3(0f, 0f, -0.48f), new Vector3(0.22f, 0.12f, 0.22f), ModelParts.AlongZ);
        rocket.Mirrored(side => rocket.Box("Fin", p.Yellow, new Vector3(side * 0.2f, 0f, -0.32f), new Vector3(0.14f, 0.04f, 0.22f)));
        rocket.Box("Fin", p.Yellow, new Vector3(0f, -0.14f, -0.32f), new Vector3(0.04f, 0.1f, 0.22f));
        var plume = rocket.Pivot(Plume, new Vector3(0f, 0f, -0.55f), new Vector3(0f, 180f, 0f));
        plume.Cone(Flame, p.Flame, new Vector3(0f, 0f, 0.15f), new Vector3(0.2f, 0.3f, 0.2f), ModelParts.AlongZ).SetActive(false);
        // the cow rides the rocket, strapped on, so it flies off with it
        var cow = CowFigure.Add(rocket, new Vector3(0f, -0.12f, -0.05f));
        foreach (float z in new[] { 0.15f, -0.25f })
        {
            cow.Box("Strap", p.Black, new Vector3(0f, 0.55f, z), new Vector3(0.54f, 0.48f, 0.06f));
        }
    }

    /// <summary>The cow standing on a big black bomb in a wooden crate, its fuse lit at the front.</summary>
    private static void FillBombCow(ModelParts root)
    {
        var p = root.Palette;
        root.Box(Crate, p.Wood, new Vector3(0f, 0.1f, 0f), new Vector3(0.72f, 0.2f, 0.72f));
        var bomb = root.Pivot(Bomb, new Vector3(0f, 0.55f, 0f));
        bomb.Ball("Shell", p.Black, Vector3.Zero, 0.7f);
        bomb.Tube("Fuse cap", p.Iron, new Vector3(0f, 0.14f, 0.29f), new Vector3(0.14f, 0.08f, 0.14f), new Vector3(45f, 0f, 0f));
        var fuse = bomb.Pivot(Fuse, new Vector3(0f, 0.17f, 0.32f));
        fuse.Stick("Cord", p.Cord, Vector3.Zero, new Vector3(0f, 0.14f, 0.12f), 0.035f);
        fuse.Ball("Spark", p.Flame, new Vector3(0f, 0.15f, 0.13f), 0.13f);
        CowFigure.Add(root, new Vector3(0f, 0.5f, -0.05f));
    }

    /// <summary>Three balloons tied to the cow's back.</summary>
    private static void FillBalloonCow(ModelParts root)
    {
        var p = root.Palette;
        CowFigure.Add(root, Vector3.Zero);
        var balloons = root.Pivot(Balloons, new Vector3(0f, 0.76f, -0.1f));
        var knot = Vector3.Zero;
        foreach (var (at, colour) in new[] { (new Vector3(-0.25f, 0.8f, 0.05f), p.Red), (new Vector3(0.22f, 0.9f, -0.1f), p.Yellow), (new Vector3(0f, 1.05f, 0.12f), p.Blue) })
        {
            balloons.Stick("String", p.Cord, knot, at - new Vector3(0f, 0.2f, 0f), 0.02f);
            balloons.Ball("Balloon", colour, at, new Vector3(0.34f, 0.4f, 0.34f));
        }
    }
}
