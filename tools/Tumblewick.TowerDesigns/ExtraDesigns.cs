/*
 * Supplies the towers outside the regular tiers, along with the shared look of tower materials.
 * Tutorial yields sketches to be built up like any other tower, while Fillers yields finished
 * TowerFile records made by the Filler helper, with a collider and visuals but no blocks. Looks
 * returns the colours, textures and puff settings. Filler positions are centres, so each is raised
 * by half its height to stand on the ground.
 */
using Tumblewick.Game.Towers;
using static Tumblewick.Game.Towers.MaterialChoices;

namespace Tumblewick.TowerDesigns;

/// <summary>The scripted tutorial towers (one per tutorial stage) and the four fillers.</summary>
internal static class ExtraDesigns
{
    /// <summary>
    /// Every piece names its material and each cow its type, so nothing in a tutorial tower is left
    /// to a default.
    /// </summary>
    public static IEnumerable<Sketch> Tutorial()
    {
        var first = new Sketch("Tutorial0");
        first.Column(-0.6f, 0, 3, 1.2f, 0, Wood);
        first.Column(0.6f, 0, 3, 1.2f, 0, Wood);
        yield return first;

        var second = new Sketch("Tutorial1");
        second.Row(0, 0, 3, 1.2f, 0, Wood).Row(0, 0, 2, 1.2f, 1.2f, Wood).Row(0, 0, 1, 1.2f, 2.4f, Wood);
        yield return second;

        var third = new Sketch("Tutorial2");
        third.Layer(0, 0, 2, 1.1f, 0, Wood);
        third.Column(0, 0, 2, 1.1f, 1.1f, Wood);
        // Rests on the layer and two column blocks: 1.1 + 2 × 1.1 = 3.3.
        third.Box(0, 3.3f, 0, 1f, 1f, 1f, Metal);
        yield return third;

        var fourth = new Sketch("Tutorial3");
        fourth.Box(-1.2f, 0, 0, 0.8f, 2.4f, 0.8f, Wood).Box(1.2f, 0, 0, 0.8f, 2.4f, 0.8f, Wood).Box(0, 2.4f, 0, 3.4f, 0.5f, 1f, Wood);
        fourth.Row(0, 0, 2, 1f, 2.9f, Wood);
        // Stands on the ground between the posts, whose inner faces at ±0.8 leave it 1.6 of room.
        fourth.Cow(0, 0, 0, CowType.DefaultCow);
        yield return fourth;

        var fifth = new Sketch("Tutorial4");
        fifth.Layer(0, 0, 3, 1f, 0, Wood).Layer(0, 0, 2, 1f, 1f, Wood);
        fifth.Column(0, 0, 2, 1f, 2f, Metal);
        // Height 1 is the top of the lowest layer, and (1, 1) is the centre of its corner block,
        // which the narrower second layer leaves partly uncovered.
        fifth.Cow(1f, 1f, 1f, CowType.DefaultCow);
        yield return fifth;
    }

    public static IEnumerable<TowerFile> Fillers()
    {
        // a filler stands with its origin 0.62 above the floor's surface
        const float ground = -0.62f;
        yield return Filler("Fill_HayBale", ground, [1.2f, 1f, 1.2f],
            new VisualData { Mesh = "Cylinder", Position = [0, ground + 0.5f, 0], Size = [1.2f, 1f, 1.2f], Color = [1f, 0.9f, 0.55f], Texture = "Track" });
        yield return Filler("Fill_Crate", ground, [0.9f, 0.9f, 0.9f],
            new VisualData { Mesh = "Cube", Position = [0, ground + 0.45f, 0], Size = [0.9f, 0.9f, 0.9f], Color = [0.9f, 0.8f, 0.7f], Texture = "Wood" });
        // The second cylinder is a hoop 0.04 wider than the barrel, so it shows outside the wood;
        // the collider ignores it.
        yield return Filler("Fill_Barrel", ground, [0.8f, 1.1f, 0.8f],
            new VisualData { Mesh = "Cylinder", Position = [0, ground + 0.55f, 0], Size = [0.8f, 1.1f, 0.8f], Color = [0.75f, 0.62f, 0.5f], Texture = "Wood" },
            new VisualData { Mesh = "Cylinder", Position = [0, ground + 0.55f, 0], Size = [0.84f, 0.1f, 0.84f], Color = [1f, 1f, 1f], Texture = "Metal" });
        // The sphere is drawn 1.2 wide over a collider of 1.1, so the outermost leaves do not
        // collide.
        yield return Filler("Fill_Bush", ground, [1.1f, 0.9f, 1.1f],
            new VisualData { Mesh = "Sphere", Position = [0, ground + 0.45f, 0], Size = [1.2f, 0.9f, 1.2f], Color = [0.7f, 0.95f, 0.6f], Texture = "Grass" });
    }

    /// <summary>
    /// Derives the collider's centre from its height: the hay bale's is -0.62 + 1 / 2 = -0.12. The
    /// visuals are not derived, so a new size has to be entered in them too.
    /// </summary>
    private static TowerFile Filler(string name, float ground, float[] size, params VisualData[] visuals) => new()
    {
        Name = name,
        Tag = "Fill",
        Collider = new BoxData { Center = [0, ground + size[1] / 2, 0], Size = size },
        Visuals = [.. visuals],
    };

    /// <summary>
    /// The notice variants keep the texture and shininess of their plain counterparts and differ
    /// only in tint.
    /// </summary>
    public static TowerLooksFile Looks() => new()
    {
        Wood = new MaterialData { Color = [1f, 1f, 1f], Texture = "Wood" },
        Metal = new MaterialData { Color = [1f, 1f, 1f], Texture = "Metal", Shininess = 0.7f },
        NoticeWood = new MaterialData { Color = [1f, 0.62f, 0.55f], Texture = "Wood" },
        NoticeMetal = new MaterialData { Color = [1f, 0.6f, 0.62f], Texture = "Metal", Shininess = 0.7f },
        Puff = new PuffData { Count = 12, Lifetime = 0.6f, Speed = 3f, Size = 0.6f, Color = [1f, 1f, 1f] },
    };
}
