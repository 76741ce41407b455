using System.Text.Json;
using System.Text.Json.Nodes;
using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Hosting;

/// <summary>Writes the JSON summary of a run at exit: the host's figures, then the game's own sections.</summary>
public static class ReportWriter
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public static JsonObject Build(World world, int seed, double wallSeconds)
    {
        var t = world.Timings;
        // the session's figures over all its worlds: each run starts in a world of its own
        var session = Game.RunWorlds.RunWorldSwitch.Of(world).Carry;
        var report = new JsonObject
        {
            ["seed"] = seed,
            ["simSeconds"] = Math.Round(Game.RunWorlds.SessionCarry.Seconds(world), 3),
            ["wallSeconds"] = Math.Round(wallSeconds, 3),
            ["frames"] = session.FramesBefore + world.Time.FrameCount,
            ["errors"] = session.ErrorsBefore + world.ErrorCount,
            ["speedup"] = wallSeconds > 0 ? Math.Round(Game.RunWorlds.SessionCarry.UnscaledSeconds(world) / wallSeconds, 1) : 0,
            ["timings"] = new JsonObject
            {
                ["fixedMsTotal"] = Math.Round(t.TotalFixedMs, 2),
                ["updateMsTotal"] = Math.Round(t.TotalUpdateMs, 2),
                ["drawMsTotal"] = Math.Round(t.TotalDrawMs, 2),
                ["frameMsMax"] = Math.Round(t.MaxFrameMs, 3),
                ["frameMsAverage"] = t.FrameCountSeen == 0 ? 0 : Math.Round(t.TotalFrameMs / t.FrameCountSeen, 4),
            },
        };
        foreach (var (name, value) in world.Report.Produce())
        {
            report[name] = JsonSerializer.SerializeToNode(value, Options);
        }
        return report;
    }

    /// <summary>Writes through a temporary file so a half-written report never stands.</summary>
    public static void Write(string path, JsonObject report)
    {
        // Beside the target, the move stays a rename in one folder, and a failed write leaves the
        // earlier report intact.
        var temp = path + ".tmp";
        File.WriteAllText(temp, report.ToJsonString(Options));
        File.Move(temp, path, overwrite: true);
    }
}
