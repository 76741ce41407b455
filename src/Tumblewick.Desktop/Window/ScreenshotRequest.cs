using Raylib_cs;

namespace Tumblewick.Desktop.Window;

/// <summary>The --screenshot order: a PNG of the finished frame once the game time reaches the mark.</summary>
internal sealed class ScreenshotRequest(string path, float atSeconds)
{
    public string Path { get; } = path;
    public bool Taken { get; private set; }
    public bool Saved { get; private set; }

    public bool IsDue(float gameSeconds) => !Taken && gameSeconds >= atSeconds - 1e-4f;

    /// <summary>Reads the back buffer before it is swapped, so what is saved is exactly this frame.</summary>
    public void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Saved = Raylib.ExportImage(image, Path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        Taken = true;
    }
}
