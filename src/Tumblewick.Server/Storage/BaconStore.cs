using System.Data.Common;
using System.Globalization;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Bacon gifts: one per giver, receiver and (UTC) day. A fetch serves the three oldest gifts not yet
/// eaten and marks them served; eating eats exactly the served ones, so a gift that arrives between
/// the fetch and the eat is kept for the next pig.
/// </summary>
internal sealed class BaconStore(Database db, PlayerSecrets secrets, TimeProvider clock)
{
    public const int ServedAtOnce = 3;

    /// <summary>
    /// A gift needs a giver the server knows, sending with its own secret (<see cref="Sent.NotOwner"/>
    /// otherwise); one per giver, receiver and day (<see cref="Sent.AlreadyToday"/> stores nothing more).
    /// </summary>
    public Task<Sent> SendAsync(string receiver, string giver, string? giverSecret, string giverName, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
            !await secrets.IsOwnerAsync(c, t, giver, giverSecret, ct) ? Sent.NotOwner
            : await c.ExecuteAsync(db.Sql.SendBacon, t, ct,
                ("@receiver", receiver), ("@giver", giver), ("@name", giverName), ("@day", Today), ("@now", Now)) == 1 ? Sent.Stored
            : Sent.AlreadyToday, ct);

    /// <summary>The giver ids of the gifts served now, oldest first; null, serving nothing, when the secret is not the receiver's.</summary>
    public Task<List<string>?> ServeAsync(string receiver, string? secret, CancellationToken ct) =>
        db.WriteAsync<List<string>?>(async (c, t) =>
        {
            if (!await secrets.ClaimAsync(c, t, receiver, secret, ct))
            {
                return null;
            }
            await LockAsync(c, t, receiver, ct);
            await c.ExecuteAsync(db.Sql.UnserveBacon, t, ct, ("@receiver", receiver));
            await c.ExecuteAsync(db.Sql.ServeBacon, t, ct, ("@receiver", receiver), ("@limit", ServedAtOnce));
            return await c.Command(db.Sql.ServedGivers, t, ("@receiver", receiver)).RowsOnceAsync(r => r.GetString(0), ct);
        }, ct);

    /// <summary>Eats the gifts last served; returns how many, or null, eating nothing, when the secret is not the receiver's.</summary>
    public Task<int?> EatAsync(string receiver, string? secret, CancellationToken ct) =>
        db.WriteAsync<int?>(async (c, t) =>
        {
            if (!await secrets.ClaimAsync(c, t, receiver, secret, ct))
            {
                return null;
            }
            await LockAsync(c, t, receiver, ct);
            return await c.ExecuteAsync(db.Sql.EatBacon, t, ct, ("@receiver", receiver), ("@now", Now));
        }, ct);

    public enum Sent
    {
        Stored,
        AlreadyToday,
        NotOwner,
    }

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
