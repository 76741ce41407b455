/*
 * Checks how ranks, leagues, mission order and the achievement queue move together. MissionAdvance
 * raises the rank and the score multiplier, and at certain ranks it also opens a league,
 * reshuffles the mission order held under the L4M keys and queues an achievement. The tests set
 * the rank in GameMemoryShared, make the step, then read the store. ProfileWorld clears the write
 * log after each start, so the log shows only what the test itself caused.
 */
namespace Tumblewick.Game.Tests.Profile;

public sealed class LeagueTests
{
    [Fact]
    public void Rank_5_opens_league_2_with_a_fresh_order_zeroed_counters_and_the_achievement()
    {
        using var game = new ProfileWorld();
        game.Memory.CurrentMissionLvl = 4;
        game.Memory.CurrentMissionBonus = 4;
        game.Memory.SMT = 3;
        game.Memory.SBW = 1;
        game.Prefs.SetInt("SMT", 3);
        // Positions 28 to 40 lie past league 2's share of the order, so their values are kept to
        // show that the shuffle leaves them alone.
        var beyond = Enumerable.Range(28, 13).Select(k => game.Prefs.GetInt("L4M" + k)).ToArray();
        game.Prefs.Forget();

        game.Profile.Leagues.StarAdvance(5);
        // The stars are taken off here, between the two calls, so the test plays the part of the
        // caller that spends them.
        game.Memory.CurrentStars -= 5;
        game.Profile.Leagues.MissionAdvance();

        Assert.Equal(5, game.Prefs.GetInt("CurrentMissionLvl"));
        Assert.Equal(5, game.Prefs.GetInt("CurrentMissionBonus"));
        Assert.Equal(2, game.Prefs.GetInt("CurrentLeague"));
        Assert.Equal(0, game.Prefs.GetInt("MissionCount"));
        Assert.True(game.Prefs.HoldsPermutation(28));
        Assert.Equal(beyond, Enumerable.Range(28, 13).Select(k => game.Prefs.GetInt("L4M" + k)));
        Assert.Equal(0, game.Prefs.GetInt("SMT"));
        Assert.Equal(0, game.Memory.SBW);
        Assert.Equal("league_2,", game.Prefs.GetString("AndAchiementList"));
        Assert.Equal(0, game.Prefs.GetInt("ReadAchievementsOnce"));
        // A missing key could also read as 0, so this shows that the 0 was really written.
        Assert.True(game.Prefs.HasKey("ReadAchievementsOnce"));
    }

    [Fact]
    public void The_rank_step_is_stored_as_one_group()
    {
        using var game = new ProfileWorld();
        game.Memory.CurrentMissionLvl = 14;
        game.Memory.CurrentMissionBonus = 14;

        game.Profile.Leagues.MissionAdvance();

        Assert.Equal(1, game.Prefs.Groups);
        // With one group and its prefix on each key, the rank, league, order and queue are stored
        // together, and a stop partway cannot leave a new league with the old order.
        Assert.All(game.Prefs.Writes, key => Assert.StartsWith("group1:", key, StringComparison.Ordinal));
        Assert.Equal("league_3,", game.Prefs.GetString("AndAchiementList"));
        Assert.True(game.Prefs.HoldsPermutation(35));
    }

    [Theory]
    [InlineData(49, 50, "top_rank,")]
    [InlineData(50, 50, "")]
    [InlineData(29, 30, "league_4,")]
    [InlineData(15, 16, "")]
    public void Ranks_climb_to_50_and_queue_their_achievements_whoever_is_signed_in(int rank, int expected, string queue)
    {
        using var game = new ProfileWorld();
        game.Memory.CurrentMissionLvl = rank;
        game.Memory.CurrentMissionBonus = rank;

        game.Profile.Leagues.MissionAdvance();

        Assert.Equal(expected, game.Memory.CurrentMissionLvl);
        Assert.Equal(expected, game.Memory.CurrentMissionBonus);
        Assert.Equal(queue, game.Prefs.GetString("AndAchiementList"));
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void A_step_to_a_rating_multiplier_offers_the_rating_again(int bonus, int shownAfter)
    {
        using var game = new ProfileWorld();
        game.Memory.CurrentMissionBonus = bonus;
        game.Memory.HasShownRate = 1;

        game.Profile.Leagues.MissionAdvance();

        Assert.Equal(shownAfter, game.Memory.HasShownRate);
    }

    [Fact]
    public void Shuffling_league_1_leaves_the_later_positions_alone()
    {
        using var game = new ProfileWorld();
        for (int k = 14; k <= 40; k++)
        {
            // Marker values from 114 to 140 make any stray write past league 1's 14 positions
            // visible.
            game.Prefs.SetInt("L4M" + k, 100 + k);
        }

        game.Profile.Leagues.shuffleLeague1();

        Assert.True(game.Prefs.HoldsPermutation(14));
        Assert.All(Enumerable.Range(14, 27), k => Assert.Equal(100 + k, game.Prefs.GetInt("L4M" + k)));
    }

    [Fact]
    public void The_achievement_queue_is_comma_terminated_oldest_first_with_repeats()
    {
        using var game = new ProfileWorld();
        var queue = game.Profile.Achievements;

        queue.Append("a");
        // Both ways of appending feed the same string, so order holds across them, and the second
        // "a" is kept.
        queue.AppendFlagged("b");
        queue.Append("a");

        Assert.Equal("a,b,a,", game.Prefs.GetString("AndAchiementList"));
    }

    [Fact]
    public void The_tutorial_achievement_needs_a_sign_in()
    {
        using var game = new ProfileWorld();

        game.Profile.CompleteTUT();

        // No one is signed in, so nothing is queued, unlike the rank achievements; the tutorial is
        // still switched off.
        Assert.Equal("", game.Prefs.GetString("AndAchiementList"));
        Assert.Equal(0, game.Prefs.GetInt("TUTORIALENABLED"));
    }
}
