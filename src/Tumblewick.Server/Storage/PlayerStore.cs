namespace Tumblewick.Server.Storage;

/// <summary>What friends see of a player: best score, sheep and rank.</summary>
internal readonly record struct PlayerStanding(int Score, int Sheep, int Rank);

/// <summary>One row per player id, written by score posts and rank uploads, read by fetches.</summary>
internal sealed class PlayerStore(Database db, TimeProvider clock)
{
    /// <summary>
    /// The best score only rises: a device with an older best must not pull it down. Sheep, rank and
    /// device are whatever the player has now.
    /// </summary>
    public Task PostScoreAsync(string user, PlayerStanding standing, string device, CancellationToken ct) =>
        db.WriteAsync((c, t) => c.Execute(
            """
            INSERT INTO players (user_id, score, sheep, rank, device, updated_at)
            VALUES ($user, $score, $sheep, $rank, $device, $now)
            ON CONFLICT (user_id) DO UPDATE SET
                score = max(score, excluded.score), sheep = excluded.sheep, rank = excluded.rank,
                device = excluded.device, updated_at = excluded.updated_at;
            """,
            t, ("$user", user), ("$score", standing.Score), ("$sheep", standing.Sheep),
            ("$rank", standing.Rank), ("$device", device), ("$now", Now)), ct);

    /// <summary>A rank can arrive before any score; the player then starts at score 0 with the first sheep.</summary>
    public Task PostRankAsync(string user, int rank, CancellationToken ct) =>
        db.WriteAsync((c, t) => c.Execute(
            """
            INSERT INTO players (user_id, rank, updated_at) VALUES ($user, $rank, $now)
            ON CONFLICT (user_id) DO UPDATE SET rank = excluded.rank, updated_at = excluded.updated_at;
            """,
            t, ("$user", user), ("$rank", rank), ("$now", Now)), ct);

    public PlayerStanding? Fetch(string user) => db.Read(c =>
    {
        using var command = c.Command("SELECT score, sheep, rank FROM players WHERE user_id = $user;", null, ("$user", user));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new PlayerStanding(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2))
            : (PlayerStanding?)null;
    });

    /// <summary>The stored device text of a player, or null; only for checks, no endpoint answers it.</summary>
    public string? Device(string user) => db.Read(c =>
    {
        using var command = c.Command("SELECT device FROM players WHERE user_id = $user;", null, ("$user", user));
        return command.ExecuteScalar() as string;
    });

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
