namespace Tumblewick.Server.Settings;

/// <summary>
/// Checks the command line before anything starts: an option nobody reads is a typo, and a typo must
/// never quietly start a server (or add a voucher) with another folder or database.
/// </summary>
internal static class CommandLineOptions
{
    /// <summary>Keys of the hosting platform itself that operators use on the command line.</summary>
    private static readonly string[] HostKeys = ["urls", "environment", "applicationName", "contentRoot", "http_ports", "https_ports", "AllowedHosts", "shutdownTimeoutSeconds"];

    /// <summary>Whole sections another part of the platform reads and checks.</summary>
    private static readonly string[] OpenSections = ["Logging:", "Kestrel:"];

    public static string? Problem(IReadOnlyList<string> args, IReadOnlyDictionary<string, string> switches)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                return $"unexpected argument \"{arg}\" (options start with --)";
            }
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var key = equals < 0 ? arg : arg[..equals];
            // a section given as empty (as hosts in tests do) sets nothing
            var emptySection = equals == arg.Length - 1 && IsSection(key[2..]);
            if (!switches.ContainsKey(key) && !IsKnownKey(key[2..]) && !emptySection)
            {
                return $"unknown option {key}";
            }
            if (equals < 0 && ++i >= args.Count)
            {
                return $"{key} needs a value";
            }
        }
        return null;
    }

    private static bool IsKnownKey(string key) =>
        HostKeys.Contains(key, StringComparer.OrdinalIgnoreCase)
        || OpenSections.Any(s => key.StartsWith(s, StringComparison.OrdinalIgnoreCase) && key.Length > s.Length)
        || SettingKeys.IsKnown(key);

    private static bool IsSection(string key) =>
        OpenSections.Any(s => (s.TrimEnd(':').Equals(key, StringComparison.OrdinalIgnoreCase)) || (key + ":").StartsWith(s, StringComparison.OrdinalIgnoreCase))
        || SettingKeys.IsSection(key);
}
