using Tumblewick.Desktop.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>From the first write the file refuses, the game plays on from memory with everything it had, and hears of it once.</summary>
public sealed class GuardedPreferencesTests
{
    [Fact]
    public void A_write_the_file_refuses_keeps_every_value_in_memory_and_says_why_once()
    {
        using var folder = new TempFolder().Created();
        using var store = GuardedPreferences.Open(folder.Path, _ => { });
        var told = new List<string>();
        store.Stopped += told.Add;
        store.SetInt("Coins", 120);
        Assert.Null(store.NotSavingReason);

        // the file stops taking writes under the game's feet
        SqliteFile.Execute(folder.PrefsFile, "DROP TABLE prefs");
        store.SetInt("Coins", 130);
        store.SetString("WhichSheep", "Lady");

        Assert.Equal((130, "Lady"), (store.GetInt("Coins"), store.GetString("WhichSheep")));
        string reason = Assert.Single(told);
        Assert.Equal(reason, store.NotSavingReason);
        Assert.Contains(folder.PrefsFile, reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_prefs_db_that_cannot_be_opened_starts_a_store_in_memory_with_the_reason()
    {
        using var folder = new TempFolder().Created();
        Directory.CreateDirectory(folder.PrefsFile);

        using var store = GuardedPreferences.Open(folder.Path, _ => { });
        store.SetInt("Coins", 5);

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Equal($"{folder.PrefsFile} is a folder, not a file", store.NotSavingReason);
    }
}
