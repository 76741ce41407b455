using System.Data.Common;
using System.Security.Cryptography;
using System.Text;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Only the owner writes for an id: the first write the server sees for an id binds the secret it
/// carries, and every later write for the id must carry the same one. The secret is random from the
/// owner's game (far too long to guess), so a plain SHA-256 of it is what is kept, compared in constant time.
/// </summary>
internal sealed class PlayerSecrets(Database db, TimeProvider clock)
{
    /// <summary>
    /// In a write's transaction: binds <paramref name="secret"/> to <paramref name="user"/> if the id has
    /// none yet, and says whether the id's secret is this one. A write told false stores nothing.
    /// </summary>
    public async Task<bool> ClaimAsync(DbConnection c, DbTransaction t, string user, string? secret, CancellationToken ct)
    {
        if (secret is null)
        {
            return false;
        }
        string hash = Hash(secret);
        var bound = await c.Command(db.Sql.BindSecret, t, ("@user", user), ("@hash", hash), ("@now", clock.GetUtcNow().ToUnixTimeSeconds()))
            .ScalarOnceAsync(ct) as string;
        return Same(bound ?? await StoredAsync(c, t, user, ct), hash);
    }

    /// <summary>In a write's transaction: true when <paramref name="user"/> is known and this is its secret; binds nothing.</summary>
    public async Task<bool> IsOwnerAsync(DbConnection c, DbTransaction t, string user, string? secret, CancellationToken ct) =>
        secret is not null && Same(await StoredAsync(c, t, user, ct), Hash(secret));

    /// <summary>Binds a secret outside any write, as the owner's first write would; for tests and tools.</summary>
    public Task<bool> BindAsync(string user, string secret, CancellationToken ct = default) =>
        db.WriteAsync((c, t) => ClaimAsync(c, t, user, secret, ct), ct);

    private async Task<string?> StoredAsync(DbConnection c, DbTransaction t, string user, CancellationToken ct) =>
        await c.Command(db.Sql.SecretHash, t, ("@user", user)).ScalarOnceAsync(ct) as string;

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static bool Same(string? stored, string hash) =>
        stored is not null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(hash));
}
