using Microsoft.Extensions.Options;
using Tumblewick.Server.Settings;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Proofs;

/// <summary>
/// This instance's provers: <see cref="ProofSettings.Workers"/> loops, each taking the oldest waiting
/// proof from the shared queue, playing it and storing the outcome. A worker with nothing to do looks
/// again after a short wait, or at once when a proof arrives here; proofs received by another instance
/// are found by that look.
/// </summary>
internal sealed class ProofPool(IServiceProvider services, ReplayProver prover, IOptions<ServerSettings> options, ServerLog log) : BackgroundService
{
    // looked up when the workers start: the database is open only once the start-up has reached it
    private ProofStore Store => services.GetRequiredService<ProofStore>();

    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(1);
    private readonly SemaphoreSlim _arrived = new(0);

    /// <summary>Raised after each proof is stored, for tests and the bench.</summary>
    public event Action<ClaimedProof, ProofOutcome>? Played;

    /// <summary>A proof was queued here: one idle worker looks now.</summary>
    public void Wake()
    {
        if (_arrived.CurrentCount < options.Value.Proofs.Workers)
        {
            _arrived.Release();
        }
    }

    protected override Task ExecuteAsync(CancellationToken stoppingToken) =>
        Task.WhenAll(Enumerable.Range(0, options.Value.Proofs.Workers).Select(_ => Task.Run(() => WorkAsync(stoppingToken), stoppingToken)));

    private async Task WorkAsync(CancellationToken stop)
    {
        var limits = options.Value.Proofs;
        // longer than any proof may take, so a claim this old belongs to a prover that is gone
        var lease = TimeSpan.FromSeconds(limits.Seconds * 2 + 30);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                if (await Store.ClaimAsync(lease, stop) is { } proof)
                {
                    await ProveAsync(proof, stop);
                    continue;
                }
                await _arrived.WaitAsync(Idle, stop);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception ex)
            {
                // a database that is away for a moment: the proof stays queued and is taken again after its lease
                log.ProofFailed(ex);
                await Task.Delay(Idle, stop).ContinueWith(_ => { }, TaskScheduler.Default);
            }
        }
    }

    private async Task ProveAsync(ClaimedProof proof, CancellationToken stop)
    {
        var outcome = await prover.ProveAsync(proof.Replay, proof.Score, stop);
        await Store.FinishAsync(proof, outcome.Proven, stop);
        log.ProofPlayed(proof.Id, proof.Score, outcome.Detail, outcome.Seconds, outcome.PeakMegabytes);
        Played?.Invoke(proof, outcome);
    }
}
