/*
 * Pins the paths that DataFolder.For builds and what MoveEarlierProfile does to files on disk. The
 * path tests pass in the platform, the environment lookup and the base folders, so the rules of
 * other systems can be checked on one machine. The move test works on real files inside a
 * TempFolder.
 */
using Tumblewick.Desktop.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>The default data folder of each platform, and the move of a profile out of the folder earlier builds used.</summary>
public class DataFolderTests
{
    /// <summary>
    /// On Linux XDG_DATA_HOME counts only when it is an absolute path: empty and "relative/xdg"
    /// both fall back to the home folder. The macOS and Windows cases set it too, to show that it
    /// is ignored there.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "/data/xdg", "/data/xdg/Tumblewick")]
    [InlineData(HostPlatform.Linux, "", "/home/ann/.local/share/Tumblewick")]
    [InlineData(HostPlatform.Linux, "relative/xdg", "/home/ann/.local/share/Tumblewick")]
    [InlineData(HostPlatform.MacOS, "/data/xdg", "/home/ann/Library/Application Support/Tumblewick")]
    [InlineData(HostPlatform.Windows, "/data/xdg", "/roaming/Tumblewick")]
    public void Each_platform_keeps_the_profile_where_its_convention_says(HostPlatform platform, string xdgDataHome, string expected)
    {
        string folder = DataFolder.For(platform, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann", "/roaming");

        // The separator depends on the system running the test, so backslashes are evened out
        // first.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void No_home_folder_asks_for_a_data_dir() =>
        Assert.Contains("--data-dir", Assert.Throws<InvalidOperationException>(() => DataFolder.For(HostPlatform.Linux, _ => null, "", "")).Message);

    /// <summary>
    /// The middle case shows that an empty new folder does not stop the move; only a preferences
    /// file in it does.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_profile_in_the_earlier_folder_moves_unless_the_new_folder_has_one(bool newFolderExists, bool newFolderHasProfile, bool moved)
    {
        using var temp = new TempFolder();
        string earlier = Path.Combine(temp.Path, "config", "Tumblewick");
        string folder = Path.Combine(temp.Path, "share", "Tumblewick");
        Directory.CreateDirectory(earlier);
        // Plain text is enough, since the test only needs to tell which file ended up in the new
        // folder.
        File.WriteAllText(Path.Combine(earlier, SqlitePreferences.FileName), "old");
        File.WriteAllText(Path.Combine(earlier, "tumblewick.log"), "log");
        if (newFolderExists)
        {
            Directory.CreateDirectory(folder);
        }
        if (newFolderHasProfile)
        {
            File.WriteAllText(Path.Combine(folder, SqlitePreferences.FileName), "new");
        }
        var notes = new List<string>();

        DataFolder.MoveEarlierProfile(earlier, folder, notes.Add);

        Assert.Equal(moved ? "old" : "new", File.ReadAllText(Path.Combine(folder, SqlitePreferences.FileName)));
        // The log goes with the profile or stays behind with it.
        Assert.Equal(moved, File.Exists(Path.Combine(folder, "tumblewick.log")));
        Assert.Equal(moved ? 1 : 0, notes.Count);
    }
}
