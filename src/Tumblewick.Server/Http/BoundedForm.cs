using Microsoft.AspNetCore.Http.Features;

namespace Tumblewick.Server.Http;

/// <summary>Reads a request's form within fixed bounds; anything else is an answer to send back.</summary>
internal static class BoundedForm
{
    /// <summary>The game's largest form has six fields; room for a few more keeps us lenient.</summary>
    private const int MaxFields = 16;
    private const int MaxKeyLength = 32;

    public static async Task<(IFormCollection? Form, IResult? Rejection)> ReadAsync(HttpRequest request, int maxBytes)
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
            var form = await request.ReadFormAsync(Options(maxBytes), request.HttpContext.RequestAborted);
            return form.Files.Count > 0 ? (null, PlainText.BadRequest("files are not accepted")) : (form, null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, TooLarge(maxBytes));
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException)
        {
            return (null, PlainText.BadRequest("malformed form"));
        }
    }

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
