using Raylib_cs;
using Tumblewick.Desktop.Ui.Sprites;

namespace Tumblewick.Desktop.Window;

/// <summary>The game's icon on its window, and as a PNG file for the desktop entry and the app folder.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Window managers scale it down for title bars and task switchers.</summary>
    private const int WindowPixels = 128;

    public static void Apply()
    {
        fixed (byte* pixels = AppIcon.Paint(WindowPixels))
        {
            // the window keeps its own copy of the pixels
            Raylib.SetWindowIcon(ImageOf(pixels, WindowPixels));
        }
    }

    /// <summary>Writes the icon as a PNG of <paramref name="size"/> pixels square; false when it could not be written.</summary>
    public static bool Export(string path, int size)
    {
        fixed (byte* pixels = AppIcon.Paint(size))
        {
            return Raylib.ExportImage(ImageOf(pixels, size), path);
        }
    }

    private static Image ImageOf(byte* pixels, int size) =>
        new() { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
