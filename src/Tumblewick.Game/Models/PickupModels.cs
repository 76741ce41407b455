using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// The pickups, standing on y = 0 and about 0.7–1.2 across so they read on the track; they spin
/// about their local y. The power shot glows and the gem floats a little above the ground.
/// </summary>
public static class PickupModels
{
    private static readonly (Vector3 At, Vector3 Tilt)[] Coins =
    [
        (new(0f, 0.22f, 0f), new(6f, 0f, 4f)), (new(0.25f, 0.14f, 0.12f), new(-10f, 0f, 18f)),
        (new(-0.24f, 0.13f, 0.14f), new(12f, 0f, -20f)), (new(0.05f, 0.13f, -0.27f), new(-22f, 0f, 0f)),
        (new(-0.42f, 0.13f, -0.12f), new(75f, 60f, 0f)),
    ];

    public static GameObject Build(World world, PickupKind kind, Transform? parent = null) =>
        ModelKit.Build(world, NameOf(kind), parent, FillFor(kind));

    public static string NameOf(PickupKind kind) => kind.ToString();

    private static Action<ModelParts> FillFor(PickupKind kind) => kind switch
    {
        PickupKind.PowerShot => FillPowerShot,
        PickupKind.Gem => FillGem,
        PickupKind.AmmoCrate => FillAmmoCrate,
        _ => FillGoldPile,
    };

    /// <summary>A little mound of gold with coins on and around it, and a short stack.</summary>
    private static void FillGoldPile(ModelParts pile)
    {
        var p = pile.Palette;
        pile.Ball("Mound", p.OldGold, new Vector3(0f, 0.06f, 0f), new Vector3(0.8f, 0.28f, 0.8f));
        foreach (var (at, tilt) in Coins)
        {
            pile.Tube("Coin", p.Gold, at, new Vector3(0.26f, 0.05f, 0.26f), tilt);
        }
        for (int i = 0; i < 3; i++)
        {
            pile.Tube("Stacked coin", p.Gold, new Vector3(0.38f, 0.03f + i * 0.05f, -0.25f), new Vector3(0.24f, 0.04f, 0.24f));
        }
    }

    /// <summary>A glowing orb with a lightning bolt in its see-through shell and a tilted ring around it.</summary>
    private static void FillPowerShot(ModelParts orb)
    {
        var p = orb.Palette;
        var centre = new Vector3(0f, 0.55f, 0f);
        orb.Ball("Core", p.PowerCore, centre, 0.26f);
        var bolt = new[] { new Vector3(0.06f, 0.22f, 0f), new Vector3(-0.05f, 0.02f, 0f), new Vector3(0.05f, -0.02f, 0f), new Vector3(-0.06f, -0.22f, 0f) };
        for (int i = 0; i < bolt.Length - 1; i++)
        {
            orb.Stick("Bolt", p.Spark, centre + bolt[i], centre + bolt[i + 1], 0.08f);
        }
        orb.Ball("Shell", p.PowerShell, centre, 0.62f);
        // wide enough to leave a gap around the shell, so it reads as a ring, not a brim
        orb.Add("Ring", Platform.Rendering.Mesh.Torus, p.Orange, centre, new Vector3(0.95f, 0.5f, 0.95f), new Vector3(30f, 0f, 15f));
    }

    /// <summary>A cut gem floating a little tilted, so its crown shows: a pointed base, a girdle and a low crown.</summary>
    private static void FillGem(ModelParts gem)
    {
        var p = gem.Palette;
        var cut = gem.Pivot("Cut", new Vector3(0f, 0.5f, 0f), new Vector3(-20f, 0f, 0f));
        cut.Cone("Pavilion", p.Gem, new Vector3(0f, -0.1f, 0f), new Vector3(0.56f, 0.4f, 0.56f), new Vector3(180f, 0f, 0f));
        cut.Tube("Girdle", p.Gem, new Vector3(0f, 0.13f, 0f), new Vector3(0.56f, 0.06f, 0.56f));
        cut.Cone("Crown", p.Gem, new Vector3(0f, 0.21f, 0f), new Vector3(0.56f, 0.1f, 0.56f));
        cut.Ball("Glint", p.Spark, new Vector3(0.1f, 0.25f, 0.1f), 0.08f);
    }

    /// <summary>A wooden crate bound in iron with brass shells poking out of its top.</summary>
    private static void FillAmmoCrate(ModelParts crate)
    {
        var p = crate.Palette;
        crate.Box("Crate", p.Wood, new Vector3(0f, 0.225f, 0f), new Vector3(0.7f, 0.45f, 0.5f));
        crate.Mirrored(side => crate.Box("Band", p.Iron, new Vector3(side * 0.24f, 0.225f, 0f), new Vector3(0.06f, 0.47f, 0.52f)));
        crate.Box("Sign", p.Red, new Vector3(0f, 0.26f, 0.255f), new Vector3(0.26f, 0.14f, 0.01f));
        foreach (float x in new[] { -0.12f, 0f, 0.12f })
        {
            crate.Tube("Shell", p.Gold, new Vector3(x, 0.5f, 0f), new Vector3(0.09f, 0.16f, 0.09f));
            crate.Cone("Shell tip", p.Orange, new Vector3(x, 0.62f, 0f), new Vector3(0.09f, 0.08f, 0.09f));
        }
    }
}
