/*
 * Builds the help page anew on each read of Text: fixed usage lines first, then one line for each
 * pair from SettingKeys.Defaults(), its value put through Shown. Program looks for both option
 * constants before it builds the server, so neither needs valid settings or a database. The text
 * ends with its own line break, so Program prints it with Write.
 */
using System.Globalization;
using System.Text;
using Tumblewick.Server.Commands;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Operations;

/// <summary>What --help prints: the options, and every setting with its default, from the settings records themselves.</summary>
internal static class HelpText
{
    public const string HelpOption = "--help";
    public const string VersionOption = "--version";

    public static string Text
    {
        get
        {
            var text = new StringBuilder();
            text.AppendLine(CultureInfo.InvariantCulture, $"Tumblewick server {ServerVersion.Text}: the web server behind the game's online features.");
            text.AppendLine();
            text.AppendLine("usage: Tumblewick.Server [options]");
            text.AppendLine("  --data-dir DIR        folder of the SQLite database (Tumblewick:DataDir)");
            text.AppendLine("  --port N              port on 127.0.0.1 when no address is given (Tumblewick:Port)");
            text.AppendLine("  --urls URLS           listening addresses, separated by ';' (as in any ASP.NET Core app)");
            // Drops the first seven characters of the command's usage line, so a change to how
            // that line begins must be matched here.
            text.AppendLine(CultureInfo.InvariantCulture, $"  {AddVoucherCommand.Usage[7..]}");
            text.AppendLine("                        stores a voucher and exits");
            text.AppendLine("  --help                this text");
            text.AppendLine("  --version             the version");
            text.AppendLine();
            text.AppendLine("Settings (appsettings.json, environment Tumblewick__Key, or --Tumblewick:Key=VALUE), with defaults:");
            foreach (var (key, value) in SettingKeys.Defaults())
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"  {key} = {Shown(value)}");
            }
            text.AppendLine();
            text.AppendLine("Exit codes at start: 2 for a bad argument or setting, 1 for the environment (port, database, folder).");
            return text.ToString();
        }
    }

    /// <summary>
    /// Bool has its own arm because it is not IFormattable and would print as "True"; numbers use
    /// the invariant culture, so 0.5 never shows as "0,5".
    /// </summary>
    private static string Shown(object? value) => value switch
    {
        null => "(unset)",
        "" => "(empty)",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
