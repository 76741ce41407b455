using Raylib_cs;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// A window-sized render target with its own depth, so models drawn over the UI are depth-tested
/// among themselves only; remade when the window's size changes.
/// </summary>
internal sealed class OverUiTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Starts drawing into the target, cleared to see-through; the caller ends the texture mode.</summary>
    public RenderTexture2D Begin(int width, int height)
    {
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        return _target;
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.UnloadRenderTexture(_target);
            _loaded = false;
        }
    }
}
