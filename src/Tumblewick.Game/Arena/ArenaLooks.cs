using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Arena;

/// <summary>
/// The arena's materials, a bright toy diorama (the renderer generates the named textures). One set
/// per world: materials can be changed at run time and must not leak between worlds.
/// </summary>
public sealed class ArenaLooks
{
    public Material Platform { get; } = new("FloorPlatform", new Color(1f, 0.97f, 0.86f), TextureNames.Grass) { TextureScale = new Vector2(8f, 8f) };
    public Material Grass { get; } = new("Grass", new Color(0.92f, 0.95f, 0.9f), TextureNames.Grass) { TextureScale = new Vector2(30f, 30f) };
    public Material Track { get; } = new("Track", Color.White, TextureNames.Track);
    public Material Fence { get; } = new("Fence", new Color(0.85f, 0.78f, 0.7f), TextureNames.Wood);
    public Material PitWall { get; } = new("PitWall", new Color(0.8f, 0.8f, 0.8f), TextureNames.Metal);
    public Material Sky { get; } = new("Sky", Color.White, TextureNames.Sky);
}
