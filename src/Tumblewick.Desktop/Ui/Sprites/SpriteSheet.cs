using Tumblewick.Desktop.Rendering;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>Where one sprite sits in the sheet (pixels) and its nine-slice border (reference pixels).</summary>
internal readonly record struct SpriteRegion(int X, int Y, int Width, int Height, int Border);

/// <summary>
/// The whole generated sprite set painted on the CPU and packed into one RGBA sheet, so the UI
/// draws from a single texture. Sprites are painted at two pixels per reference pixel to stay
/// crisp in windows up to twice 1280×720.
/// </summary>
internal sealed class SpriteSheet : IDisposable
{
    public const int PixelsPerUnit = 2;
    public const int SheetWidth = 2048;

    // room between sprites so mipmaps and filtering do not bleed neighbours into each other
    private const int Padding = 8;

    // outside the managed heap, as are the canvases: each would be a large object
    private readonly NativeBuffer<byte> _rgba;

    private SpriteSheet(int height, NativeBuffer<byte> rgba, Dictionary<string, SpriteRegion> regions)
    {
        Height = height;
        _rgba = rgba;
        Regions = regions;
    }

    public int Width => SheetWidth;
    public int Height { get; }

    /// <summary>The sheet's pixels, RGBA, top row first; gone once <see cref="Dispose"/> has run (after the upload).</summary>
    public ReadOnlySpan<byte> Rgba => _rgba.Span;

    public IReadOnlyDictionary<string, SpriteRegion> Regions { get; }

    public void Dispose() => _rgba.Dispose();

    public static IEnumerable<SpriteDef> Definitions() =>
        PanelSprites.All().Concat(IconSprites.All()).Concat(CharacterSprites.All()).Concat(VehicleSprites.All()).Concat(RewardSprites.All())
            .Concat(TutorialSprites.All()).Concat(PortraitSprites.All());

    public static SpriteSheet Build()
    {
        var defs = Definitions().ToArray();
        var sizes = defs.Select(d => (Width: d.Width * PixelsPerUnit, Height: d.Height * PixelsPerUnit)).ToArray();
        var places = Pack(sizes, out int height);
        var rgba = new NativeBuffer<byte>(SheetWidth * height * 4);
        // each sprite goes straight into its own place in the sheet, so they are painted side by side
        Parallel.For(0, defs.Length, i =>
        {
            using var canvas = new SpriteCanvas(defs[i].Width, defs[i].Height, PixelsPerUnit);
            defs[i].Paint(canvas);
            var (x, y) = places[i];
            canvas.CopyRgbaTo(rgba.Span[((y * SheetWidth + x) * 4)..], SheetWidth * 4);
        });
        var regions = new Dictionary<string, SpriteRegion>();
        for (int i = 0; i < defs.Length; i++)
        {
            regions[defs[i].Name] = new SpriteRegion(places[i].X, places[i].Y, sizes[i].Width, sizes[i].Height, defs[i].Border);
        }
        return new SpriteSheet(height, rgba, regions);
    }

    /// <summary>Shelf packing, tallest first; the sheet grows to the next power of two in height.</summary>
    private static (int X, int Y)[] Pack((int Width, int Height)[] sprites, out int height)
    {
        var order = Enumerable.Range(0, sprites.Length).OrderByDescending(i => sprites[i].Height).ToArray();
        var places = new (int X, int Y)[sprites.Length];
        int x = Padding, y = Padding, shelf = 0;
        foreach (int i in order)
        {
            if (x + sprites[i].Width + Padding > SheetWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[i] = (x, y);
            x += sprites[i].Width + Padding;
            shelf = Math.Max(shelf, sprites[i].Height);
        }
        height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + shelf + Padding));
        return places;
    }
}
