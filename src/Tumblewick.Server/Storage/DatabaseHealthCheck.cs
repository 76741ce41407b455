using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Healthy while the database reads and takes a write and players' writes are not failing; a damaged
/// file, a full disk, a read-only database or an exhausted pool is not.
/// </summary>
internal sealed class DatabaseHealthCheck(HealthProbe probe, WriteOutcomes writes) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        if (writes.FailingNow)
        {
            return HealthCheckResult.Unhealthy("players' writes are failing");
        }
        return await probe.ProblemAsync(cancellationToken) is { } problem
            ? HealthCheckResult.Unhealthy(problem)
            : HealthCheckResult.Healthy();
    }
}
