using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

// After a reveal: the next pig, or the way back to the menu that opened the panel.
public sealed partial class BreakPig
{
    /// <summary>Half a second after a reveal: the pig is spent and the panel waits for a tap to go on.</summary>
    public void AnimationDone()
    {
        AmountOfPigs -= 1;
        UiKit.Show(Screen.PigButton, false);
        UiKit.Show(Screen.EndClick, true);
        ShowOff = false;
        ReadyForNext = true;
    }

    /// <summary>The tap to continue: the next pig while pigs remain, else the way out of the mode on show.</summary>
    public void CheckIfPig()
    {
        UiKit.Show(Screen.EndClick, false);
        UiKit.Show(Screen.TokenAdd, false);
        if (!ReadyForNext)
        {
            return;
        }
        FinishGoldCount();
        if (AmountOfPigs > 0)
        {
            OfferPig();
            UiKit.Show(Screen.PostPanel, false);
            return;
        }
        ReadyForNext = false;
        var f = Flags;
        var mode = Mode;
        if (f.RankTrackReward)
        {
            f.RankTrackReward = false;
            ClearAfterReward();
            Close();
        }
        else if (f.GiftedRewardExit)
        {
            f.GiftedRewardExit = false;
            UiKit.Show(Screen.PrePanel, false);
            ClearAfterReward();
            Close();
        }
        else if (f.DailyRewardActivate)
        {
            FinishDaily();
        }
        else
        {
            ClearAfterReward();
            Close();
            HandBackAfterPiggy();
            if (_preview)
            {
                UiKit.Show(_gui?.MainMenu.MainMenuHolder, true);
            }
        }
        World.Events.Publish(new RewardPanelClosed(mode));
    }

    private void ClearAfterReward()
    {
        var f = Flags;
        f.IsGolden = false;
        f.OnWayQuit = false;
        DisableHats();
        HideUnlockRewards();
        UiKit.Show(Screen.PostPanel, false);
        World.Record<CheckingBlocksShared>().PigOn = false;
        CurHit = 0;
        Round.PiggyShot = 0;
        StopAndClearBursts();
    }

    /// <summary>The daily win's way out: back to the main menu and the daily screen.</summary>
    private void FinishDaily()
    {
        var f = Flags;
        UiKit.Show(Screen.TextPig, false);
        f.IsGolden = false;
        DisableHats();
        HideUnlockRewards();
        UiKit.Show(Screen.PostPanel, false);
        UiKit.Show(Screen.PrePanel, false);
        UiKit.Show(Screen.DailyTextObj, false);
        World.Record<CheckingBlocksShared>().PigOn = false;
        CurHit = 0;
        Round.PiggyShot = 0;
        StopAndClearBursts();
        f.DailyRewardActivate = false;
        f.RankTrackReward = false;
        f.GiftedRewardExit = false;
        Close();
        _run?.QuickMainMenu();
        _gui?.MenuOpen(Menus.Daily);
    }

    /// <summary>A shop piggy shows the shop again; a run's piggies lead on to its end screen, opened once.</summary>
    private void HandBackAfterPiggy()
    {
        if (_gui == null)
        {
            return;
        }
        if (!RunOrItsEndOn && Gui.IsShopPiggy)
        {
            _gui.EnableMenu((Menus)Gui.LastMenuDisabled);
            Gui.IsShopPiggy = false;
        }
        else if (RunOrItsEndOn && _endScreen?.IsEndScreenShowing != true)
        {
            // opened over the end screen (five stars at the top rank): it is still there below
            _gui.MenuOpen(Round.PlayDaily ? Menus.EndGameDaily : Menus.EndGame);
        }
    }

    private void Close() => UiKit.Show(Screen.PiggyBankPanel, false);
}
