namespace Tumblewick.Platform.Rendering;

/// <summary>
/// An image made at run time from downloaded bytes (a friend's picture): RGBA pixels, top row
/// first. The host makes a texture of it when it is first drawn and frees that texture once the
/// picture is released, which its sprite does when it lets go of it or goes itself.
/// </summary>
public sealed class Picture
{
    private volatile bool _released;

    public Picture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}×{height} RGBA needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        }
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public bool IsReleased => _released;

    public void Release() => _released = true;
}
