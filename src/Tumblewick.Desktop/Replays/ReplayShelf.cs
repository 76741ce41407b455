using System.Diagnostics;
using Tumblewick.Game.Record;
using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// "Watch again" in the window: the replay opens in a window of its own (this program with
/// <c>--replay FILE</c>), so the game behind it stays as it was. The viewer logs into a folder of
/// its own under replays/, since the game holds the data folder.
/// </summary>
public sealed class ReplayShelf(ReplayArchive archive, Func<World> world, (int Width, int Height) size) : IReplayShelf
{
    public const string ViewerFolder = "viewer";

    public bool HasLastRun => archive.HasRun;

    public bool HasBestRun => BestFile() != null;

    public void WatchLastRun() => Watch(archive.KeepCurrent());

    public void WatchBestRun() => Watch(BestFile());

    private string? BestFile()
    {
        if (!Directory.Exists(archive.Folder))
        {
            return null;
        }
        return Directory.EnumerateFiles(archive.Folder, "*" + Platform.Replay.ReplayFile.Extension)
            .Select(f => (File: f, Score: ReplayKeeping.ScoreOf(Path.GetFileName(f))))
            .Where(f => f.Score != null)
            .OrderByDescending(f => f.Score)
            .Select(f => f.File)
            .FirstOrDefault();
    }

    private void Watch(string? file)
    {
        if (file == null)
        {
            return;
        }
        var info = ViewerStart();
        foreach (var a in new[] { "--replay", file, "--data-dir", Path.Combine(archive.Folder, ViewerFolder), "--size", $"{size.Width}x{size.Height}", "--lang", Language() })
        {
            info.ArgumentList.Add(a);
        }
        try
        {
            Process.Start(info)?.Dispose();
            world().Log.Info($"replays: watching {Path.GetFileName(file)}");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            world().Log.Info($"replays: the viewer for {Path.GetFileName(file)} could not start: {ex.Message}");
        }
    }

    private string Language() => world().GetService<Platform.Localisation.Localization>()?.LanguageCode ?? "en";

    // this program again: the apphost itself, or the runtime with this assembly
    private static ProcessStartInfo ViewerStart()
    {
        string self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            info.ArgumentList.Add(typeof(ReplayShelf).Assembly.Location);
        }
        return info;
    }
}
