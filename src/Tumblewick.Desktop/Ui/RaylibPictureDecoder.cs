using Raylib_cs;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// Decodes downloaded PNG and JPEG bytes with Raylib's image loader on the thread pool (CPU work
/// only; the texture is made later, on the drawing thread). The header is checked first, so a
/// picture that claims a huge size is never unpacked; what is decoded is scaled to a portrait's size.
/// </summary>
public sealed unsafe class RaylibPictureDecoder : IPictureDecoder
{
    public PictureRequest Decode(byte[] bytes)
    {
        if (PictureHeader.Refusal(bytes, out var kind) is { } refusal)
        {
            return PictureRequest.Failed(refusal);
        }
        var request = new PictureRequest();
        _ = Task.Run(() => DecodeNow(bytes, kind, request));
        return request;
    }

    private static void DecodeNow(byte[] bytes, PictureHeader.Kind kind, PictureRequest request)
    {
        var image = Raylib.LoadImageFromMemory(kind == PictureHeader.Kind.Png ? ".png" : ".jpg", bytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            request.Fail("the picture does not decode");
            return;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            FitPortrait(ref image);
            var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            request.Succeed(new Picture(image.Width, image.Height, rgba));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void FitPortrait(ref Image image)
    {
        int longest = Math.Max(image.Width, image.Height);
        if (longest <= PictureHeader.ShownSide)
        {
            return;
        }
        float scale = (float)PictureHeader.ShownSide / longest;
        Raylib.ImageResize(ref image, Math.Max(1, (int)(image.Width * scale)), Math.Max(1, (int)(image.Height * scale)));
    }
}
