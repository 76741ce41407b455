using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// The textures of run-time pictures: made on the drawing thread the first time a picture is drawn,
/// freed at the next frame once its sprite has released it, and all at once when the world is
/// replaced (a reload leaves its sprites behind without destroying them).
/// </summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> _textures = [];
    private readonly List<Picture> _gone = [];
    private object? _world;

    public int Count => _textures.Count;

    /// <summary>Called once a frame before drawing.</summary>
    public void BeginFrame(object world)
    {
        if (!ReferenceEquals(world, _world))
        {
            _world = world;
            Clear();
            return;
        }
        foreach (var picture in _textures.Keys)
        {
            if (picture.IsReleased)
            {
                _gone.Add(picture);
            }
        }
        foreach (var picture in _gone)
        {
            Raylib.UnloadTexture(_textures[picture]);
            _textures.Remove(picture);
        }
        _gone.Clear();
    }

    /// <summary>The picture whole, scaled into the widget's rectangle with its aspect kept.</summary>
    public void Draw(Picture picture, in UiNode node, UiRect rect, RlColor tint)
    {
        if (picture.IsReleased || tint.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var texture = TextureOf(picture);
        float scale = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        var size = new Vector2(picture.Width * scale, picture.Height * scale);
        var origin = node.PivotFraction * size;
        var centre = rect.Center - size * 0.5f;
        var dest = new Rectangle(centre.X + origin.X, centre.Y + origin.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, picture.Width, picture.Height), dest, origin, node.Rotation, tint);
    }

    public void Dispose() => Clear();

    private Texture2D TextureOf(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[picture] = texture;
        return texture;
    }

    private void Clear()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
    }
}
