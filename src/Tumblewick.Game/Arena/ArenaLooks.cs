using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Arena;

/// <summary>
/// The arena's materials, a bright toy diorama (the renderer generates the named textures). One set
/// per world: materials can be changed at run time and must not leak between worlds.
/// </summary>
public sealed class ArenaLooks
{
    public Material Platform { get; } = new("FloorPlatform", Color.FromBytes(196, 150, 96), "wood");
    public Material Grass { get; } = new("Grass", Color.FromBytes(112, 178, 72), "grass");
    public Material Track { get; } = new("Track", Color.FromBytes(222, 196, 140), "track");
    public Material Fence { get; } = new("Fence", Color.FromBytes(150, 102, 60), "wood");
    public Material PitWall { get; } = new("PitWall", Color.FromBytes(120, 104, 90), "metal");
    public Material Sky { get; } = new("Sky", Color.FromBytes(110, 170, 235), "sky");
}
