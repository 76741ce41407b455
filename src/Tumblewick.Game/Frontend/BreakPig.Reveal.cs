using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

// The break: the tap on the pig, the loot it grants and the gold count-up.
public sealed partial class BreakPig
{
    /// <summary>The tap on the pig: it bursts and its loot is drawn, shown and granted.</summary>
    public void HitPig()
    {
        if (!CanClick)
        {
            return;
        }
        if (!_preview)
        {
            _profile.Achievements.AppendFlagged(_profile.Settings.Achievements.PiggySmashed);
        }
        SoundMusic.PlayEffect(World, EffectType.Piggy);
        bool golden = Flags.IsGolden;
        StopAndClearBursts();
        Screen.PSystems[golden ? 1 : 0].Play();
        UiKit.Show(Screen.TokenAdd, false);
        UiKit.Show(Screen.PrePanel, false);
        Reveal(Screen.PostPanel);
        GoldGained = 0;
        CanClick = false;
        UiKit.Show(Screen.PigObj, false);
        bool crate = Flags.isAmmoCrateDaily;
        var loot = PiggyLoot.Draw(World.Random, Memory, PiggyChances.Of(World), golden, crate);
        Flags.isAmmoCrateDaily = false;
        if (_breaksWaitingPig)
        {
            _breaksWaitingPig = false;
            _profile.Wallet.BreakWaitingPig(() =>
            {
                Grant(loot);
                // paid now with the pig's going: the count-up only shows it
                PayCountedGold();
            });
        }
        else
        {
            Grant(loot);
        }
        ShowOff = true;
        ShowReadyAfterReveal();
    }

    private void Grant(Loot loot)
    {
        switch (loot.Kind)
        {
            case LootKind.Token:
                GrantHat(loot);
                break;
            case LootKind.Item:
                GrantItem(loot);
                break;
            default:
                var pile = loot.Kind == LootKind.TinyGold ? GoldPile.Tiny : loot.Picture;
                UiKit.Show(Screen.GoldPiles[(int)pile], true);
                ShowText(GoldColor);
                GoldGained = loot.Amount;
                CountGold();
                break;
        }
    }

    private void GrantHat(Loot loot)
    {
        var (picture, term, max) = loot.Hat switch
        {
            Hat.Pirate => (Screen.PirateHatObj, "Items/PiggyBankRewards/BlackhatsHat", Memory.SPirateTokenMax),
            Hat.Lady => (Screen.LadyHatObj, "Items/PiggyBankRewards/DufflewoolsHat", Memory.SLadyTokenMax),
            _ => (Screen.SoldierHatObj, "Items/PiggyBankRewards/Soldier Helmet", Memory.SSoldierTokenMax),
        };
        // a preview shows the hat without collecting it
        for (int i = 0; i < loot.Amount && !_preview; i++)
        {
            _profile.Unlocks.GetToken((int)loot.Hat);
        }
        int owned = loot.Hat switch
        {
            Hat.Pirate => Memory.PirateHatCollected,
            Hat.Lady => Memory.LadyHatCollected,
            _ => Memory.SoldierHatCollected,
        };
        UiKit.Show(picture, true);
        SoundMusic.PlayEffect(World, EffectType.ClaimStar);
        ShowText(TokenColor);
        Screen.TextPig.Text = loot.Amount + " x " + Translate(term);
        UiKit.Show(Screen.TokenAdd, true);
        Screen.TokenAdd.SetTerm(TokensTerm, ("{OWNED_TOKENS}", Number(owned)), ("{TOTAL_TOKENS}", Number(max)));
    }

    private void GrantItem(Loot loot)
    {
        if (loot.Zapper)
        {
            if (!_preview)
            {
                _profile.Wallet.BuyMetalAway(loot.Amount);
            }
            ShowItem(Screen.ZapperObj, loot.Amount, ZapperTerm);
        }
        else
        {
            if (!_preview)
            {
                _profile.Wallet.BuyPowerAmmo(loot.Amount);
            }
            ShowItem(Screen.PowerAmmoObj, loot.Amount, PowerShotTerm);
        }
    }

    /// <summary>Starts the count from 0 towards <see cref="GoldGained"/>, one step every 0.05 s.</summary>
    private void CountGold()
    {
        GoldCurCount = 0;
        GoldCountUp = false;
        Screen.TextPig.SetTerm(GoldLootTerm, (GoldLootPlaceholder, "0"));
        ReplacingThis = GoldLootPlaceholder;
        _counting = true;
        _goldUnpaid = true;
        CancelInvoke(nameof(GoldCounting));
        InvokeRepeating(GoldCounting, 0f, CountStepSeconds);
    }

    /// <summary>One step of the count; on arrival the gold is paid (a gift's gold was paid by its giver).</summary>
    public void GoldCounting()
    {
        if (GoldCurCount >= GoldGained)
        {
            GoldCurCount = GoldGained;
            StopCounting();
        }
        Screen.TextPig.SetTerm(GoldLootTerm, (GoldLootPlaceholder, Number(GoldCurCount)));
        ReplacingThis = Number(GoldCurCount);
        GoldCurCount += Math.Max(1, GoldGained / CountSteps);
    }

    private void StopCounting()
    {
        CancelInvoke(nameof(GoldCounting));
        _counting = false;
        PayCountedGold();
    }

    /// <summary>Pays the gold of the count on show, once (a gift's gold was paid by its giver).</summary>
    private void PayCountedGold()
    {
        if (!_goldUnpaid)
        {
            return;
        }
        _goldUnpaid = false;
        if (GoldGained != 0 && !Flags.GiftedRewardExit && !_preview)
        {
            _profile.Wallet.FreeCoin(GoldGained);
        }
    }

    /// <summary>A count still running when the player moves on ends here, paid in full.</summary>
    private void FinishGoldCount()
    {
        if (!_counting)
        {
            return;
        }
        GoldCurCount = GoldGained;
        StopCounting();
        Screen.TextPig.SetTerm(GoldLootTerm, (GoldLootPlaceholder, Number(GoldGained)));
    }

    private void StopAndClearBursts()
    {
        foreach (var burst in Screen.PSystems)
        {
            burst.StopAndClear();
        }
    }
}
