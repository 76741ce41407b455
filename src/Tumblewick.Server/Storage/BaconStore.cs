using System.Data.Common;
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
    public async Task<bool> SendAsync(string receiver, string giver, string giverName, CancellationToken ct) =>
        await db.WriteAsync((c, t) => c.ExecuteAsync(db.Sql.SendBacon, t, ct,
            ("@receiver", receiver), ("@giver", giver), ("@name", giverName), ("@day", Today), ("@now", Now)), ct) == 1;

    /// <summary>The giver ids of the gifts served now, oldest first.</summary>
    public Task<List<string>> ServeAsync(string receiver, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
        {
            await LockAsync(c, t, receiver, ct);
            await c.ExecuteAsync(db.Sql.UnserveBacon, t, ct, ("@receiver", receiver));
            await c.ExecuteAsync(db.Sql.ServeBacon, t, ct, ("@receiver", receiver), ("@limit", ServedAtOnce));
            return await c.Command(db.Sql.ServedGivers, t, ("@receiver", receiver)).RowsOnceAsync(r => r.GetString(0), ct);
        }, ct);

    /// <summary>Eats the gifts last served; returns how many.</summary>
    public Task<int> EatAsync(string receiver, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
        {
            await LockAsync(c, t, receiver, ct);
            return await c.ExecuteAsync(db.Sql.EatBacon, t, ct, ("@receiver", receiver), ("@now", Now));
        }, ct);

    /// <summary>The stored name of a gift's giver, or null; only for checks, no endpoint answers it.</summary>
    public async Task<string?> GiverNameAsync(string receiver, string giver) =>
        await db.ReadAsync(c => c.Command(db.Sql.GiverName, null, ("@receiver", receiver), ("@giver", giver)).ScalarOnceAsync()) as string;

    private async Task LockAsync(DbConnection c, DbTransaction t, string receiver, CancellationToken ct)
    {
        if (db.Sql.LockReceiver is { } sql)
        {
            await c.Command(sql, t, ("@receiver", receiver)).ScalarOnceAsync(ct);
        }
    }

    private string Today => clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
