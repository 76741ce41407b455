namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>Where one sprite sits in the sheet (pixels) and its nine-slice border (reference pixels).</summary>
internal readonly record struct SpriteRegion(int X, int Y, int Width, int Height, int Border);

/// <summary>
/// The whole generated sprite set painted on the CPU and packed into one RGBA sheet, so the UI
/// draws from a single texture. Sprites are painted at two pixels per reference pixel to stay
/// crisp in windows up to twice 1280×720.
/// </summary>
internal sealed class SpriteSheet
{
    public const int PixelsPerUnit = 2;
    public const int SheetWidth = 2048;

    // room between sprites so mipmaps and filtering do not bleed neighbours into each other
    private const int Padding = 8;

    private SpriteSheet(int height, byte[] rgba, Dictionary<string, SpriteRegion> regions)
    {
        Height = height;
        Rgba = rgba;
        Regions = regions;
    }

    public int Width => SheetWidth;
    public int Height { get; }
    public byte[] Rgba { get; }
    public IReadOnlyDictionary<string, SpriteRegion> Regions { get; }

    public static IEnumerable<SpriteDef> Definitions() =>
        PanelSprites.All().Concat(IconSprites.All()).Concat(CharacterSprites.All()).Concat(VehicleSprites.All()).Concat(RewardSprites.All())
            .Concat(TutorialSprites.All()).Concat(PortraitSprites.All());

    public static SpriteSheet Build()
    {
        var defs = Definitions().ToArray();
        var painted = new SpriteCanvas[defs.Length];
        Parallel.For(0, defs.Length, i =>
        {
            var canvas = new SpriteCanvas(defs[i].Width, defs[i].Height, PixelsPerUnit);
            defs[i].Paint(canvas);
            painted[i] = canvas;
        });
        var places = Pack(painted, out int height);
        var rgba = new byte[SheetWidth * height * 4];
        var regions = new Dictionary<string, SpriteRegion>();
        for (int i = 0; i < defs.Length; i++)
        {
            var (x, y) = places[i];
            Blit(painted[i], rgba, x, y);
            regions[defs[i].Name] = new SpriteRegion(x, y, painted[i].Width, painted[i].Height, defs[i].Border);
        }
        return new SpriteSheet(height, rgba, regions);
    }

    /// <summary>Shelf packing, tallest first; the sheet grows to the next power of two in height.</summary>
    private static (int X, int Y)[] Pack(SpriteCanvas[] sprites, out int height)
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

    private static void Blit(SpriteCanvas sprite, byte[] sheet, int x, int y)
    {
        var pixels = sprite.ToRgba();
        for (int row = 0; row < sprite.Height; row++)
        {
            Buffer.BlockCopy(pixels, row * sprite.Width * 4, sheet, ((y + row) * SheetWidth + x) * 4, sprite.Width * 4);
        }
    }
}
