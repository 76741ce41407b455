using System.Globalization;
using System.Text.Unicode;

namespace Tumblewick.Server.Http;

/// <summary>
/// The platform's form reader turns a broken escape into a replacement character and goes on, so "%FF"
/// would be stored as "\uFFFD". We look at the raw body first: every "%" must start two hex digits, and
/// what the escapes spell must be UTF-8.
/// </summary>
internal static class UrlEncodedBody
{
    public static async Task<bool> HasOnlyDecodableEscapesAsync(HttpRequest request, int maxBytes)
    {
        request.EnableBuffering(maxBytes);
        using var copy = new MemoryStream();
        await request.Body.CopyToAsync(copy, request.HttpContext.RequestAborted);
        request.Body.Position = 0;
        return TryDecode(copy.GetBuffer().AsSpan(0, (int)copy.Length), out var decoded) && Utf8.IsValid(decoded);
    }

    private static bool TryDecode(ReadOnlySpan<byte> body, out byte[] decoded)
    {
        var bytes = new List<byte>(body.Length);
        for (var i = 0; i < body.Length; i++)
        {
            if (body[i] != '%')
            {
                bytes.Add(body[i]);
                continue;
            }
            if (i + 2 >= body.Length
                || !byte.TryParse(body.Slice(i + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            {
                decoded = [];
                return false;
            }
            bytes.Add(value);
            i += 2;
        }
        decoded = [.. bytes];
        return true;
    }
}
