using Raylib_cs;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>Every named texture, painted on the CPU at start-up with its mipmaps, and uploaded.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly Texture2D _white;

    // painting is CPU work: a launch can start it on another core before the window opens
    private static Task<(string Name, PixelImage Image)[]>? _paintedAhead;

    public TextureLibrary(Action<string> log)
    {
        _log = log;
        _white = Upload(new PixelImage(4, 4).Fill((_, _) => Platform.Rendering.Color.White));
        var painted = Interlocked.Exchange(ref _paintedAhead, null)?.GetAwaiter().GetResult() ?? Paint();
        foreach (var (name, image) in painted)
        {
            _textures[name] = Upload(image);
        }
        Raylib.SetTextureWrap(_textures[TextureNames.Sky], TextureWrap.Clamp);
    }

    /// <summary>Starts painting the textures on another core; the next library uploads them.</summary>
    public static void PaintAhead() => Interlocked.CompareExchange(ref _paintedAhead, Task.Run(Paint), null);

    private static (string, PixelImage)[] Paint() =>
    [
        (TextureNames.Wood, BlockTextures.Wood().BuildMipmaps()),
        (TextureNames.Metal, BlockTextures.Metal().BuildMipmaps()),
        (TextureNames.WoodStriped, BlockTextures.Striped(BlockTextures.Wood()).BuildMipmaps()),
        (TextureNames.MetalStriped, BlockTextures.Striped(BlockTextures.Metal()).BuildMipmaps()),
        (TextureNames.Grass, GroundTextures.Grass().BuildMipmaps()),
        (TextureNames.Track, GroundTextures.Track().BuildMipmaps()),
        (TextureNames.CowPatches, CreatureTextures.CowPatches().BuildMipmaps()),
        (TextureNames.Wool, CreatureTextures.Wool().BuildMipmaps()),
        (TextureNames.Sky, SkyTextures.Gradient().BuildMipmaps()),
        (TextureNames.Particle, SkyTextures.SoftDot().BuildMipmaps()),
    ];

    public Texture2D White => _white;

    /// <summary>The texture by name; no name means plain white, an unknown one too (reported once).</summary>
    public Texture2D Get(string? name)
    {
        if (name == null)
        {
            return _white;
        }
        if (_textures.TryGetValue(name, out var texture))
        {
            return texture;
        }
        if (_reportedMissing.Add(name))
        {
            _log($"renderer: no texture named '{name}'; drawing it plain");
        }
        return _white;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        Raylib.UnloadTexture(_white);
        _textures.Clear();
    }

    private static unsafe Texture2D Upload(PixelImage image)
    {
        // every level made on the CPU: the GPU's own mipmaps cost software GL a shader compile on the drawing thread
        image.BuildMipmaps();
        var raw = new Image
        {
            Data = image.Data,
            Width = image.Width,
            Height = image.Height,
            Mipmaps = image.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(raw);
        image.Dispose();
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
