namespace Tumblewick.Server.Operations;

/// <summary>
/// Every log line of a request carries the client's address (the player's, behind a trusted proxy)
/// beside the request id the platform's own scope gives it, so one request's lines can be found.
/// </summary>
internal static class ClientLogScope
{
    private static readonly Func<ILogger, string, IDisposable?> Scope = LoggerMessage.DefineScope<string>("client {Client}");

    public static void Use(WebApplication app)
    {
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ClientLogScope));
        app.Use(async (context, next) =>
        {
            using (Scope(logger, context.Connection.RemoteIpAddress?.ToString() ?? "unknown"))
            {
                await next(context);
            }
        });
    }
}
