namespace Tumblewick.Server.Http;

/// <summary>
/// Every answer is plain text, as the game reads it. Failures carry a status code, which the game's web
/// request turns into an error text, and a body starting "error: " for people reading logs.
/// </summary>
internal static class PlainText
{
    public const string ContentType = "text/plain; charset=utf-8";

    public static IResult Answer(string text) => Results.Text(text, ContentType);

    public static IResult Error(int status, string reason) => Results.Text("error: " + reason, ContentType, statusCode: status);

    public static IResult BadRequest(string reason) => Error(StatusCodes.Status400BadRequest, reason);

    public static Task WriteErrorAsync(HttpResponse response, int status, string reason)
    {
        response.StatusCode = status;
        response.ContentType = ContentType;
        return response.WriteAsync("error: " + reason);
    }
}
