using System.Globalization;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server.Commands;

/// <summary>
/// <c>--add-voucher CODE KINDS AMOUNTS [--uses N] [--expires DATE]</c>: stores a voucher in the server's
/// database (the same settings as a server start, so the same file) and exits.
/// </summary>
internal static class AddVoucherCommand
{
    public const string Name = "--add-voucher";
    public const int BadArguments = 2;
    public const string Usage = "usage: --add-voucher CODE KINDS AMOUNTS [--uses N] [--expires YYYY-MM-DD|DATE-TIME] [--data-dir DIR]";

    /// <summary>Checks everything before the database is opened, so a bad command writes nothing.</summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors, TimeProvider? clock = null)
    {
        if (!AddVoucherArguments.TryParse(args, out var parsed, out var problem))
        {
            await errors.WriteLineAsync($"{problem}; {Usage}");
            return BadArguments;
        }
        // an option the server does not know could be a mistyped --data-dir: never write to another database
        if (Settings.CommandLineOptions.Problem(parsed.ServerArgs, ServerApp.Switches) is { } unknown)
        {
            await errors.WriteLineAsync($"{unknown}; {Usage}");
            return BadArguments;
        }
        var now = (clock ?? TimeProvider.System).GetUtcNow();
        if (!VoucherDefinition.TryCreate(parsed.Code, parsed.Kinds, parsed.Amounts, parsed.Uses, parsed.ExpiresAt, now,
                out var voucher, out problem))
        {
            await errors.WriteLineAsync(problem);
            return BadArguments;
        }
        // a one-off command: only warnings belong on the console
        await using var app = ServerApp.Build([.. parsed.ServerArgs, "--Logging:LogLevel:Default=Warning"]);
        if (!await app.Services.GetRequiredService<VoucherStore>().AddAsync(voucher!, CancellationToken.None))
        {
            await errors.WriteLineAsync($"voucher {voucher!.Code} exists already; nothing changed");
            return 1;
        }
        await output.WriteLineAsync(Describe(voucher!));
        return 0;
    }

    private static string Describe(VoucherDefinition v)
    {
        var rewards = string.Join(", ", v.Rewards.Select(r => $"{r.Kind} {r.Amount}"));
        var expiry = v.ExpiresAt is { } at ? "until " + at.ToString("u", CultureInfo.InvariantCulture) : "no expiry";
        return $"voucher {v.Code} added: {rewards}; {v.Uses} use(s); {expiry}";
    }
}
