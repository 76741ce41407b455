using Raylib_cs;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas with its mipmaps, all on the CPU, so any
/// thread can do it and only the upload waits for the drawing thread. Raylib's own loading leaves
/// the mipmaps to the GPU, which under software GL is slow work on the drawing thread.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // Raylib's own padding around TTF glyphs, so filtering does not bleed neighbours together
    private const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly int _size;
    private Image _atlas;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _size = size;
        _atlas = atlas;
    }

    public static FontAtlas Rasterise(string path, int[] codepoints, int size)
    {
        // the font file outside the managed heap: read whole it would be a large object
        using var data = ReadFile(path);
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data.Pointer, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            // as Raylib's own loading does: a font it cannot read draws with its built-in one
            return new FontAtlas(null, null, 0, size, default);
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // as Raylib keeps them: each glyph's own image cut from the atlas
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        Raylib.ImageMipmaps(&atlas);
        return new FontAtlas(glyphs, recs, codepoints.Length, size, atlas);
    }

    /// <summary>How far a glyph moves the pen at the atlas's size: its advance, or its width where the font gives none.</summary>
    public static float Advance(GlyphInfo glyph, Rectangle rect) => glyph.AdvanceX == 0 ? rect.Width : glyph.AdvanceX;

    /// <summary>Each rasterised character's advance at <see cref="Size"/>, read before the upload (for measuring without a window).</summary>
    public Dictionary<int, float> Advances()
    {
        var advances = new Dictionary<int, float>(_count);
        for (int i = 0; i < _count; i++)
        {
            advances[_glyphs[i].Value] = Advance(_glyphs[i], _recs[i]);
        }
        return advances;
    }

    public int Size => _size;

    private static Rendering.NativeBuffer<byte> ReadFile(string path)
    {
        using var file = File.OpenHandle(path);
        var data = new Rendering.NativeBuffer<byte>(checked((int)RandomAccess.GetLength(file)));
        int at = 0;
        while (at < data.Length)
        {
            int read = RandomAccess.Read(file, data.Span[at..], at);
            if (read == 0)
            {
                break;
            }
            at += read;
        }
        return data;
    }

    /// <summary>Puts the atlas on the GPU (the drawing thread only); the font owns the glyphs from then on.</summary>
    public Font Upload()
    {
        if (_glyphs == null)
        {
            return Raylib.GetFontDefault();
        }
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        return font;
    }
}
