/*
 * Holds the tints, textures and surface settings that the gallery's builders hand to their
 * renderers. Each material is created once, when the class is first used, and the same field
 * serves several shapes, so an edit here shows on each shape that uses it.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Gallery;

/// <summary>The gallery's surfaces, made the way the game's content makes them.</summary>
internal static class GalleryMaterials
{
    public static readonly Material Wood = new("Wood", Color.White, TextureNames.Wood);
    public static readonly Material NoticeWood = new("Wood notice", new Color(1f, 0.62f, 0.55f), TextureNames.Wood);
    /// <summary>
    /// Repeats NoticeWood's tint and differs only in its striped texture; change both tints
    /// together, or the pair stops showing the stripes alone.
    /// </summary>
    public static readonly Material NoticeWoodMarked = new("Wood notice, colour aid", new Color(1f, 0.62f, 0.55f), TextureNames.WoodStriped);
    public static readonly Material Metal = new("Metal", Color.White, TextureNames.Metal) { Shininess = 0.7f };
    public static readonly Material FenceWood = new("Fence", new Color(0.85f, 0.78f, 0.7f), TextureNames.Wood);
    public static readonly Material ArenaGrass = new("Arena grass", new Color(0.92f, 0.95f, 0.9f), TextureNames.Grass) { TextureScale = new Vector2(10f, 10f) };
    /// <summary>
    /// The scale is 27 times ArenaGrass's on both axes (270 against 10).
    /// </summary>
    public static readonly Material FieldGrass = new("Field grass", new Color(0.85f, 0.9f, 0.8f), TextureNames.Grass) { TextureScale = new Vector2(270f, 270f) };
    public static readonly Material Track = new("Track", Color.White, TextureNames.Track);
    public static readonly Material CowHide = new("Cow hide", Color.White, TextureNames.CowPatches) { TextureScale = new Vector2(0.7f, 0.7f) };
    /// <summary>
    /// Names no texture, as with Hoof and SheepFace, so the colour alone sets these apart.
    /// </summary>
    public static readonly Material Snout = new("Snout", new Color(1f, 0.68f, 0.72f));
    public static readonly Material Hoof = new("Hoof", new Color(0.16f, 0.13f, 0.12f));
    public static readonly Material Wool = new("Wool", Color.White, TextureNames.Wool);
    public static readonly Material SheepFace = new("Sheep face", new Color(0.2f, 0.17f, 0.16f));
    /// <summary>
    /// The emission repeats the tint's red, green and blue, so a change of hue has to be made in
    /// both places.
    /// </summary>
    public static readonly Material Glow = new("Glow", new Color(1f, 0.9f, 0.5f, 0.9f), TextureNames.Particle) { Emission = new Color(1f, 0.9f, 0.5f) };
}
