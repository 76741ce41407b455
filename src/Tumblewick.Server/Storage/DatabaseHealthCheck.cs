using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Tumblewick.Server.Storage;

/// <summary>Healthy while the database answers a query.</summary>
internal sealed class DatabaseHealthCheck(Database db) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            db.Read(c => c.Count("players"));
            return Task.FromResult(HealthCheckResult.Healthy());
        }
        catch (Exception e)
        {
            return Task.FromResult(HealthCheckResult.Unhealthy("database not answering", e));
        }
    }
}
