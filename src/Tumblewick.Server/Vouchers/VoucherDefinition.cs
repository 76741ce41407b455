/*
 * Turns the operator's text into a voucher ready to store, or into a one-line error. TryCreate
 * normalises the code, then checks the code, the uses and the expiry in that order, and only then
 * parses the rewards; the first problem found is the one reported. Kinds and amounts arrive as two
 * comma-separated lists paired by position.
 */
using System.Globalization;

namespace Tumblewick.Server.Vouchers;

/// <summary>A voucher as added by the operator: code, rewards, uses and an optional expiry.</summary>
internal sealed record VoucherDefinition(string Code, IReadOnlyList<VoucherReward> Rewards, int Uses, DateTimeOffset? ExpiresAt)
{
    /// <summary>Checks the operator's input; <paramref name="error"/> says what is wrong in one line.</summary>
    public static bool TryCreate(
        string code, string kinds, string amounts, int uses, DateTimeOffset? expiresAt, DateTimeOffset now,
        out VoucherDefinition? voucher, out string error)
    {
        voucher = null;
        var normalised = VoucherCode.Normalise(code);
        // The first problem in the chain wins and "" means none. Without an expiry the comparison
        // with now is false, so the check passes; an expiry equal to now is refused.
        error = CodeProblem(normalised)
            ?? (uses < 1 ? $"--uses must be at least 1, not {uses}" : null)
            ?? (expiresAt <= now ? $"--expires {expiresAt:O} is already past" : null)
            ?? "";
        if (error.Length > 0 || !TryParseRewards(kinds, amounts, out var rewards, out error))
        {
            return false;
        }
        voucher = new VoucherDefinition(normalised, rewards, uses, expiresAt);
        return true;
    }

    private static string? CodeProblem(string code)
    {
        if (code.Length == 0 || code.Length > VoucherCode.MaxLength)
        {
            return $"the code must have 1 to {VoucherCode.MaxLength} characters";
        }
        return code.Any(char.IsControl) ? "the code must not contain control characters" : null;
    }

    private static bool TryParseRewards(string kinds, string amounts, out List<VoucherReward> rewards, out string error)
    {
        rewards = [];
        // Entries are not trimmed, so "Gold, Gems" fails on " Gems". An empty text still splits
        // into one empty entry, which is refused as an unknown kind, so a voucher has at least one
        // reward.
        var kindList = kinds.Split(',');
        var amountList = amounts.Split(',');
        if (kindList.Length != amountList.Length)
        {
            error = $"{kindList.Length} kinds but {amountList.Length} amounts: every kind needs an amount";
            return false;
        }
        for (var i = 0; i < kindList.Length; i++)
        {
            if (!TryParseReward(kindList[i], amountList[i], out var reward, out error))
            {
                return false;
            }
            rewards.Add(reward);
        }
        error = "";
        return true;
    }

    private static bool TryParseReward(string kind, string amountText, out VoucherReward reward, out string error)
    {
        reward = default;
        if (!VoucherKinds.IsKnown(kind))
        {
            error = $"unknown reward kind \"{kind}\"; known kinds: {string.Join(",", VoucherKinds.All)}";
            return false;
        }
        // NumberStyles.None takes digits only: "-5", "+5" and " 5" are refused, as is a number too
        // large for an int. The amount is therefore never negative below.
        if (!int.TryParse(amountText, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
        {
            error = $"the amount \"{amountText}\" of {kind} is not a whole number of 0 or more";
            return false;
        }
        // Rank alone has a lower bound of 1; other kinds may have an amount of 0.
        if (kind == VoucherKinds.Rank && amount is < 1 or > VoucherKinds.MaxRank)
        {
            error = $"a Rank amount must be between 1 and {VoucherKinds.MaxRank}, not {amount}";
            return false;
        }
        if (amount > VoucherKinds.MostAmount(kind))
        {
            error = $"a {kind} amount is at most {VoucherKinds.MostAmount(kind)} (what the game can use), not {amount}";
            return false;
        }
        reward = new VoucherReward(kind, amount);
        error = "";
        return true;
    }
}
