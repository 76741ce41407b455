namespace Tumblewick.Game.Rewards;

/// <summary>
/// What the next opening of the reward panel reveals. Exactly one mode flag decides an opening;
/// the panel's way out clears it. Set through the reward panel's openers, not by hand.
/// </summary>
public sealed class BreakPigShared
{
    /// <summary>The next opening is the supply-crate reward.</summary>
    public bool isAmmoCrateDaily = false;

    /// <summary>Cleared whenever the panel finishes.</summary>
    public bool OnWayQuit = false;

    /// <summary>The next opening is the daily puzzle's win.</summary>
    public bool DailyRewardActivate = false;

    /// <summary>The next opening is a rank-track reward of the rank-up screen.</summary>
    public bool RankTrackReward = false;

    /// <summary>The next opening reveals a gift of <see cref="GiftGifted"/> × <see cref="AmountGifted"/>.</summary>
    public bool GiftedReward = false;
    public int AmountGifted = 0;
    public string GiftGifted = "";

    /// <summary>A gift is on show: its gold was paid by the giver, so the count-up does not pay it again.</summary>
    public bool GiftedRewardExit = false;

    /// <summary>The pig on offer is one the player paid for, waiting in the profile until it is broken.</summary>
    public bool WaitingPig = false;

    /// <summary>The pig on offer is a look at the panel only: its loot is shown, never granted or counted.</summary>
    public bool Preview = false;

    /// <summary>The pig is golden: items and tokens doubled, gold fixed and large.</summary>
    public bool IsGolden = false;
}
