using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>A profile that cannot be opened: the game plays on from memory and says so in one line, never a stack trace.</summary>
public sealed class NotSavingTests
{
    [Fact]
    public void A_folder_where_prefs_db_should_be_plays_on_and_says_in_one_line_that_progress_is_not_saved()
    {
        using var folder = new TempFolder().Created();
        Directory.CreateDirectory(folder.PrefsFile);

        var (code, _, errors) = GameProcess.Run("--headless", "--autoplay", "--seed", "2", "--quit-after", "20", "--data-dir", folder.Path);

        Assert.Equal(0, code);
        Assert.Equal($"Tumblewick: progress is not being saved: {folder.PrefsFile} is a folder, not a file", errors.TrimEnd());
        Assert.True(Directory.Exists(folder.PrefsFile));
    }
}
