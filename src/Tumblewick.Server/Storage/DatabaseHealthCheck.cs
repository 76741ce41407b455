using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Tumblewick.Server.Storage;

/// <summary>Healthy while the database reads and takes a write; a damaged file, a full disk or a read-only database is not.</summary>
internal sealed class DatabaseHealthCheck(Database db, TimeProvider clock) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            await db.ProbeAsync(clock.GetUtcNow().ToUnixTimeSeconds(), cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return HealthCheckResult.Unhealthy("database not answering or not taking writes", e);
        }
    }
}
