using Microsoft.Data.Sqlite;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Vouchers;

internal enum RedeemOutcome
{
    Granted,
    Unknown,
    Expired,
    UsedUp,
}

internal sealed record RedeemResult(RedeemOutcome Outcome, IReadOnlyList<VoucherReward> Rewards);

/// <summary>Vouchers with their rewards in order, a count of uses left and an optional expiry.</summary>
internal sealed class VoucherStore(Database db, TimeProvider clock)
{
    /// <summary>False when the code exists already (it is left as it was).</summary>
    public Task<bool> AddAsync(VoucherDefinition voucher, CancellationToken ct) =>
        db.WriteAsync((c, t) =>
        {
            var added = c.Execute(
                """
                INSERT INTO vouchers (code, uses_left, expires_at, created_at) VALUES ($code, $uses, $expires, $now)
                ON CONFLICT (code) DO NOTHING;
                """,
                t, ("$code", voucher.Code), ("$uses", voucher.Uses),
                ("$expires", voucher.ExpiresAt?.ToUnixTimeSeconds()), ("$now", Now)) == 1;
            for (var i = 0; added && i < voucher.Rewards.Count; i++)
            {
                c.Execute(
                    "INSERT INTO voucher_rewards (code, position, kind, amount) VALUES ($code, $position, $kind, $amount);",
                    t, ("$code", voucher.Code), ("$position", i), ("$kind", voucher.Rewards[i].Kind),
                    ("$amount", voucher.Rewards[i].Amount));
            }
            return added;
        }, ct);

    /// <summary>Uses the voucher once when it is valid; the check and the use are one transaction.</summary>
    public Task<RedeemResult> RedeemAsync(string typedCode, CancellationToken ct)
    {
        var code = VoucherCode.Normalise(typedCode);
        return db.WriteAsync((c, t) =>
        {
            var outcome = Check(c, t, code);
            if (outcome != RedeemOutcome.Granted)
            {
                return new RedeemResult(outcome, []);
            }
            c.Execute("UPDATE vouchers SET uses_left = uses_left - 1 WHERE code = $code;", t, ("$code", code));
            c.Execute("INSERT INTO voucher_redemptions (code, redeemed_at) VALUES ($code, $now);", t,
                ("$code", code), ("$now", Now));
            return new RedeemResult(outcome, Rewards(c, t, code));
        }, ct);
    }

    private RedeemOutcome Check(SqliteConnection c, SqliteTransaction t, string code)
    {
        using var command = c.Command("SELECT uses_left, expires_at FROM vouchers WHERE code = $code;", t, ("$code", code));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return RedeemOutcome.Unknown;
        }
        if (!reader.IsDBNull(1) && reader.GetInt64(1) <= Now)
        {
            return RedeemOutcome.Expired;
        }
        return reader.GetInt64(0) > 0 ? RedeemOutcome.Granted : RedeemOutcome.UsedUp;
    }

    private static List<VoucherReward> Rewards(SqliteConnection c, SqliteTransaction t, string code)
    {
        using var command = c.Command(
            "SELECT kind, amount FROM voucher_rewards WHERE code = $code ORDER BY position;", t, ("$code", code));
        using var reader = command.ExecuteReader();
        var rewards = new List<VoucherReward>();
        while (reader.Read())
        {
            rewards.Add(new VoucherReward(reader.GetString(0), reader.GetInt32(1)));
        }
        return rewards;
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
