using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using Tumblewick.Server.Operations;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Http;

/// <summary>
/// A token bucket per client address over every game path, so one client cannot starve the others.
/// Behind a trusted proxy the address is the player's; /health and /metrics are not limited.
/// </summary>
internal static class ClientRateLimit
{
    public static void Configure(RateLimiterOptions options)
    {
        options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            if (MonitoringPaths.IsMonitoring(context.Request.Path))
            {
                return RateLimitPartition.GetNoLimiter("");
            }
            var limits = context.RequestServices.GetRequiredService<IOptions<ServerSettings>>().Value.RateLimit;
            var client = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
            return RateLimitPartition.GetTokenBucketLimiter(client, _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = limits.Burst,
                TokensPerPeriod = limits.PerSecond,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
                AutoReplenishment = true,
            });
        });
        options.OnRejected = (rejected, _) => new ValueTask(PlainText.WriteErrorAsync(
            rejected.HttpContext.Response, StatusCodes.Status429TooManyRequests, "too many requests"));
    }
}
