using Raylib_cs;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// The two committed fonts, loaded with exactly the characters the texts need: the display font
/// (Latin, Greek, Cyrillic, Hebrew) and the Chinese subset. Glyphs are rasterised large so text
/// stays crisp when the window scales it up; filtering smooths it when drawn smaller. The Chinese
/// glyphs, the larger part of start-up, are rasterised when a Chinese character is first drawn.
/// </summary>
internal sealed unsafe class UiFonts : IDisposable
{
    public const string DisplayFile = "DejaVuSans-Bold.ttf";
    public const string ChineseFile = "WenQuanYiMicroHei-Subset.ttf";
    public const int GlyphSize = 64;

    private readonly Lazy<UiFont?> _chinese;

    private UiFonts(UiFont display, Func<UiFont?> chinese)
    {
        Display = display;
        _chinese = new Lazy<UiFont?>(chinese, LazyThreadSafetyMode.None);
    }

    public UiFont Display { get; }

    /// <summary>The Chinese subset, loaded on first use (on the drawing thread: it makes a texture).</summary>
    public UiFont? Chinese => _chinese.Value;

    public static UiFonts Load(string fontFolder, int[] displayCodepoints, int[] chineseCodepoints) =>
        Load(fontFolder, RasteriseDisplay(fontFolder, displayCodepoints), chineseCodepoints);

    /// <summary>With the display font already rasterised (that part can run on any thread).</summary>
    public static UiFonts Load(string fontFolder, FontAtlas display, int[] chineseCodepoints)
    {
        string chinesePath = Path.Combine(fontFolder, ChineseFile);
        return new UiFonts(UiFont.Upload(display), () => chineseCodepoints.Length > 0 && File.Exists(chinesePath) ? UiFont.Load(chinesePath, chineseCodepoints) : null);
    }

    public static FontAtlas RasteriseDisplay(string fontFolder, int[] codepoints) => UiFont.Rasterise(Path.Combine(fontFolder, DisplayFile), codepoints);

    /// <summary>The font that draws this character, and the glyph's index in it (−1 when neither has it).</summary>
    public (UiFont Font, int Index) Find(int codepoint)
    {
        if (UiCodepoints.IsCjk(codepoint) && Chinese is { } chinese && chinese.IndexOf(codepoint) is >= 0 and var cjk)
        {
            return (chinese, cjk);
        }
        return (Display, Display.IndexOf(codepoint));
    }

    public void Dispose()
    {
        Display.Dispose();
        if (_chinese.IsValueCreated)
        {
            _chinese.Value?.Dispose();
        }
    }
}

/// <summary>One loaded font and a codepoint → glyph index table (Raylib's own lookup is a linear scan).</summary>
internal sealed unsafe class UiFont : IDisposable
{
    private readonly Dictionary<int, int> _indices = [];

    private UiFont(Font font)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            _indices[font.Glyphs[i].Value] = i;
        }
    }

    public Font Font { get; }

    public static UiFont Load(string path, int[] codepoints) => Upload(Rasterise(path, codepoints));

    public static FontAtlas Rasterise(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"font missing: {path}", path);
        }
        return FontAtlas.Rasterise(path, codepoints, UiFonts.GlyphSize);
    }

    public static UiFont Upload(FontAtlas atlas)
    {
        var font = atlas.Upload();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font);
    }

    public int IndexOf(int codepoint) => _indices.GetValueOrDefault(codepoint, -1);

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rect(int index) => Font.Recs[index];

    public void Dispose() => Raylib.UnloadFont(Font);
}
