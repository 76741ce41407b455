using System.Numerics;
using Raylib_cs;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// Where the 3D scene is drawn in a large window under software OpenGL: a smaller render target,
/// stretched over the window afterwards, so the scene's cost stops growing with the window's pixels
/// past <see cref="MostPixels"/>. The UI is drawn over it at the window's own size and stays sharp.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    /// <summary>Scene pixels at most: 1600x900, where a frame under software GL still keeps its pace.</summary>
    public const int MostPixels = 1600 * 900;

    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>The size the scene is drawn at in a window of this size: the window's own, or one of at most <see cref="MostPixels"/> with its shape.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, bool capped)
    {
        long pixels = (long)width * height;
        if (!capped || pixels <= MostPixels)
        {
            return (width, height);
        }
        double scale = Math.Sqrt(MostPixels / (double)pixels);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>Starts drawing into the target (remade when the size changes), outside any other texture mode; <see cref="End"/> stretches it over the window.</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    public void End(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        // copied as it stands: blending would fold the target's own alpha (lowered where see-through
        // surfaces were drawn) into the picture
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // render targets are stored upside down
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
