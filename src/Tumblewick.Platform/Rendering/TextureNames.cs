namespace Tumblewick.Platform.Rendering;

/// <summary>The textures the host generates at start-up; materials name them in <see cref="Material.Texture"/>.</summary>
public static class TextureNames
{
    public const string Wood = "Wood";
    public const string Metal = "Metal";

    /// <summary>Wood and metal crossed by dark stripes: a toppled piece under the colour aid, told by pattern not tint.</summary>
    public const string WoodStriped = "WoodStriped";
    public const string MetalStriped = "MetalStriped";
    public const string Grass = "Grass";
    public const string Track = "Track";
    public const string CowPatches = "CowPatches";
    public const string Wool = "Wool";
    public const string Sky = "Sky";

    /// <summary>A soft round dot, for particles and glows.</summary>
    public const string Particle = "Particle";
}
