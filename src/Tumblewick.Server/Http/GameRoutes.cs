using Microsoft.Extensions.Options;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Http;

/// <summary>Maps a game endpoint: a POST form at one exact path, read within bounds, fields checked by the handler.</summary>
internal static class GameRoutes
{
    /// <param name="maxBytes">A larger body cap for this path alone (a tower's code); null keeps <c>MaxFormBytes</c>.</param>
    public static void MapGameForm(
        this IEndpointRouteBuilder app, string path, Func<FieldReader, HttpContext, Task<IResult>> handle, int? maxBytes = null) =>
        app.MapPost(path, async (HttpContext context, IOptions<ServerSettings> settings) =>
        {
            // routing ignores case, the game does not: "/fetch.PHP" is not one of our paths
            if (!string.Equals(context.Request.Path.Value, path, StringComparison.Ordinal))
            {
                return PlainText.Error(StatusCodes.Status404NotFound, "not found");
            }
            var (form, rejection) = await BoundedForm.ReadAsync(context.Request, maxBytes ?? settings.Value.MaxFormBytes);
            if (rejection is not null)
            {
                context.RequestServices.GetRequiredService<ServerLog>().Rejected(path, "unreadable or oversized form");
                return rejection;
            }
            return await handle(new FieldReader(form!), context);
        });

    /// <summary>Maps a read by query (<c>GET path?name=value</c>) at one exact path.</summary>
    public static void MapGameQuery(this IEndpointRouteBuilder app, string path, Func<IQueryCollection, HttpContext, Task<IResult>> handle) =>
        app.MapGet(path, async (HttpContext context) =>
            string.Equals(context.Request.Path.Value, path, StringComparison.Ordinal)
                ? await handle(context.Request.Query, context)
                : PlainText.Error(StatusCodes.Status404NotFound, "not found"));

    /// <summary>The answer for a write without the id's own secret: nothing was stored.</summary>
    public static IResult Forbid(this HttpContext context, string path, string id)
    {
        context.RequestServices.GetRequiredService<ServerLog>().Rejected(path, $"a write for {id} without its secret");
        return PlainText.Error(StatusCodes.Status403Forbidden, "only the player's own game writes for its id");
    }

    /// <summary>The answer for a form that failed its checks: nothing was stored.</summary>
    public static IResult Reject(this HttpContext context, string path, string problem)
    {
        context.RequestServices.GetRequiredService<ServerLog>().Rejected(path, problem);
        return PlainText.BadRequest(problem);
    }
}
