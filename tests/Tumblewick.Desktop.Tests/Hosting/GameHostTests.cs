/*
 * Drives GameHost inside the test process, without a window, through launches, options, a progress
 * reset and links. State passes from one launch to the next only through the temporary data
 * folder, so a first host is finished and disposed before a second one opens the same folder. A
 * reset has two steps: the options controller asks for it inside the world, and the host then
 * swaps the world when ReloadIfAsked is called between frames.
 */
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Reminders;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>The real host, headless, on a data folder of its own.</summary>
public sealed class GameHostTests
{
    /// <summary>
    /// Leaving the language null means no --lang was given, so the stored choice decides. The fixed
    /// seed keeps launches alike.
    /// </summary>
    private static GameHost Launch(TempFolder folder, string? language = null) =>
        new(new LaunchOptions { Headless = true, DataDir = folder.Path, Seed = 4, SeedGiven = true, Language = language });

    private static void Frames(GameHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.World.Step(1f / 60f);
        }
    }

    /// <summary>
    /// The options work with a language's name while the texts go by its code, so each case gives
    /// both.
    /// </summary>
    [Theory]
    [InlineData("Hebrew", "he")]
    [InlineData(GUIMaster.TaiwanLanguage, "zh-TW")]
    public void A_language_chosen_in_the_options_is_the_one_the_next_launch_starts_in(string name, string code)
    {
        using var folder = new TempFolder();
        // The block ends the first host before the second launch, since both use the same data
        // folder. The host starts in English, so the language found later can come only from
        // SetLanguage.
        using (var first = Launch(folder, "en"))
        {
            Frames(first, 2);
            first.World.GetService<OptionsController>()!.SetLanguage(name);
            first.Finish(0);
        }

        using var second = Launch(folder);
        var localization = second.World.GetService<Localization>()!;
        Assert.Equal(code, localization.LanguageCode);
        // The stored preference is the name, not the code.
        Assert.Equal(name, second.World.Prefs.GetString("CurrentLanguage"));
    }

    /// <summary>
    /// The first launch leaves German in the store, so Russian in the second shows that the command
    /// line wins. The stored name must then be Russian too, or the next plain launch would go back
    /// to German.
    /// </summary>
    [Fact]
    public void A_language_asked_for_on_the_command_line_wins_over_the_stored_one_and_is_stored()
    {
        using var folder = new TempFolder();
        using (var first = Launch(folder, "de"))
        {
            first.Finish(0);
        }
        using var second = Launch(folder, "ru");
        Assert.Equal("ru", second.World.GetService<Localization>()!.LanguageCode);
        Assert.Equal("Russian (Russia)", second.World.Prefs.GetString("CurrentLanguage"));
    }

    [Fact]
    public void Reset_progress_rebuilds_the_world_on_a_fresh_first_start_profile()
    {
        using var folder = new TempFolder();
        using var host = Launch(folder, "de");
        Frames(host, 2);
        var old = host.World;
        var profile = old.GetService<GameMemory>()!;
        // Three kinds of progress are changed, so each can be seen to go back: coins in the
        // profile, a setting in a shared record, and a bare preference.
        profile.Wallet.GetCoin(500);
        old.Record<GUIMasterShared>().CurrentSensitivity = 1.4f;
        old.Prefs.SetInt(ReminderScript.ShopKey, 7);

        old.GetService<OptionsController>()!.ResetProgress();
        Frames(host, 120);
        // Asking for a reset does not replace the world while it is being stepped. Even after 120
        // frames, two seconds of game time, it is the same object.
        Assert.Same(old, host.World);
        // Here the swap happens. References taken from the old world are stale from now on, so
        // everything below is read through host.World.
        host.ReloadIfAsked();
        Frames(host, 2);

        var fresh = host.World;
        Assert.NotSame(old, fresh);
        Assert.NotSame(profile, fresh.GetService<GameMemory>());
        Assert.Equal(0, fresh.Record<GameMemoryShared>().Coins);
        Assert.Equal(1, fresh.Record<GameMemoryShared>().TUTORIALENABLED);
        Assert.Equal(1f, fresh.Record<GUIMasterShared>().CurrentSensitivity);
        // The rebuilt world counts as the first start: 1, not one more than before.
        Assert.Equal(1, fresh.Prefs.GetInt(ReminderScript.StartsKey));
        Assert.Equal(0, fresh.Prefs.GetInt(ReminderScript.ShopKey));
        // the language stays as the player had it
        Assert.Equal("de", fresh.GetService<Localization>()!.LanguageCode);
        // nothing the old world wrote on its way out reached the new store; the reset's date stays
        // (the record counts runs from it) and its notice has been shown and let go
        Assert.Equal(0, fresh.Prefs.GetInt("ProgressResetNotice"));
        var keys = fresh.Prefs.ReadAll().Select(e => e.Key).ToHashSet();
        var first = new HashSet<string>(Profile.FirstStartTable.Rows.Select(r => r.Key)) { "CurrentLanguage", "AmountOfGameStarts", "CurrentDailyDay", "CurrentDailyDayCounter", Game.Online.PlayerSecret.Key, "ProgressResetOn" };
        // Both sides are sorted the same way, so this compares them as sets: a key left over from
        // the old world fails it just as a missing one does. The league order keys are set aside
        // by their prefix and not checked.
        Assert.Equal(first.Order(StringComparer.Ordinal), keys.Where(k => !IsLeagueOrder(k)).Order(StringComparer.Ordinal));
        // The new world must get the desktop's application service as well, not just the game's
        // own services.
        Assert.IsType<DesktopApplication>(fresh.GetService<IApplication>());
    }

    /// <summary>
    /// Web and mail addresses are let through. A file address, a bare path and a script must leave
    /// no trace in OpenedUrls.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/store", true)]
    [InlineData("mailto:support@tumblewick.invalid?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Headless_an_address_is_recorded_not_opened_and_only_web_and_mail_addresses_at_all(string url, bool recorded)
    {
        using var folder = new TempFolder();
        using var host = Launch(folder);
        host.Application.OpenUrl(url);
        Assert.Equal(recorded, host.Application.OpenedUrls.Contains(url));
    }

    private static bool IsLeagueOrder(string key) => key.StartsWith("L4M", StringComparison.Ordinal);
}
