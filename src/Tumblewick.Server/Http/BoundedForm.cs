using Microsoft.AspNetCore.Http.Features;

namespace Tumblewick.Server.Http;

/// <summary>Reads a request's form within fixed bounds; anything else is an answer to send back.</summary>
internal static class BoundedForm
{
    /// <summary>The game's largest form has six fields; room for a few more keeps us lenient.</summary>
    private const int MaxFields = 16;
    private const int MaxKeyLength = 32;

    /// <param name="fileField">The one file field the form must carry (a proof's replay); null accepts no file.</param>
    public static async Task<(IFormCollection? Form, IResult? Rejection)> ReadAsync(HttpRequest request, int maxBytes, string? fileField = null)
    {
        if (!request.HasFormContentType)
        {
            return (null, PlainText.Error(StatusCodes.Status415UnsupportedMediaType, "expected a form body"));
        }
        if (request.ContentLength > maxBytes)
        {
            return (null, TooLarge(maxBytes));
        }
        LimitBody(request.HttpContext, maxBytes);
        try
        {
            if (IsUrlEncoded(request) && !await UrlEncodedBody.HasOnlyDecodableEscapesAsync(request, maxBytes))
            {
                return (null, PlainText.BadRequest("form holds an escape that is not UTF-8 text"));
            }
            var form = await request.ReadFormAsync(Options(maxBytes), request.HttpContext.RequestAborted);
            return Check(form, fileField) is { } problem ? (null, PlainText.BadRequest(problem)) : (form, null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, TooLarge(maxBytes));
        }
        // a truncated multipart body ends the stream early (IOException); a broken one is invalid data
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or IOException)
        {
            return (null, PlainText.BadRequest("malformed form"));
        }
    }

    /// <summary>The url-encoded reader checks key lengths itself; multipart names come from part headers and are checked here.</summary>
    private static string? Check(IFormCollection form, string? fileField)
    {
        if (fileField is null && form.Files.Count > 0)
        {
            return "files are not accepted";
        }
        if (fileField is not null && (form.Files.Count != 1 || form.Files[0].Name != fileField))
        {
            return $"expected one file, {fileField}";
        }
        if (form.Keys.Any(k => k.Length > MaxKeyLength))
        {
            return $"field names must have at most {MaxKeyLength} characters";
        }
        // the multipart reader puts U+FFFD where a part's bytes are not UTF-8: refused, not stored so
        return form.Any(f => f.Key.Contains('\uFFFD') || f.Value.Any(v => v?.Contains('\uFFFD') == true))
            ? "form holds a field that is not UTF-8 text"
            : null;
    }

    private static bool IsUrlEncoded(HttpRequest request) =>
        request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) == true;

    private static void LimitBody(HttpContext context, int maxBytes)
    {
        // catches bodies sent without a length (chunked) on the real server
        var feature = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (feature is { IsReadOnly: false })
        {
            feature.MaxRequestBodySize = maxBytes;
        }
    }

    private static FormOptions Options(int maxBytes) => new()
    {
        ValueCountLimit = MaxFields,
        KeyLengthLimit = MaxKeyLength,
        ValueLengthLimit = maxBytes,
        BufferBodyLengthLimit = maxBytes,
        MultipartBodyLengthLimit = maxBytes,
        MultipartHeadersLengthLimit = maxBytes,
    };

    private static IResult TooLarge(int maxBytes) =>
        PlainText.Error(StatusCodes.Status413PayloadTooLarge, $"form larger than {maxBytes} bytes");
}
