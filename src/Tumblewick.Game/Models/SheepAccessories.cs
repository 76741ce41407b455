using System.Numerics;

namespace Tumblewick.Game.Models;

/// <summary>
/// What each sheep wears, built on its head (origin at the face's centre, +z out of the face), so
/// every character reads at a glance from the track camera.
/// </summary>
internal static class SheepAccessories
{
    /// <summary>Extra fluffy: a big topknot with a blue bow.</summary>
    public static void Fluffy(ModelParts head)
    {
        var p = head.Palette;
        head.Ball("Topknot", p.Wool, new Vector3(0f, 0.24f, -0.04f), 0.3f);
        head.Mirrored(side => head.Cone("Bow", p.Blue, new Vector3(side * 0.08f, 0.36f, 0.06f), new Vector3(0.1f, 0.12f, 0.08f), new Vector3(0f, 0f, side * 90f)));
        head.Ball("Bow knot", p.Blue, new Vector3(0f, 0.36f, 0.06f), 0.07f);
    }

    /// <summary>A daisy behind one ear.</summary>
    public static void Daisy(ModelParts head)
    {
        var p = head.Palette;
        var flower = head.Pivot("Daisy", new Vector3(0.14f, 0.22f, 0.04f), new Vector3(60f, 0f, -30f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            flower.Ball("Petal", p.White, new Vector3(MathF.Cos(a) * 0.07f, 0f, MathF.Sin(a) * 0.07f), new Vector3(0.09f, 0.03f, 0.09f));
        }
        flower.Ball("Heart", p.Yellow, new Vector3(0f, 0.01f, 0f), new Vector3(0.07f, 0.04f, 0.07f));
    }

    /// <summary>Pink wool (from the look table) and a cherry on top.</summary>
    public static void CupCake(ModelParts head)
    {
        var p = head.Palette;
        head.Ball("Cherry", p.Red, new Vector3(0f, 0.36f, -0.02f), 0.12f);
        head.Stick("Stem", p.Green, new Vector3(0f, 0.41f, -0.02f), new Vector3(0.03f, 0.5f, -0.04f), 0.02f);
    }

    /// <summary>The gentleman: a black bowler hat and a red bow tie.</summary>
    public static void Lambton(ModelParts head)
    {
        var p = head.Palette;
        head.Tube("Brim", p.Black, new Vector3(0f, 0.25f, -0.02f), new Vector3(0.36f, 0.03f, 0.36f));
        head.Ball("Bowler", p.Black, new Vector3(0f, 0.3f, -0.02f), new Vector3(0.26f, 0.22f, 0.26f));
        head.Mirrored(side => head.Cone("Bow tie", p.Red, new Vector3(side * 0.05f, -0.2f, 0.08f), new Vector3(0.08f, 0.1f, 0.06f), new Vector3(0f, 0f, side * 90f)));
    }

    /// <summary>A brown fur hat with ear flaps.</summary>
    public static void Woolsky(ModelParts head)
    {
        var p = head.Palette;
        head.Tube("Fur hat", p.Fur, new Vector3(0f, 0.26f, -0.02f), new Vector3(0.34f, 0.18f, 0.34f));
        head.Mirrored(side => head.Box("Ear flap", p.Fur, new Vector3(side * 0.16f, 0.1f, -0.02f), new Vector3(0.06f, 0.2f, 0.16f)));
        head.Box("Badge", p.Red, new Vector3(0f, 0.27f, 0.16f), new Vector3(0.06f, 0.06f, 0.02f));
    }

    /// <summary>A steel helmet with a gold band and two big horns.</summary>
    public static void Viking(ModelParts head)
    {
        var p = head.Palette;
        head.Ball("Helmet", p.Steel, new Vector3(0f, 0.22f, -0.02f), new Vector3(0.34f, 0.26f, 0.34f));
        head.Tube("Helmet band", p.Gold, new Vector3(0f, 0.16f, -0.02f), new Vector3(0.35f, 0.05f, 0.35f));
        head.Mirrored(side => head.Cone("Horn", p.Horn, new Vector3(side * 0.24f, 0.3f, -0.02f), new Vector3(0.11f, 0.3f, 0.11f), new Vector3(0f, 0f, side * -55f)));
    }

    /// <summary>A wide pink hat with a white flower.</summary>
    public static void Lady(ModelParts head)
    {
        var p = head.Palette;
        head.Tube("Brim", p.Pink, new Vector3(0f, 0.24f, -0.02f), new Vector3(0.56f, 0.03f, 0.56f), new Vector3(-8f, 0f, 0f));
        head.Tube("Crown", p.Pink, new Vector3(0f, 0.3f, -0.02f), new Vector3(0.26f, 0.12f, 0.26f));
        head.Tube("Ribbon", p.Yellow, new Vector3(0f, 0.27f, -0.02f), new Vector3(0.27f, 0.04f, 0.27f));
        head.Ball("Flower", p.White, new Vector3(0.12f, 0.3f, 0.06f), 0.1f);
    }

    /// <summary>An army-green helmet.</summary>
    public static void Soldier(ModelParts head)
    {
        var p = head.Palette;
        head.Ball("Helmet", p.Army, new Vector3(0f, 0.22f, -0.02f), new Vector3(0.36f, 0.26f, 0.38f));
        head.Tube("Helmet rim", p.Army, new Vector3(0f, 0.15f, -0.02f), new Vector3(0.42f, 0.03f, 0.44f));
    }

    /// <summary>A black tricorn with a skull, and an eye patch.</summary>
    public static void Pirate(ModelParts head)
    {
        var p = head.Palette;
        head.Tube("Brim", p.Black, new Vector3(0f, 0.25f, -0.02f), new Vector3(0.5f, 0.04f, 0.38f));
        head.Tube("Crown", p.Black, new Vector3(0f, 0.31f, -0.02f), new Vector3(0.28f, 0.14f, 0.28f));
        head.Tube("Trim", p.Gold, new Vector3(0f, 0.27f, -0.02f), new Vector3(0.51f, 0.02f, 0.39f));
        head.Ball("Skull", p.White, new Vector3(0f, 0.32f, 0.13f), 0.07f);
        head.Ball("Eye patch", p.Black, new Vector3(0.07f, 0.06f, 0.15f), new Vector3(0.1f, 0.1f, 0.05f));
        head.Stick("Patch strap", p.Black, new Vector3(0.12f, 0.06f, 0.13f), new Vector3(-0.15f, 0.17f, 0f), 0.02f);
        head.Ball("Earring", p.Gold, new Vector3(-0.23f, 0.02f, -0.03f), 0.06f);
    }

    /// <summary>A wide straw hat with a red band.</summary>
    public static void Farmer(ModelParts head)
    {
        var p = head.Palette;
        head.Tube("Brim", p.Straw, new Vector3(0f, 0.24f, -0.02f), new Vector3(0.62f, 0.03f, 0.62f));
        head.Tube("Crown", p.Straw, new Vector3(0f, 0.31f, -0.02f), new Vector3(0.28f, 0.14f, 0.28f));
        head.Tube("Hat band", p.Red, new Vector3(0f, 0.27f, -0.02f), new Vector3(0.29f, 0.04f, 0.29f));
    }

    /// <summary>Charcoal wool (from the look table), a black mask and a red headband with tails.</summary>
    public static void Ninja(ModelParts head)
    {
        var p = head.Palette;
        head.Ball("Mask", p.Black, new Vector3(0f, -0.05f, 0.02f), new Vector3(0.32f, 0.2f, 0.34f));
        head.Tube("Headband", p.Red, new Vector3(0f, 0.12f, -0.01f), new Vector3(0.33f, 0.06f, 0.35f));
        head.Mirrored(side => head.Box("Band tail", p.Red, new Vector3(side * 0.05f, 0.06f, -0.24f), new Vector3(0.04f, 0.16f, 0.05f), new Vector3(-30f, 0f, side * 15f)));
    }
}
