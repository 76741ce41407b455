using Tumblewick.Server.Http;

namespace Tumblewick.Server.Operations;

/// <summary>
/// /health and /metrics: outside the players' rate limit (a load balancer or a scrape must get its
/// answer exactly when players are many), and with a monitoring port of their own, /metrics is
/// answered only there. /health stays on the game's port too: the game asks it to know whether the
/// server is there.
/// </summary>
internal static class MonitoringPaths
{
    public const string Health = "/health";
    public const string Metrics = "/metrics";

    /// <summary>As routing matches them, regardless of case.</summary>
    public static bool IsMonitoring(PathString path) =>
        path.Equals(Health, StringComparison.OrdinalIgnoreCase) || path.Equals(Metrics, StringComparison.OrdinalIgnoreCase);

    /// <summary>With a monitoring port, that port answers only these two paths, and the game's port never /metrics.</summary>
    public static void UseOwnPort(WebApplication app, int? monitoringPort)
    {
        if (monitoringPort is not { } port)
        {
            return;
        }
        app.Use((context, next) =>
        {
            var path = context.Request.Path;
            var allowed = context.Connection.LocalPort == port
                ? IsMonitoring(path)
                : !path.Equals(Metrics, StringComparison.OrdinalIgnoreCase);
            return allowed ? next(context) : PlainText.WriteErrorAsync(context.Response, StatusCodes.Status404NotFound, "not found");
        });
    }
}
