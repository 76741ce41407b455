using System.Globalization;

namespace Tumblewick.Server.Storage;

/// <summary>What became of a proof sent in.</summary>
internal enum ProofQueued
{
    Queued,
    QueueFull,
    Forbidden,
}

/// <summary>A proof taken by one prover: the run's claim and its replay.</summary>
internal sealed record ClaimedProof(long Id, string Claim, string User, int Score, byte[] Replay);

/// <summary>
/// The proof queue and the proven runs, both in the database, so every instance on one database sees
/// one queue: any of them may prove what another received, and a claim taken in one statement means
/// no two prove the same run.
/// </summary>
internal sealed class ProofStore(Database db, PlayerSecrets secrets, TimeProvider clock)
{
    /// <summary>
    /// Queues a proof unless <paramref name="queueLength"/> are already waiting or being proven. Only
    /// the player's own game proves for its id: the secret is held to the id's like any write's.
    /// </summary>
    public Task<ProofQueued> QueueAsync(string user, string? secret, int score, byte[] replay, int queueLength, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
        {
            if (!await secrets.ClaimAsync(c, t, user, secret, ct))
            {
                return ProofQueued.Forbidden;
            }
            if (db.Sql.LockProofQueue is { } lockQueue)
            {
                await c.Command(lockQueue, t).ScalarOnceAsync(ct);
            }
            long waiting = Convert.ToInt64(await c.Command(db.Sql.CountQueuedProofs, t).ScalarOnceAsync(ct), CultureInfo.InvariantCulture);
            if (waiting >= queueLength)
            {
                return ProofQueued.QueueFull;
            }
            await c.ExecuteAsync(db.Sql.QueueProof, t, ct, ("@user", user), ("@score", score), ("@replay", replay), ("@now", Now));
            return ProofQueued.Queued;
        }, ct);

    /// <summary>
    /// The oldest proof nobody is proving, or one whose prover took it more than <paramref name="lease"/>
    /// ago (longer than a proof may take, so that prover is gone); null when there is none.
    /// </summary>
    public async Task<ClaimedProof?> ClaimAsync(TimeSpan lease, CancellationToken ct)
    {
        string claim = Guid.NewGuid().ToString("N");
        long now = Now;
        var rows = await db.WriteAsync((c, t) => c.Command(db.Sql.ClaimProof, t,
                ("@by", claim), ("@now", now), ("@stale", now - (long)lease.TotalSeconds))
            .RowsOnceAsync(r => new ClaimedProof(r.GetInt64(0), claim, r.GetString(1), r.GetInt32(2), (byte[])r.GetValue(3)), ct), ct);
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>Ends a proof: a proven run becomes the player's best when it beats the one standing.</summary>
    public Task FinishAsync(ClaimedProof proof, bool proven, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
        {
            // a claim retaken by another prover is that prover's to finish
            int removed = await c.ExecuteAsync(db.Sql.FinishProof, t, ct, ("@id", proof.Id), ("@by", proof.Claim));
            if (removed == 1 && proven)
            {
                await c.ExecuteAsync(db.Sql.KeepProvenRun, t, ct,
                    ("@user", proof.User), ("@score", proof.Score), ("@replay", proof.Replay), ("@now", Now));
            }
            return removed;
        }, ct);

    /// <summary>The player's proven best replay, or null.</summary>
    public async Task<byte[]?> ReplayAsync(string user, CancellationToken ct) =>
        await db.ReadAsync(c => c.Command(db.Sql.ProvenReplay, null, ("@user", user)).ScalarOnceAsync(ct), ct) as byte[];

    /// <summary>The player's best proven score, or null when none is proven.</summary>
    public async Task<int?> ProvenScoreAsync(string user, CancellationToken ct = default) =>
        await db.ReadAsync(c => c.Command(db.Sql.ProvenScore, null, ("@user", user)).ScalarOnceAsync(ct), ct) is { } score
            ? Convert.ToInt32(score, CultureInfo.InvariantCulture)
            : null;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
