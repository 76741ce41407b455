/*
 * Reports GracefulDrain's flag, read afresh on each check; nothing sets the flag back, so the
 * answer stays unhealthy until the process ends.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Tumblewick.Server.Operations;

/// <summary>Unhealthy while the server drains before it stops.</summary>
internal sealed class DrainHealthCheck(GracefulDrain drain) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default) =>
        Task.FromResult(drain.Draining ? HealthCheckResult.Unhealthy("draining before a stop") : HealthCheckResult.Healthy());
}
