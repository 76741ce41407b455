/*
 * Stores vouchers and redeems them, each operation inside one write transaction. A redemption with
 * a request id first claims that id, then tries to use the voucher, then keeps the outcome under
 * the id; when the claim changes no row, the kept outcome is read back instead. A refused use is
 * followed by a read of the voucher's state, only to name the reason.
 */
using System.Data.Common;
using System.Globalization;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Vouchers;

/// <summary>
/// The member names are stored as text with a request's result and parsed back on a repeat, so
/// renaming one makes results already kept unreadable.
/// </summary>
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
        db.WriteAsync(async (c, t) =>
        {
            var added = await c.ExecuteAsync(db.Sql.AddVoucher, t, ct, ("@code", voucher.Code), ("@uses", voucher.Uses),
                ("@expires", voucher.ExpiresAt?.ToUnixTimeSeconds()), ("@now", Now)) == 1;
            // Rewards are written only when the voucher row was new, so an existing voucher's
            // rewards stay untouched. The index is stored as each reward's position.
            for (var i = 0; added && i < voucher.Rewards.Count; i++)
            {
                await c.ExecuteAsync(db.Sql.AddVoucherReward, t, ct, ("@code", voucher.Code), ("@position", i),
                    ("@kind", voucher.Rewards[i].Kind), ("@amount", voucher.Rewards[i].Amount));
            }
            return added;
        }, ct);

    /// <summary>
    /// Uses the voucher once when it is valid; the check and the use are one statement. With a
    /// <paramref name="requestId"/>, a repeat of the request (the game's answer was lost on the way)
    /// gets the first one's result and uses nothing.
    /// </summary>
    public Task<RedeemResult> RedeemAsync(string typedCode, string? requestId, CancellationToken ct)
    {
        var code = VoucherCode.Normalise(typedCode);
        return db.WriteAsync(async (c, t) =>
        {
            // Read once, so the use and the search for a refusal's reason judge the expiry against
            // the same second.
            var now = Now;
            if (requestId is not null
                && await c.ExecuteAsync(db.Sql.ClaimRequest, t, ct, ("@request", requestId), ("@now", now)) == 0)
            {
                return await EarlierResultAsync(c, t, requestId, ct);
            }
            var result = await UseAsync(c, t, code, now, ct);
            if (requestId is not null)
            {
                // Refusals are kept too, so a repeat of a request answered Expired gets Expired
                // again. Gold 100 and Gems 5 become "Gold,Gems" and "100,5"; this works because no
                // known kind contains a comma.
                await c.ExecuteAsync(db.Sql.KeepRequestResult, t, ct, ("@request", requestId), ("@outcome", result.Outcome.ToString()),
                    ("@kinds", string.Join(',', result.Rewards.Select(r => r.Kind))),
                    ("@amounts", string.Join(',', result.Rewards.Select(r => r.Amount.ToString(CultureInfo.InvariantCulture)))));
            }
            return result;
        }, ct);
    }

    private async Task<RedeemResult> UseAsync(DbConnection c, DbTransaction t, string code, long now, CancellationToken ct)
    {
        if (await c.ExecuteAsync(db.Sql.UseVoucher, t, ct, ("@code", code), ("@now", now)) == 0)
        {
            return new RedeemResult(await WhyNotAsync(c, t, code, now, ct), []);
        }
        await c.ExecuteAsync(db.Sql.AddRedemption, t, ct, ("@code", code), ("@now", now));
        var rewards = await c.Command(db.Sql.VoucherRewards, t, ("@code", code))
            .RowsOnceAsync(r => new VoucherReward(r.GetString(0), r.GetInt32(1)), ct);
        return new RedeemResult(RedeemOutcome.Granted, rewards);
    }

    private async Task<RedeemResult> EarlierResultAsync(DbConnection c, DbTransaction t, string requestId, CancellationToken ct)
    {
        var rows = await c.Command(db.Sql.RequestResult, t, ("@request", requestId))
            .RowsOnceAsync(r => (Outcome: r.GetString(0), Kinds: r.GetString(1), Amounts: r.GetString(2)), ct);
        // A row is expected here because the claim and its result are written in the same
        // transaction.
        var (outcome, kinds, amounts) = rows[0];
        // Refusals were kept with empty lists. Splitting "" would give one empty entry, and
        // parsing its amount would throw, hence the separate case.
        var rewards = kinds.Length == 0 ? [] : kinds.Split(',')
            .Zip(amounts.Split(','), (kind, amount) => new VoucherReward(kind, int.Parse(amount, CultureInfo.InvariantCulture))).ToList();
        return new RedeemResult(Enum.Parse<RedeemOutcome>(outcome), rewards);
    }

    private async Task<RedeemOutcome> WhyNotAsync(DbConnection c, DbTransaction t, string code, long now, CancellationToken ct)
    {
        var state = await c.Command(db.Sql.VoucherState, t, ("@code", code))
            .RowsOnceAsync(r => (UsesLeft: Long(r, 0), ExpiresAt: r.IsDBNull(1) ? (long?)null : Long(r, 1)), ct);
        if (state.Count == 0)
        {
            return RedeemOutcome.Unknown;
        }
        // Expiry is tested first, so a voucher both expired and used up answers Expired. With an
        // expiry of 1000, now = 1000 already counts as expired; a null expiry compares false and
        // leaves UsedUp.
        return state[0].ExpiresAt <= now ? RedeemOutcome.Expired : RedeemOutcome.UsedUp;
    }

    /// <summary>
    /// Converts whatever integer type the database provider returns for the column, rather than
    /// relying on one width.
    /// </summary>
    private static long Long(DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column), CultureInfo.InvariantCulture);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();
}
