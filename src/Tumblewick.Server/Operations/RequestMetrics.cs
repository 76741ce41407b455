using System.Diagnostics;

namespace Tumblewick.Server.Operations;

/// <summary>
/// Counts every request with the status it was answered with. It runs outside the fault handler and
/// the rate limit, so 500s and 429s count like any other answer.
/// </summary>
internal static class RequestMetrics
{
    public static void Use(WebApplication app)
    {
        var metrics = app.Services.GetRequiredService<ServerMetrics>();
        // the labels are the paths we serve; any other path is "other", whatever a client sends
        var known = new Lazy<HashSet<string>>(() => KnownPaths(app));
        app.Use(async (context, next) =>
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                await next(context);
            }
            finally
            {
                var path = context.Request.Path.Value is { } p && known.Value.Contains(p) ? p : ServerMetrics.Other;
                metrics.Count(context.Request.Method, path, context.Response.StatusCode, Stopwatch.GetElapsedTime(started));
            }
        });
    }

    private static HashSet<string> KnownPaths(WebApplication app) =>
        new(((IEndpointRouteBuilder)app).DataSources.SelectMany(d => d.Endpoints).OfType<RouteEndpoint>()
            .Select(e => e.RoutePattern.RawText).OfType<string>(), StringComparer.Ordinal);
}
