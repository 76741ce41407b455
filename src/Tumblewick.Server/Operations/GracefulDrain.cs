using Microsoft.Extensions.Options;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Operations;

/// <summary>
/// On SIGTERM, before the listener closes: /health answers 503 for the drain time while requests are
/// still served, so a load balancer sends new players elsewhere first; answers then ask clients to
/// close their connections, so none is left idle for the listener's close to cut. The host then
/// closes the listener and lets the requests in flight finish.
/// </summary>
internal sealed class GracefulDrain(IOptions<ServerSettings> settings, ServerMetrics metrics, ServerLog log) : IHostedLifecycleService
{
    private volatile bool _draining;

    public bool Draining => _draining;

    public async Task StoppingAsync(CancellationToken cancellationToken)
    {
        var drain = TimeSpan.FromSeconds(settings.Value.DrainSeconds);
        if (drain <= TimeSpan.Zero)
        {
            return;
        }
        _draining = true;
        metrics.SetDraining(true);
        log.Draining(drain.TotalSeconds);
        try
        {
            await Task.Delay(drain, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // the host's stop timeout ran out: stop now
        }
    }

    /// <summary>While draining, every answer carries "Connection: close".</summary>
    public static void Use(WebApplication app)
    {
        var drain = app.Services.GetRequiredService<GracefulDrain>();
        app.Use((context, next) =>
        {
            if (drain.Draining)
            {
                context.Response.Headers.Connection = "close";
            }
            return next(context);
        });
    }

    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
