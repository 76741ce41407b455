using Raylib_cs;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>Every named texture, painted on the CPU at start-up and uploaded with mipmaps.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly Texture2D _white;

    public TextureLibrary(Action<string> log)
    {
        _log = log;
        _white = Upload(new PixelImage(4, 4).Fill((_, _) => Platform.Rendering.Color.White));
        Add(TextureNames.Wood, BlockTextures.Wood());
        Add(TextureNames.Metal, BlockTextures.Metal());
        Add(TextureNames.Grass, GroundTextures.Grass());
        Add(TextureNames.Track, GroundTextures.Track());
        Add(TextureNames.CowPatches, CreatureTextures.CowPatches());
        Add(TextureNames.Wool, CreatureTextures.Wool());
        Add(TextureNames.Sky, SkyTextures.Gradient());
        Raylib.SetTextureWrap(_textures[TextureNames.Sky], TextureWrap.Clamp);
        Add(TextureNames.Particle, SkyTextures.SoftDot());
    }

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

    private void Add(string name, PixelImage image) => _textures[name] = Upload(image);

    private static unsafe Texture2D Upload(PixelImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
