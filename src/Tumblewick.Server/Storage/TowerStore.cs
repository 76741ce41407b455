using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using Tumblewick.Protocol;

namespace Tumblewick.Server.Storage;

/// <summary>A published tower as its player's list shows it.</summary>
internal readonly record struct PublishedTower(string Id, string Name);

/// <summary>How a publication went.</summary>
internal enum Published
{
    Stored,
    NotOwner,
    TooMany,
}

/// <summary>
/// The towers players publish for their friends: a share code under a short random id, one per
/// player and name (publishing a name again replaces its code and keeps its id), at most
/// <see cref="ServerProtocol.Limits.MaxTowersPerPlayer"/> a player. Only the owner publishes for an
/// id; anyone who knows a tower's id or a player's id may read. The server never reads the code:
/// the game that downloads it checks it as anything from outside.
/// </summary>
internal sealed class TowerStore(Database db, PlayerSecrets secrets, TimeProvider clock)
{
    // eight of 31 characters: about 8.5e11 ids, so a draw that collides is redrawn, rarely
    private const int IdDraws = 8;

    public Task<(Published Outcome, string Id)> PublishAsync(string user, string? secret, string name, string code, CancellationToken ct) =>
        db.WriteAsync(async (c, t) =>
        {
            if (!await secrets.ClaimAsync(c, t, user, secret, ct))
            {
                return (Published.NotOwner, "");
            }
            // one player's publications in turn, so two at once cannot both pass the count
            if (db.Sql.LockReceiver is { } lockSql)
            {
                await c.Command(lockSql, t, ("@receiver", "tower:" + user)).ScalarOnceAsync(ct);
            }
            if (await c.Command(db.Sql.TowerIdByName, t, ("@user", user), ("@name", name)).ScalarOnceAsync(ct) is string existing)
            {
                await c.ExecuteAsync(db.Sql.ReplaceTower, t, ct, ("@id", existing), ("@code", code), ("@now", Now));
                return (Published.Stored, existing);
            }
            long count = Convert.ToInt64(await c.Command(db.Sql.CountTowers, t, ("@user", user)).ScalarOnceAsync(ct), CultureInfo.InvariantCulture);
            if (count >= ServerProtocol.Limits.MaxTowersPerPlayer)
            {
                return (Published.TooMany, "");
            }
            return (Published.Stored, await AddAsync(c, t, user, name, code, ct));
        }, ct);

    public async Task<string?> CodeAsync(string id, CancellationToken ct) =>
        await db.ReadAsync(c => c.Command(db.Sql.TowerCode, null, ("@id", id)).ScalarOnceAsync(ct), ct) as string;

    public Task<List<PublishedTower>> ListAsync(string user, CancellationToken ct) =>
        db.ReadAsync(c => c.Command(db.Sql.PlayerTowers, null, ("@user", user))
            .RowsOnceAsync(r => new PublishedTower(r.GetString(0), r.GetString(1)), ct), ct);

    private async Task<string> AddAsync(DbConnection c, DbTransaction t, string user, string name, string code, CancellationToken ct)
    {
        for (int draw = 0; draw < IdDraws; draw++)
        {
            string id = NewId();
            if (await c.ExecuteAsync(db.Sql.AddTower, t, ct, ("@id", id), ("@user", user), ("@name", name), ("@code", code), ("@now", Now)) == 1)
            {
                return id;
            }
        }
        throw new StorageException("no free tower id in eight draws");
    }

    /// <summary>An id of the alphabet, from the system's secure source: ids are not to be guessed in turn.</summary>
    public static string NewId() =>
        RandomNumberGenerator.GetString(ServerProtocol.Limits.TowerIdAlphabet, ServerProtocol.Limits.TowerIdLength);

    public static bool IsId(string value) =>
        value.Length == ServerProtocol.Limits.TowerIdLength && value.All(ServerProtocol.Limits.TowerIdAlphabet.Contains);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
