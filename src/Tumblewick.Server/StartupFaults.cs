using System.Net.Sockets;
using Tumblewick.Server.Settings;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server;

/// <summary>
/// Turns a fault at start into one line for the operator and an exit code: 2 for a bad argument or
/// setting (fix the command), 1 for the environment (port taken, database unusable, folder unwritable).
/// </summary>
internal static class StartupFaults
{
    public const int BadArguments = 2;
    public const int BadEnvironment = 1;

    public static (int Exit, string Line) Describe(Exception fault) => fault switch
    {
        AggregateException { InnerExceptions.Count: 1 } many => Describe(many.InnerExceptions[0]),
        SettingsException => (BadArguments, OneLine(fault.Message)),
        // Kestrel's text for an address it cannot parse
        FormatException or InvalidOperationException when fault.Message.Contains("url", StringComparison.OrdinalIgnoreCase)
            => (BadArguments, "listening address: " + OneLine(fault.Message)),
        StorageException => (BadEnvironment, OneLine(fault.Message)),
        IOException { InnerException: SocketException } or SocketException => (BadEnvironment, "cannot listen: " + OneLine(fault.Message)),
        IOException or UnauthorizedAccessException => (BadEnvironment, OneLine(fault.Message)),
        _ => (BadEnvironment, $"{fault.GetType().Name}: {OneLine(fault.Message)}"),
    };

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
