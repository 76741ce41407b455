using System.Data.Common;

namespace Tumblewick.Server.Storage;

/// <summary>What friends see of a player: best score, sheep and rank.</summary>
internal readonly record struct PlayerStanding(int Score, int Sheep, int Rank);

/// <summary>One row per player id, written by score posts and rank uploads, read by fetches.</summary>
internal sealed class PlayerStore(Database db, PlayerSecrets secrets, TimeProvider clock)
{
    /// <summary>
    /// The best score only rises: a device with an older best must not pull it down. Sheep, rank and
    /// device are whatever the player has now. False, with nothing stored, when the secret is not the id's.
    /// </summary>
    public Task<bool> PostScoreAsync(string user, string? secret, PlayerStanding standing, string device, CancellationToken ct) =>
        OwnerWriteAsync(user, secret, (c, t) => c.ExecuteAsync(db.Sql.PostScore, t, ct,
            ("@user", user), ("@score", standing.Score), ("@sheep", standing.Sheep),
            ("@rank", standing.Rank), ("@device", device), ("@now", Now)), ct);

    /// <summary>A rank can arrive before any score; the player then starts at score 0 with the first sheep. False as for a score.</summary>
    public Task<bool> PostRankAsync(string user, string? secret, int rank, CancellationToken ct) =>
        OwnerWriteAsync(user, secret, (c, t) => c.ExecuteAsync(db.Sql.PostRank, t, ct, ("@user", user), ("@rank", rank), ("@now", Now)), ct);

    public async Task<PlayerStanding?> FetchAsync(string user, CancellationToken ct = default)
    {
        var rows = await db.ReadAsync(c => c.Command(db.Sql.FetchStanding, null, ("@user", user))
            .RowsOnceAsync(r => new PlayerStanding(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2)), ct), ct);
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>The stored device text of a player, or null; only for checks, no endpoint answers it.</summary>
    public async Task<string?> DeviceAsync(string user) =>
        await db.ReadAsync(c => c.Command(db.Sql.PlayerDevice, null, ("@user", user)).ScalarOnceAsync()) as string;

    private Task<bool> OwnerWriteAsync(string user, string? secret, Func<DbConnection, DbTransaction, Task<int>> write, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
        {
            if (!await secrets.ClaimAsync(c, t, user, secret, ct))
            {
                return false;
            }
            await write(c, t);
            return true;
        }, ct);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
