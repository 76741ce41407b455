using System.Numerics;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// One kind of thing the workshop places: a block piece of the sizes and materials the game's towers
/// use, or a cow on its holder (a thin plate piece with the cow's place on top of it).
/// </summary>
public sealed record PaletteItem(string Term, Vector3 Size, MaterialChoices Material, float WoodWeight, float MetalWeight, bool IsCow = false)
{
    /// <summary>A cow's holder: the plate it stands on, a piece like any other.</summary>
    public static readonly Vector3 HolderSize = new(1.2f, 0.2f, 1.2f);

    public static readonly IReadOnlyList<PaletteItem> All =
    [
        new("Workshop/Wood Block", Vector3.One, MaterialChoices.Wood, 1, 3),
        new("Workshop/Metal Block", Vector3.One, MaterialChoices.Metal, 1, 3),
        new("Workshop/Either Block", Vector3.One, MaterialChoices.RandomMat, 1, 3),
        new("Workshop/Post", new(0.6f, 1.6f, 0.6f), MaterialChoices.RandomMat, 0.6f, 1.8f),
        new("Workshop/Lintel", new(3f, 0.6f, 0.9f), MaterialChoices.RandomMat, 1.6f, 4.8f),
        new("Workshop/Slab", new(2.6f, 0.4f, 2.6f), MaterialChoices.RandomMat, 1.6f, 4.8f),
        new("Workshop/Filler", new(0.5f, 0.5f, 0.5f), MaterialChoices.Wood, 0.3f, 0.9f),
        new("Workshop/Cow", HolderSize, MaterialChoices.Wood, 0.5f, 1.5f, IsCow: true),
    ];
}
