using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>Small player's towers for the workshop's tests.</summary>
internal static class WorkshopTowers
{
    public static PieceData Block(float x, float y, float z, float sx = 1, float sy = 1, float sz = 1, MaterialChoices material = MaterialChoices.Wood, float weight = 1) => new()
    {
        Position = [x, y, z],
        Size = [sx, sy, sz],
        Material = material,
        WoodWeight = weight,
        MetalWeight = 3,
    };

    /// <summary>Two blocks side by side and a lintel across them, a cow on top.</summary>
    public static TowerFile Gate(string name = "Gate") => new()
    {
        Name = name,
        Pieces = [Block(-1, 0.5f, 0), Block(1, 0.5f, 0, material: MaterialChoices.Metal), Block(0, 1.25f, 0, 3, 0.5f, 1)],
        Cows = [new CowPlaceData { Position = [0, 1.5f, 0], ThisCow = CowType.DefaultCow }],
    };

    /// <summary>A lintel resting on one end of a thin post, far past its foot: it falls.</summary>
    public static TowerFile Overhang() => new()
    {
        Name = "Overhang",
        Pieces = [Block(0, 1.5f, 0, 0.4f, 3, 0.4f), Block(2.2f, 3.25f, 0, 4.8f, 0.5f, 1)],
    };

    /// <summary>
    /// A lintel across a post with a cow's holder on one end: the holder alone leaves the weight over
    /// the post's foot, the cow on it tips the lot over.
    /// </summary>
    public static TowerFile CowLever(bool withCow = true) => new()
    {
        Name = "Cow Lever",
        Pieces = [Block(0, 0.8f, 0, 0.6f, 1.6f, 0.6f, weight: 0.6f), Block(0, 1.9f, 0, 3, 0.6f, 0.9f, weight: 1.6f), Block(1f, 2.3f, 0, 1.2f, 0.2f, 1.2f, weight: 0.5f)],
        Cows = withCow ? [new CowPlaceData { Position = [1f, 2.4f, 0], ThisCow = CowType.RandomCow }] : [],
    };
}
