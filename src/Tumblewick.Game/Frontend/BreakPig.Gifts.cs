/*
 * Shows rewards whose content is already settled, reached from OnEnable through the rank track
 * branch or OpenGift. Both routes set up the panel, switch on what is given, then let
 * ShowReadyAfterReveal time AnimationDone, which arms the tap to continue. A pig is the exception:
 * it goes through OfferPig and returns early, and HitPig takes over at the player's tap. The
 * routes differ in payment: rank gold and items reach the wallet from here, while a gift's gold
 * and items are only displayed.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

// Rewards that are not drawn: the rank track's and gifts already paid for.
public sealed partial class BreakPig
{
    public const string LevelUpTerm = "Menu/IngameMenus/Level Up!";

    /// <summary>A rank with a reward: shown on the level-up banner (the sheep and vehicle unlocks are the rank-up screen's).</summary>
    private void OpenRankTrackReward()
    {
        Mode = RewardMode.RankTrack;
        HideUnlockRewards();
        GoldGained = 0;
        Prepare();
        ShowText(ItemColor);
        UiKit.Show(Screen.PostPanel, true);
        Screen.DailyTextLabel.Term = LevelUpTerm;
        Reveal(Screen.DailyTextObj);
        Reveal(Screen.PostPanel);
        CanClick = false;
        if (RankTrackRewards.At(Memory.CurrentMissionLvl) is not { } reward)
        {
            return;
        }
        if (reward.Kind is RankRewardKind.GoldenPig or RankRewardKind.Pig)
        {
            if (reward.Kind == RankRewardKind.GoldenPig)
            {
                // Must be set before OfferPig, which picks the pig's sprite from it; HitPig later
                // reads it for the burst and the loot draw.
                Flags.IsGolden = true;
            }
            UiKit.Show(Screen.DailyTextObj, false);
            OfferPig();
            // AnimationDone lowers this to 0 after the break, so CheckIfPig takes the way out
            // instead of offering another pig.
            AmountOfPigs = 1;
            SoundMusic.PlayEffect(World, EffectType.PiggyUp);
            // OfferPig has turned CanClick back on. Going on to ShowReadyAfterReveal would turn it
            // off again and spend the pig after half a second, untapped.
            return;
        }
        GiveRankReward(reward);
        ShowReadyAfterReveal();
    }

    /// <summary>
    /// Gems, power shots and zappers are credited at once; gold is paid by PayCountedGold when its
    /// count ends. The three unlocks are only displayed here.
    /// </summary>
    private void GiveRankReward(RankReward reward)
    {
        var wallet = _profile.Wallet;
        switch (reward.Kind)
        {
            case RankRewardKind.Gold:
                GoldGained = reward.Amount;
                ShowText(GoldColor);
                UiKit.Show(Screen.GoldPiles[^1], true);
                // Needs GoldGained set first, as it is the count's target. For 400 gold the step
                // is 400 / 40 = 10 every 0.05 s, about 2 s in all; a tap to continue before that
                // makes FinishGoldCount pay the full amount.
                CountGold();
                break;
            case RankRewardKind.Gems:
                wallet.FoundBug(reward.Amount);
                ShowItem(Screen.AmmoCrateObj, reward.Amount, GemsTerm);
                break;
            case RankRewardKind.PowerShots:
                wallet.BuyPowerAmmo(reward.Amount);
                ShowItem(Screen.PowerAmmoObj, reward.Amount, PowerShotTerm);
                break;
            case RankRewardKind.Zappers:
                wallet.BuyMetalAway(reward.Amount);
                ShowItem(Screen.ZapperObj, reward.Amount, ZapperTerm);
                break;
            case RankRewardKind.Farmer:
                ShowUnlock(Screen.FarmerReward, RankTrackRewards.FarmerTerm);
                break;
            case RankRewardKind.Ninja:
                ShowUnlock(Screen.NinjaReward, RankTrackRewards.NinjaTerm);
                break;
            case RankRewardKind.Juggernaut:
                ShowUnlock(Screen.jugganautReward, RankTrackRewards.JuggernautTerm);
                break;
        }
    }

    /// <summary>A gift of <paramref name="Amount"/> × <paramref name="Gift"/>; the giver has already paid it.</summary>
    public void Gifted(string Gift, int Amount)
    {
        Flags.GiftedRewardExit = true;
        HideUnlockRewards();
        GoldGained = 0;
        DisableHats();
        Screen.BGColored.Color = Green;
        UiKit.Show(Screen.PrePanel, false);
        UiKit.Show(Screen.EndClick, false);
        UiKit.Show(Screen.TokenAdd, false);
        ShowText(ItemColor);
        Reveal(Screen.PostPanel);
        CanClick = false;
        switch (Gift)
        {
            case "Gold Piggy":
                UiKit.Show(Screen.DailyTextObj, false);
                UiKit.Show(Screen.PostPanel, false);
                Flags.IsGolden = true;
                OfferPig();
                AmountOfPigs = 1;
                SoundMusic.PlayEffect(World, EffectType.PiggyUp);
                return;
            case "Gold":
                // The count only displays this amount: GiftedRewardExit, set above, makes
                // PayCountedGold skip the wallet.
                GoldGained = Amount;
                Screen.TextPig.Color = GoldColor;
                UiKit.Show(Screen.GoldPiles[^1], true);
                CountGold();
                break;
            case "Zapper":
                ShowItem(Screen.ZapperObj, Amount, ZapperTerm);
                break;
            case "Powershot":
                ShowItem(Screen.PowerAmmoObj, Amount, PowerShotTerm);
                break;
            case "Gems":
                ShowItem(Screen.AmmoCrateObj, Amount, Amount == 1 ? GemTerm : GemsTerm);
                break;
            case "Farmer":
                ShowUnlock(Screen.FarmerReward, RankTrackRewards.FarmerTerm);
                break;
            case "Ninja":
                ShowUnlock(Screen.NinjaReward, RankTrackRewards.NinjaTerm);
                break;
            // Matched letter for letter, so a giver has to send exactly this spelling.
            case "Jugganuat":
                ShowUnlock(Screen.jugganautReward, RankTrackRewards.JuggernautTerm);
                break;
        }
        ShowReadyAfterReveal();
    }

    /// <summary>
    /// Display only: a caller that owes the player the items credits the wallet itself, which lets
    /// GrantItem reuse this for previews.
    /// </summary>
    private void ShowItem(Sprite picture, int count, string term)
    {
        UiKit.Show(picture, true);
        Screen.TextPig.Color = ItemColor;
        // The count is joined to the word, so the term is translated here rather than set as a
        // Term; without a text source the raw term shows.
        Screen.TextPig.Text = count + " x " + Translate(term);
        SoundMusic.PlayEffect(World, EffectType.PickUpPower);
    }

    /// <summary>
    /// Borrows the token line for the "unlocked" text; CheckIfPig hides it again on the tap to
    /// continue.
    /// </summary>
    private void ShowUnlock(Sprite picture, string term)
    {
        UiKit.Show(picture, true);
        Screen.TextPig.Color = ItemColor;
        Screen.TextPig.Term = term;
        UiKit.Show(Screen.TokenAdd, true);
        Screen.TokenAdd.Term = UnlockedTerm;
        SoundMusic.PlayEffect(World, EffectType.BuyVehicle);
    }
}
