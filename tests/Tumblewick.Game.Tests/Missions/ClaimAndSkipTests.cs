/*
 * Plays the end screen's two ways past a mission, claiming its stars and skipping it for gold, and
 * checks stars, rank and wallet. Each test prepares memory, starts a run, loses it to reach the
 * end screen and taps a button in the first row. A claim finishes only after some time has passed,
 * so its results are read after stepping, while a skip is read at once.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Tests.Frontend;

namespace Tumblewick.Game.Tests.Missions;

public sealed class ClaimAndSkipTests
{
    [Fact]
    public void Claiming_to_five_stars_raises_the_rank_on_the_end_screen()
    {
        using var game = new FrontendWorld();
        // 3 stars held plus the 2 claimed make exactly the 5 that raise the rank.
        game.Memory.CurrentStars = 3;
        game.CompleteFirstMission(stars: 2);
        game.Run.StartGame();
        game.EndScreen.PlayerLostTheGame();
        Assert.True(game.EndScreen.End.Rows[0].Claim2StarMission!.GameObject.ActiveSelf);

        var claim = game.EndScreen.End.Rows[0].Claim2StarMission!;
        game.Tap(claim);
        game.Missions.ClaimMission1(); // a second press during the pop-out is ignored
        game.EndScreen.ClaimMission1();
        // Had either repeated claim counted, there would be 7 stars or more instead of 5.
        Assert.Equal(5, game.Memory.CurrentStars);
        Assert.All(game.EndScreen.End.GainStarEnd, marker => Assert.False(marker.GameObject.ActiveSelf));

        // After the pop-out the five stars are spent: they return to 0 and the rank becomes 2.
        game.Seconds(0.45f);
        Assert.Equal(2, game.Memory.CurrentMissionLvl);
        Assert.Equal(2, game.Memory.CurrentMissionBonus);
        Assert.Equal(0, game.Memory.CurrentStars);
        Assert.Equal("2", game.EndScreen.End.Rank.RankNumber.Text);
        Assert.Equal(Menus.RankUp, game.Gui.ListOfMenusOpened[^1]);
        Assert.True(game.EndScreen.RankUp.GameRankUp.ActiveSelf);
        Assert.False(game.Missions.UpdateMissions(0).Completed);
        Assert.True(game.Flags.ReadyToClickAgain);
    }

    [Fact]
    public void At_the_top_rank_five_stars_give_a_golden_piggy_and_keep_the_rank()
    {
        using var game = new FrontendWorld();
        game.Memory.CurrentMissionLvl = 50;
        game.Memory.CurrentMissionBonus = 50;
        // 4 stars plus 1 make five again, but rank 50 stays, so the reward is one more pig than
        // the count kept below.
        game.Memory.CurrentStars = 4;
        int pigs = game.Memory.GMPig;
        game.CompleteFirstMission(stars: 1);
        game.Run.StartGame();
        game.EndScreen.PlayerLostTheGame();

        game.Tap(game.EndScreen.End.Rows[0].Claim1StarMission!);
        game.Seconds(0.5f);

        Assert.Equal(50, game.Memory.CurrentMissionLvl);
        Assert.Equal(0, game.Memory.CurrentStars);
        Assert.Equal(pigs + 1, game.Memory.GMPig);
        Assert.DoesNotContain(Menus.RankUp, game.Gui.ListOfMenusOpened);
    }

    /// <summary>
    /// The price shown is 30 with a bonus of 3 and 2 stars, so the base price is 5: 3 × 5 × 2. With
    /// 29 gold the tap must change nothing; with 30 the wallet ends at 0.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_skip_costs_bonus_times_price_times_stars_and_without_the_gold_does_nothing(int coins, bool skipped)
    {
        using var game = new FrontendWorld();
        game.Memory.CurrentMissionBonus = 3;
        game.Memory.StarsByMis1 = 2;
        game.Memory.Coins = coins;
        var before = game.Slots.MissionSet[0];
        game.Run.StartGame();
        game.EndScreen.PlayerLostTheGame();
        Assert.Equal("30", game.EndScreen.End.Rows[0].PriceMissionSkip!.Text);

        game.Tap(game.EndScreen.End.Rows[0].SkipMission!);

        Assert.Equal(skipped ? 0 : coins, game.Memory.Coins);
        Assert.Equal(skipped ? 2 : 0, game.Memory.CurrentStars);
        Assert.Equal(skipped, game.Slots.MissionSet[0] != before);
        Assert.Equal(skipped, game.EndScreen.End.Rows[0].SkipStar1Mission!.GameObject.ActiveSelf);
        Assert.False(game.Slots.Mish1SSed);
    }
}
