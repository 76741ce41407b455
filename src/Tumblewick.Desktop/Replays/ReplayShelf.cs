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
    public const string FriendsFolder = "friends";

    public bool HasLastRun => archive.HasRun;

    public bool HasBestRun => BestFile() != null;

    public void WatchLastRun() => Watch(archive.KeepCurrent());

    public void WatchBestRun() => Watch(BestFile());

    public void WatchFriendRun(string friendId)
    {
        string address = Game.Online.GameServer.BaseAddress(world());
        // the download waits on the network: off the game's thread, and the viewer starts when it is in
        _ = Task.Run(async () => Watch(await FetchFriendRunAsync(address, friendId, archive.Folder, world().Log.Info)));
    }

    /// <summary>
    /// Downloads a friend's proven best run into replays/friends/ and returns the file, or null (none
    /// proven, offline). The viewer reads it as any replay file, with the same limits and checks.
    /// </summary>
    public static async Task<string?> FetchFriendRunAsync(string serverAddress, string friendId, string replayFolder, Action<string> log)
    {
        using var client = new ProofClient(serverAddress);
        if (await client.DownloadAsync(friendId, CancellationToken.None) is not { } bytes)
        {
            log($"replays: no proven run of friend {FriendFileName(friendId)} could be fetched");
            return null;
        }
        try
        {
            string folder = Path.Combine(replayFolder, FriendsFolder);
            Directory.CreateDirectory(folder);
            string file = Path.Combine(folder, FriendFileName(friendId));
            await File.WriteAllBytesAsync(file, bytes);
            return file;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"replays: a friend's run could not be kept: {ex.Message}");
            return null;
        }
    }

    // an id is anyone's text: the file is named by its digest, never by the id itself
    private static string FriendFileName(string friendId) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(friendId)))[..16].ToLowerInvariant()
        + Platform.Replay.ReplayFile.Extension;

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
