/*
 * Checks how a profile is loaded, repaired and saved. Building a ProfileWorld performs a start: on
 * empty preferences it writes the initial table, and with WithStored it loads the given entries
 * and corrects those that do not hold up. Restart loads again from the same preferences, which
 * shows what lasts and what is applied twice. Pausing, resuming and quitting are sent through the
 * world's Lifecycle. StartWrites lists the writes of the start and Writes those after it, so tests
 * can check exactly what was saved.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Profile;

public sealed class ProfileLoadTests
{
    [Fact]
    public void A_first_start_loads_the_values_it_wrote()
    {
        var prefs = new RecordingPreferences();
        using var game = new ProfileWorld(prefs);

        Assert.Equal(1, game.Memory.FileExists);
        Assert.Equal(10, game.Memory.Gems);
        Assert.Equal(MissionTypes.ShotsFired, game.Memory.Mission1Type);
        Assert.Equal(MissionTypes.CharacterBuy, game.Memory.Mission6Type);
        Assert.Equal("Fluffy", game.Memory.WhichSheep);
        Assert.Equal(0, game.Memory.CurrentRound);
        Assert.True(prefs.HoldsPermutation(14));
    }

    [Fact]
    public void A_first_start_writes_the_table_in_one_group_that_holds_its_marker()
    {
        using var game = new ProfileWorld();

        // nothing is written singly before the group, and no second group follows
        Assert.StartsWith("group1:", game.StartWrites[0], StringComparison.Ordinal);
        Assert.DoesNotContain(game.StartWrites, key => key.StartsWith("group2:", StringComparison.Ordinal));
        Assert.Contains("group1:FileExists", game.StartWrites);
        Assert.Contains("group1:L4M13", game.StartWrites);
        Assert.Contains("group1:MissionCount", game.StartWrites);
    }

    [Fact]
    public void A_later_start_keeps_the_profile_and_reshuffles_the_current_league()
    {
        using var game = new ProfileWorld();
        game.Profile.Wallet.GetCoin(123);
        game.Profile.Leagues.LeagueAdvance(2);
        game.Prefs.SetInt("MissionCount", 9);
        // These 13 entries, L4M28 to L4M40, are noted before the restart and must come back in the
        // same order, while MissionCount is set back to 0.
        var untouched = Enumerable.Range(28, 13).Select(k => game.Prefs.GetInt("L4M" + k)).ToArray();

        game.Restart();

        Assert.Equal(123, game.Memory.Coins);
        Assert.Equal(2, game.Memory.CurrentLeague);
        Assert.Equal(0, game.Prefs.GetInt("MissionCount"));
        Assert.True(game.Prefs.HoldsPermutation(28));
        Assert.Equal(untouched, Enumerable.Range(28, 13).Select(k => game.Prefs.GetInt("L4M" + k)));
    }

    /// <summary>
    /// A stored choice holds only if its number is known and its own flag is 1: wagon 3 needs
    /// TankBought, sheep 7 needs SgtB. Numbers that are too high or negative fall back to 0 even
    /// with a flag set.
    /// </summary>
    [Theory]
    [InlineData("LastWagonUsed", 3, "TankBought", 0, 0)]
    [InlineData("LastWagonUsed", 3, "TankBought", 1, 3)]
    [InlineData("LastWagonUsed", 4, "JugganautBought", 0, 0)]
    [InlineData("LastWagonUsed", 9, "TankBought", 1, 0)]
    [InlineData("LastWagonUsed", -2, "TankBought", 1, 0)]
    [InlineData("LastCharUsed", 7, "SgtB", 0, 0)]
    [InlineData("LastCharUsed", 7, "SgtB", 1, 7)]
    [InlineData("LastCharUsed", 12, "SgtB", 1, 0)]
    [InlineData("LastCharUsed", -1, "SgtB", 1, 0)]
    public void An_unowned_or_unknown_choice_loads_as_the_starting_one(string choiceKey, int stored, string ownedKey, int owned, int expected)
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int(choiceKey, stored), PrefEntry.Int(ownedKey, owned));

        // The correction has to reach the preferences as well as memory, or the bad choice would
        // come back at the next load.
        Assert.Equal(expected, game.Prefs.GetInt(choiceKey));
        Assert.Equal(expected, choiceKey == "LastWagonUsed" ? game.Memory.LastWagonUsed : game.Memory.LastCharUsed);
    }

    [Fact]
    public void The_chosen_sheep_loads_with_its_perk_name()
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("LastCharUsed", 9), PrefEntry.Int("FarmerB", 1));

        Assert.Equal("Abralamb", game.Memory.WhichSheep);
    }

    [Fact]
    public void The_daily_vehicle_wins_until_it_is_cleared_then_an_unowned_one_is_reset()
    {
        // Wagon 2 is not owned, but DailyWagonSaved puts it in use and into LastWagonUsed. Once
        // the daily one is cleared, that leftover 2 meets the ownership check at the restart and
        // becomes 0.
        using var game = ProfileWorld.WithStored(PrefEntry.Int("DailyWagonSaved", 2), PrefEntry.Int("CarBought", 0));
        Assert.Equal(2, game.Memory.LastWagonUsed);
        Assert.Equal(2, game.Prefs.GetInt("LastWagonUsed"));

        game.Profile.Unlocks.SaveDailyWagon(0);
        game.Restart();

        Assert.Equal(0, game.Memory.LastWagonUsed);
        Assert.Equal(0, game.Prefs.GetInt("LastWagonUsed"));
    }

    [Theory]
    [InlineData("Char1B", "DaisyB")]
    [InlineData("Char2B", "LambtonB")]
    [InlineData("Char3B", "LadyB")]
    [InlineData("Char4B", "BlackB")]
    [InlineData("Char5B", "SgtB")]
    [InlineData("Char6B", "ThorB")]
    public void A_legacy_sheep_flag_grants_its_sheep(string legacy, string current)
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int(legacy, 1));

        Assert.Equal(1, game.Prefs.GetInt(current));
        // A flag's position in SheepFlags is the number that OwnsSheep takes, so reordering that
        // array would change which sheep is owned.
        Assert.True(game.Profile.Unlocks.OwnsSheep(Array.IndexOf(Unlocks.SheepFlags, current)));
    }

    [Fact]
    public void Legacy_flags_past_the_sixth_grant_nothing()
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("Char7B", 1), PrefEntry.Int("Char8B", 1));

        // Entry 0 is left out because it is the starting sheep that unowned choices fall back to.
        Assert.All(Unlocks.SheepFlags.Skip(1), flag => Assert.Equal(0, game.Prefs.GetInt(flag)));
    }

    [Theory]
    [InlineData("VHFBLiked", "GottenVHLGold")]
    [InlineData("TWFBLiked", "GottenTWLGold")]
    public void A_liked_page_pays_its_gift_once(string liked, string gotten)
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int(liked, 1));
        Assert.Equal(1000, game.Memory.Coins);
        Assert.Equal(1, game.Prefs.GetInt(gotten));

        // Restart and resume are both moments when the gift could be paid. The stored Gotten flag
        // keeps the total at 1000.
        game.Restart();
        game.World.Lifecycle.NotifyPaused();
        game.World.Lifecycle.NotifyResumed();

        Assert.Equal(1000, game.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void A_page_liked_while_away_pays_on_resume()
    {
        using var game = new ProfileWorld();
        // The like is set in memory after the start, so the gift can come only from the pause and
        // resume that follow.
        game.Memory.VHFBLiked = 1;

        game.World.Lifecycle.NotifyPaused();
        game.World.Lifecycle.NotifyResumed();

        Assert.Equal(1000, game.Prefs.GetInt("Coins"));
        Assert.Equal(1, game.Prefs.GetInt("GottenVHLGold"));
    }

    /// <summary>
    /// The match is by exact member name. A different case is refused, and so is a number, which
    /// Enum.Parse would accept as a value; both load as ShotsFired, as does an empty entry. "Null"
    /// is a real member and is kept.
    /// </summary>
    [Theory]
    [InlineData("CharacterBuy", MissionTypes.CharacterBuy)]
    [InlineData("Null", MissionTypes.Null)]
    [InlineData("characterbuy", MissionTypes.ShotsFired)]
    [InlineData("3", MissionTypes.ShotsFired)]
    [InlineData("", MissionTypes.ShotsFired)]
    public void Mission_slots_load_by_exact_name(string stored, MissionTypes expected)
    {
        using var game = ProfileWorld.WithStored(PrefEntry.String("MST1", stored));

        Assert.Equal(expected, game.Memory.Mission1Type);
    }

    [Fact]
    public void Developer_settings_apply_at_every_start()
    {
        var developer = new DeveloperSettings { TestGold = 50, TestGems = 3, TestAmmoCrate = 2, TestByAdAway = true, DisableTutorial = true };
        using var game = new ProfileWorld(developer: developer);

        // Amounts are added at each start, so two starts give 50 * 2 = 100 gold, 10 + 3 * 2 = 16
        // gems under the key BugsDetected, and 4 crates. The switches are simply set again.
        game.Restart();

        Assert.Equal(100, game.Prefs.GetInt("Coins"));
        Assert.Equal(16, game.Prefs.GetInt("BugsDetected"));
        Assert.Equal(4, game.Prefs.GetInt("BallPouch"));
        Assert.Equal(1, game.Prefs.GetInt("AdBoughtAway"));
        Assert.Equal(0, game.Prefs.GetInt("TUTORIALENABLED"));
        Assert.Equal(0, game.Memory.TuTReset);
    }

    /// <summary>
    /// Being readable is what matters: a time that parses comes back unchanged, past or not, and
    /// anything else becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11 12:00:00", "2026-03-11 12:00:00")]
    [InlineData("2026-03-09 12:00:00", "2026-03-09 12:00:00")] // past: a ready piggy, kept until taken
    [InlineData("not a date", "")]
    [InlineData("", "")]
    public void An_unreadable_piggy_cooldown_is_cleared(string stored, string expected)
    {
        using var game = ProfileWorld.WithStored(
            PrefEntry.Int("TUTORIALENABLED", 0), PrefEntry.Int("ShowRewardVid", 0), PrefEntry.String("SaveDatePiggy", stored));

        Assert.Equal(expected, game.Prefs.GetString("SaveDatePiggy"));
    }

    [Fact]
    public void Pausing_writes_only_the_lifetime_counters_that_changed()
    {
        using var game = new ProfileWorld();
        game.Memory.GMWoodToppled += 5;
        // This per-run counter changes too, but must not appear among the writes: pausing saves
        // the lifetime counters.
        game.Memory.GMWTop1Run += 5;

        game.World.Lifecycle.NotifyPaused();

        Assert.Equal(["GMWoodToppled"], game.Prefs.Writes);
        Assert.Equal(5, game.Prefs.GetInt("GMWoodToppled"));
    }

    [Fact]
    public void Quitting_saves_the_lifetime_counters()
    {
        using var game = new ProfileWorld();
        game.Memory.GMShotsFired = 12;

        // Quitting comes without a pause before it, so it has to save the counters by itself.
        game.World.Lifecycle.NotifyQuitting();

        Assert.Equal(12, game.Prefs.GetInt("GMShotsFired"));
    }

    [Fact]
    public void Resuming_unfreezes_a_game_left_at_time_scale_zero()
    {
        using var game = new ProfileWorld();
        game.World.Time.TimeScale = 0f;

        game.World.Lifecycle.NotifyPaused();
        game.World.Lifecycle.NotifyResumed();

        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Mission_counting_saves_one_changed_counter_per_call()
    {
        using var game = new ProfileWorld();
        game.Memory.SBW = 2;
        game.Memory.SWT = 1;

        // SBW was changed first, yet SWT is written first: SaveCounting goes by its own order and
        // stops after one counter. The second call writes SBW, and the third finds nothing changed
        // and writes nothing.
        game.Profile.Stats.SaveCounting();
        Assert.Equal(["SWT"], game.Prefs.Writes);

        game.Profile.Stats.SaveCounting();
        game.Profile.Stats.SaveCounting();
        Assert.Equal(["SWT", "SBW"], game.Prefs.Writes);
    }
}
