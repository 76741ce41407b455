namespace Tumblewick.Server.Storage;

/// <summary>
/// The database probe of /health, run at most once a second whatever the number of callers: /health is
/// outside the rate limit and the game asks it too, so a flood of it must not become a flood of writes.
/// </summary>
internal sealed class HealthProbe(Database db, TimeProvider clock, ServerLog log)
{
    private static readonly TimeSpan Reuse = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim _gate = new(1, 1);
    private bool _probed;
    private long _probedAt;
    private string? _problem;

    /// <summary>Null while the database reads and takes a write; else what is wrong, in one line.</summary>
    public async Task<string?> ProblemAsync(CancellationToken ct)
    {
        await _gate.WaitAsync(ct);
        try
        {
            if (!_probed || clock.GetElapsedTime(_probedAt) >= Reuse)
            {
                _problem = await ProbeAsync(ct);
                _probed = true;
                _probedAt = clock.GetTimestamp();
            }
            return _problem;
        }
        finally
        {
            _gate.Release();
        }
    }

    private async Task<string?> ProbeAsync(CancellationToken ct)
    {
        try
        {
            await db.ProbeAsync(clock.GetUtcNow().ToUnixTimeSeconds(), ct);
            return null;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.ProbeFailed(e);
            return "database not answering or not taking writes";
        }
    }
}
