/*
 * Covers the Unlocks and Runs parts of the profile: buying and selecting sheep and wagons,
 * collecting hat tokens, and recording scores and run lengths. Each test starts a fresh
 * ProfileWorld, sets fields of Memory directly where it needs a history, and then reads what the
 * calls left in Prefs or Memory. A field set directly does not reach the store, which lets a test
 * tell a written value from one held only in memory.
 */
using Tumblewick.Game.Profile.Settings;

namespace Tumblewick.Game.Tests.Profile;

public sealed class UnlocksAndRecordsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-1)]
    public void Buying_a_sheep_that_is_not_for_sale_changes_nothing(int number)
    {
        using var game = new ProfileWorld();

        game.Profile.Unlocks.BuyChar(number);
        // The row for 11 gives the wagon 5 instead, a number that must likewise buy nothing; 0 and
        // -1 are tried on both.
        game.Profile.Unlocks.BuyWagon(number == 11 ? 5 : number);

        // ProfileWorld clears the list after start-up, so an empty one means that these two calls
        // wrote nothing.
        Assert.Empty(game.Prefs.Writes);
    }

    [Fact]
    public void Selecting_an_unknown_sheep_stores_the_number_but_keeps_the_name()
    {
        using var game = new ProfileWorld();

        game.Profile.Unlocks.SelectChar(12);

        Assert.Equal(12, game.Prefs.GetInt("LastCharUsed"));
        Assert.Equal("Fluffy", game.Memory.WhichSheep);
    }

    [Fact]
    public void Tokens_complete_the_set_at_the_targets_and_a_hundred_queue_the_achievement_each_time()
    {
        // The targets sum to 1 + 1 + 98 = 100, and 97 tokens are already held. Two more make 99
        // and leave the set incomplete, the third completes it at 100, and the fourth call queues
        // the achievement a second time.
        using var game = new ProfileWorld(tokens: new TokenTargets { PirateTokenMax = 1, LadyTokenMax = 1, SoldierTokenMax = 98 });
        game.Memory.AndroidIsSignedIn = 1;
        game.Memory.SoldierHatCollected = 97;

        game.Profile.Unlocks.GetToken(1);
        game.Profile.Unlocks.GetToken(2);
        Assert.Equal(0, game.Prefs.GetInt("AllTokensCollected"));

        game.Profile.Unlocks.GetToken(3);
        game.Profile.Unlocks.GetToken(4);

        Assert.Equal(1, game.Prefs.GetInt("AllTokensCollected"));
        Assert.Equal("hundred_tokens,hundred_tokens,", game.Prefs.GetString("AndAchiementList"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_new_best_score_counts_the_multiplier_and_waits_to_be_shared_if_allowed(int allowed, int shared)
    {
        using var game = new ProfileWorld();
        game.Memory.CurrentMissionBonus = 7;
        game.Memory.HasFaceBookAllowed = allowed;

        game.Profile.Runs.NewBestScore(10);

        Assert.Equal(70, game.Prefs.GetInt("CurrentScore"));
        Assert.Equal(70, game.Prefs.GetInt("BestScore"));
        Assert.Equal(shared, game.Prefs.GetInt("SaveScoreToFB"));
    }

    [Fact]
    public void A_score_below_the_best_leaves_the_best_alone()
    {
        using var game = new ProfileWorld();
        game.Memory.BestScore = 500;

        game.Profile.Runs.NewBestScore(10);

        // The 500 was set in memory only, so 0 in the store shows that no best score was written.
        Assert.Equal(0, game.Prefs.GetInt("BestScore"));
        Assert.Equal(500, game.Memory.BestScore);
    }

    [Theory]
    [InlineData(1, "long_run,")]
    [InlineData(0, "")]
    public void Stage_21_sets_the_longest_game_and_queues_the_long_run_once(int signedIn, string queue)
    {
        using var game = new ProfileWorld();
        game.Memory.AndroidIsSignedIn = signedIn;
        // Going one stage past 21 shows that the achievement is not queued again. The signed-out
        // row still ends with HasCountedLongest at 1, although nothing was queued.
        for (int stage = 1; stage <= 22; stage++)
        {
            game.Profile.Runs.NewLongestGame(stage);
        }

        Assert.Equal(22, game.Prefs.GetInt("LongestGame"));
        Assert.Equal(22, game.Prefs.GetInt("TotalRounds"));
        Assert.Equal(22, game.Memory.GMRoundsCompleted);
        Assert.Equal(1, game.Prefs.GetInt("HasCountedLongest"));
        Assert.Equal(queue, game.Prefs.GetString("AndAchiementList"));
    }

    [Fact]
    public void A_shorter_run_keeps_the_longest_game()
    {
        using var game = new ProfileWorld();
        game.Memory.LongestGame = 9;

        game.Profile.Runs.NewLongestGame(4);

        Assert.Equal(4, game.Prefs.GetInt("CurrentRound"));
        Assert.Equal(0, game.Prefs.GetInt("LongestGame"));
    }
}
