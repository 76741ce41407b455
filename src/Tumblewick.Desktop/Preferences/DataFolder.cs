namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// Where the profile lives by default, by each platform's convention: Linux <c>$XDG_DATA_HOME</c>
/// (or <c>~/.local/share</c>), Windows <c>%APPDATA%</c>, macOS <c>~/Library/Application Support</c>,
/// each plus "Tumblewick".
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "Tumblewick";

    /// <summary>The folder of the platform this runs on, created if missing; a profile left in the folder older builds used is moved in first.</summary>
    public static string Default(Action<string>? log = null)
    {
        var platform = OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string folder = For(platform, Environment.GetEnvironmentVariable, home, Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        string? earlier = Earlier(platform, Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        if (earlier != null)
        {
            MoveEarlierProfile(earlier, folder, log);
        }
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The data folder for a platform, from its environment and the user's home folder.</summary>
    public static string For(HostPlatform platform, Func<string, string?> environment, string home, string appData)
    {
        string root = platform switch
        {
            HostPlatform.Windows => appData,
            HostPlatform.MacOS => home.Length == 0 ? "" : Path.Combine(home, "Library", "Application Support"),
            _ => environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
                ? xdg
                : home.Length == 0 ? "" : Path.Combine(home, ".local", "share"),
        };
        if (root.Length == 0)
        {
            // Without it the profile would land in whatever folder the game was started from.
            throw new InvalidOperationException("this system reports no per-user data folder; pass --data-dir");
        }
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>
    /// Builds before this one kept the profile in .NET's application-data folder, which on Linux
    /// and macOS is <c>~/.config</c>; Windows did not move.
    /// </summary>
    private static string? Earlier(HostPlatform platform, string appData) =>
        platform == HostPlatform.Windows || appData.Length == 0 ? null : Path.Combine(appData, AppFolderName);

    /// <summary>Brings a profile from the earlier folder into <paramref name="folder"/>, so no player starts over.</summary>
    public static void MoveEarlierProfile(string earlier, string folder, Action<string>? log) =>
        EarlierProfileMove.Run(earlier, folder, log ?? (_ => { }), DateTime.Now);
}

public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
