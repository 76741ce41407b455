using System.Globalization;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Bacon gifts: one per giver, receiver and (UTC) day. A fetch serves the three oldest gifts not yet
/// eaten and marks them served; eating eats exactly the served ones, so a gift that arrives between
/// the fetch and the eat is kept for the next pig.
/// </summary>
internal sealed class BaconStore(Database db, TimeProvider clock)
{
    public const int ServedAtOnce = 3;

    /// <summary>False when this giver already gave this receiver bacon today (nothing more is stored).</summary>
    public Task<bool> SendAsync(string receiver, string giver, string giverName, CancellationToken ct) =>
        db.WriteAsync((c, t) => c.Execute(
            """
            INSERT INTO bacon_gifts (receiver_id, giver_id, giver_name, day, sent_at)
            VALUES ($receiver, $giver, $name, $day, $now)
            ON CONFLICT (receiver_id, giver_id, day) DO NOTHING;
            """,
            t, ("$receiver", receiver), ("$giver", giver), ("$name", giverName), ("$day", Today),
            ("$now", clock.GetUtcNow().ToUnixTimeSeconds())) == 1, ct);

    /// <summary>The giver ids of the gifts served now, oldest first.</summary>
    public Task<IReadOnlyList<string>> ServeAsync(string receiver, CancellationToken ct) =>
        db.WriteAsync<IReadOnlyList<string>>((c, t) =>
        {
            c.Execute(
                "UPDATE bacon_gifts SET served = 0 WHERE receiver_id = $receiver AND eaten_at IS NULL AND served = 1;",
                t, ("$receiver", receiver));
            c.Execute(
                """
                UPDATE bacon_gifts SET served = 1 WHERE id IN (
                    SELECT id FROM bacon_gifts WHERE receiver_id = $receiver AND eaten_at IS NULL
                    ORDER BY id LIMIT $limit);
                """,
                t, ("$receiver", receiver), ("$limit", ServedAtOnce));
            using var command = c.Command(
                "SELECT giver_id FROM bacon_gifts WHERE receiver_id = $receiver AND eaten_at IS NULL AND served = 1 ORDER BY id;",
                t, ("$receiver", receiver));
            using var reader = command.ExecuteReader();
            var givers = new List<string>(ServedAtOnce);
            while (reader.Read())
            {
                givers.Add(reader.GetString(0));
            }
            return givers;
        }, ct);

    /// <summary>Eats the gifts last served; returns how many.</summary>
    public Task<int> EatAsync(string receiver, CancellationToken ct) =>
        db.WriteAsync((c, t) => c.Execute(
            "UPDATE bacon_gifts SET eaten_at = $now WHERE receiver_id = $receiver AND served = 1 AND eaten_at IS NULL;",
            t, ("$receiver", receiver), ("$now", clock.GetUtcNow().ToUnixTimeSeconds())), ct);

    /// <summary>The stored name of a gift's giver, or null; only for checks, no endpoint answers it.</summary>
    public string? GiverName(string receiver, string giver) => db.Read(c =>
    {
        using var command = c.Command(
            "SELECT giver_name FROM bacon_gifts WHERE receiver_id = $receiver AND giver_id = $giver ORDER BY id DESC LIMIT 1;",
            null, ("$receiver", receiver), ("$giver", giver));
        return command.ExecuteScalar() as string;
    });

    private string Today => clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
