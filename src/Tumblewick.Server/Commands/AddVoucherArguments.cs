/*
 * Splits a command line into a voucher's raw fields and the options left for the server. TryParse
 * cuts out the command name with its three values, then TryTakeOption removes each known option
 * from the same list, so whatever remains becomes ServerArgs. Code, kinds and amounts stay plain
 * text here; AddVoucherCommand hands them to VoucherDefinition.TryCreate.
 */
using System.Globalization;

namespace Tumblewick.Server.Commands;

/// <summary>The parsed arguments of <c>--add-voucher</c>; other options are the server's settings, checked like a server start's.</summary>
internal sealed record AddVoucherArguments(
    string Code, string Kinds, string Amounts, int Uses, DateTimeOffset? ExpiresAt, string[] ServerArgs)
{
    public static bool TryParse(string[] args, out AddVoucherArguments parsed, out string problem)
    {
        parsed = new AddVoucherArguments("", "", "", 1, null, []);
        var start = Array.IndexOf(args, AddVoucherCommand.Name);
        // "--add-voucher C Gold --uses 2" must not read "--uses" as the amounts
        if (start < 0 || args.Length < start + 4 || args.Skip(start + 1).Take(3).Any(a => a.StartsWith("--", StringComparison.Ordinal)))
        {
            problem = $"{AddVoucherCommand.Name} needs a code, a list of kinds and a list of amounts";
            return false;
        }
        // For "--data-dir d --add-voucher C Gold 5 --uses 2" start is 2, so indexes 2 to 5 drop
        // out and "--data-dir d --uses 2" remains.
        var rest = args.Take(start).Concat(args.Skip(start + 4)).ToList();
        if (!TryTakeOption(rest, "--uses", ParseUses, out var uses, out problem)
            || !TryTakeOption(rest, "--expires", ParseExpiry, out var expires, out problem))
        {
            return false;
        }
        parsed = new AddVoucherArguments(args[start + 1], args[start + 2], args[start + 3], uses ?? 1, expires, [.. rest]);
        return true;
    }

    /// <summary>
    /// An absent option succeeds with a null value, so the caller picks the default. Only the first
    /// occurrence is removed; a repeat stays in the list and ends up in ServerArgs.
    /// </summary>
    private static bool TryTakeOption<T>(
        List<string> args, string name, Func<string, T?> parse, out T? value, out string problem)
    {
        value = default;
        problem = "";
        var at = args.IndexOf(name);
        if (at < 0)
        {
            return true;
        }
        if (at + 1 >= args.Count || parse(args[at + 1]) is not { } parsed)
        {
            problem = $"{name} needs a value ({(at + 1 < args.Count ? "not \"" + args[at + 1] + "\"" : "none given")})";
            return false;
        }
        value = parsed;
        args.RemoveRange(at, 2);
        return true;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+2" and " 2" give null.
    /// </summary>
    private static int? ParseUses(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var uses) ? uses : null;

    /// <summary>A date alone means the voucher works through that whole day (UTC); a date-time is taken as given.</summary>
    private static DateTimeOffset? ParseExpiry(string text)
    {
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            // The end is the next midnight: "2030-03-01" becomes 2030-03-02 00:00 UTC.
            return new DateTimeOffset(day.AddDays(1).ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);
        }
        // AssumeUniversal reads a text without an offset as UTC, whatever the machine's time zone;
        // a written offset is kept.
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at)
            ? at
            : null;
    }
}
