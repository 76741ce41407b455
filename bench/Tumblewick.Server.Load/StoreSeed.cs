using Tumblewick.Server.Storage;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server.Load;

/// <summary>
/// What a store holds before its server starts: the voucher every redemption uses, and proven runs for
/// the replay reads. Written with the server's own store code, so the rows are as the server writes them.
/// </summary>
internal static class StoreSeed
{
    public static async Task WriteAsync(Database db, byte[] replay, int score)
    {
        if (!VoucherDefinition.TryCreate(GameTraffic.VoucherCode, "Gold", "100", int.MaxValue, null, DateTimeOffset.UtcNow, out var voucher, out var problem))
        {
            throw new InvalidOperationException(problem);
        }
        await new VoucherStore(db, TimeProvider.System).AddAsync(voucher!, CancellationToken.None);
        await db.WriteAsync(async (c, t) =>
        {
            for (var n = 0; n < GameTraffic.ProvenPlayers; n++)
            {
                await c.ExecuteAsync(db.Sql.KeepProvenRun, t, CancellationToken.None,
                    ("@user", GameTraffic.ProvenPlayer(n)), ("@score", score), ("@replay", replay), ("@now", DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
            }
            return 0;
        }, CancellationToken.None);
    }
}
