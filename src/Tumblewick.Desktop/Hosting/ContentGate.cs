using Tumblewick.Game;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Hosting;

/// <summary>The content files checked before anything starts, and the lines the player sees about them.</summary>
internal static class ContentGate
{
    /// <summary>
    /// <c>--check-content</c>: every fault, one a line, the player's towers in the data folder
    /// included; 0 when there is none, else 1.
    /// </summary>
    public static int CheckAll(TextWriter output, string dataFolder)
    {
        var faults = Faults(dataFolder);
        foreach (var fault in faults)
        {
            output.WriteLine($"{(fault.Required ? "error" : "skipped")}: {fault.Fault}");
        }
        output.WriteLine(faults.Count == 0 ? "content: no faults" : $"content: {faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// At start: the first fault in a required file stops it in one line (false); a file the game
    /// leaves out gets one line each, and the game plays on.
    /// </summary>
    public static bool MayStart(TextWriter errors)
    {
        var faults = Faults();
        if (faults.FirstOrDefault(f => f.Required) is { } stop)
        {
            errors.WriteLine($"Tumblewick: {stop.Fault}");
            return false;
        }
        foreach (var fault in faults)
        {
            errors.WriteLine($"Tumblewick: skipped {fault.Fault}");
        }
        return true;
    }

    private static List<ContentFault> Faults(string? dataFolder = null) =>
        ContentLocator.Find() is { } root ? ContentCheck.Run(root, dataFolder) : [new ContentFault("no content folder found beside the game", true)];
}
