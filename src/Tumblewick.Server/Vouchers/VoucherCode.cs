namespace Tumblewick.Server.Vouchers;

/// <summary>
/// Codes are typed by hand: surrounding spaces and letter case do not matter, so a code is
/// stored and looked up trimmed and in upper case.
/// </summary>
internal static class VoucherCode
{
    public const int MaxLength = 64;

    public static string Normalise(string typed) => typed.Trim().ToUpperInvariant();

    /// <summary>A code for logs: enough to tell codes apart, not enough to redeem one.</summary>
    public static string Masked(string code) =>
        code.Length <= 2 ? new string('*', code.Length) : string.Concat(code.AsSpan(0, 2), new string('*', code.Length - 2));
}
