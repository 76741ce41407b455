using Tumblewick.Game.Audio;
using Tumblewick.Game.Daily;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Frontend;

// The daily run: its start with the day's tower, vehicle and shots, one more shot, the retry, and the own vehicle back.
public sealed partial class RunController
{
    /// <summary>The daily panel's play: one stage, the day's tower, the day's vehicle and its shots; no power-ups.</summary>
    public void StartGameDaily()
    {
        if (RunWorlds.RunWorldSwitch.Of(World).Defer(World, RunWorlds.RunKind.Daily))
        {
            return;
        }
        BeginRunCounters();
        if (Memory.DailyCompleted == 1)
        {
            Memory.PlayDailyAgain = true;
        }
        Play.CurrentlyEndGameMenu = false;
        ResetShotsLabel();
        SwitchToDailyVehicle();
        _placement?.ForgetDailyTower();
        Round.PlayDaily = true;
        Round.PlayTowerRun = false;
        ShotBudget.StartWith(World, _placement?.ReadDaily() ?? DailyModuleInfo.DefaultShots);
        ResetPowerUpsAndPlayJingle();
        _talk?.AlterSheepTalking(Memory.LastCharUsed);
        Movement.ShotsUsed = 0;
        _placement?.InitiateNewRound();
        Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionLvl);
        Master.CloseLastOpenMenu();
        SetMainCamera(true);
        Hud.ShowAmmoIcon(Memory.LastWagonUsed);
        HidePowerButtonsForDaily();
        UiKit.Show(Master.MainMenu.MainMenuHolder, false);
        Master.Stage?.LeaveMenu();
        Invoke(SwitchFromMenuToGame, FlyInSeconds());
        World.Events.Publish(new DailyRunStarted());
    }

    /// <summary>The player's own vehicle is kept to come back to; the day's vehicle takes its place when it differs.</summary>
    private void SwitchToDailyVehicle()
    {
        _profile.Unlocks.SaveDailyWagon(Memory.LastWagonUsed);
        int wagon = _placement?.ReadDailyWagon() ?? Memory.LastWagonUsed;
        if (wagon is >= 0 and <= (int)WagonChosenDaily.juggernaut && wagon != Memory.LastWagonUsed)
        {
            WagonChosen.SetWagon(World, wagon);
        }
    }

    private void HidePowerButtonsForDaily()
    {
        UiKit.Show(Hud.Zapper.Holder, false);
        UiKit.Show(Hud.PowerShot.Holder, false);
        UiKit.Show(Hud.PauseIcon, true);
    }

    /// <summary>A lost daily goes on with one more shot.</summary>
    public void ResumeDaily()
    {
        ShotBudget.GiveBack(World, 1);
        ResetShotsLabel();
        _daily.DailyResume = true;
        Master.MenuClose(Menus.EndGameDaily);
        UiKit.Show(Hud.InGameHolder, true);
        ShowInGameHud(true);
        Play.CurrentlyIngame = true;
        Play.CurrentlyEndGameMenu = false;
    }

    /// <summary>The daily's retry: the same tower again with its shots.</summary>
    private void RetryDaily()
    {
        _toppleBar?.ResetQuickLabel();
        _daily.DailyResume = true;
        Master.CloseLastOpenMenu();
        ResetShotsLabel();
        _placement?.ForgetDailyTower();
        Round.PlayDaily = true;
        ShotBudget.StartWith(World, _placement?.ReadDaily() ?? DailyModuleInfo.DefaultShots);
        Checker.PerfectStageCounter = 0;
        Music.MuteMusic(World);
        Music.UnMuteMusic(World);
        Music.PlayJingleStart(World);
        _placement?.ResetForNewRun();
        StartStageAgain();
    }

    /// <summary>
    /// Leaving a daily run gives the player's own vehicle back and clears the one kept, so the
    /// profile load only restores it after a daily that was interrupted (a stored 0 is "none").
    /// </summary>
    private void RestoreOwnVehicleAfterDaily()
    {
        if (Round.PlayDaily)
        {
            if (Memory.DailyWagonSaved != Memory.LastWagonUsed)
            {
                WagonChosen.SetWagon(World, Memory.DailyWagonSaved);
            }
            _profile.Unlocks.SaveDailyWagon(0);
        }
        Memory.PlayDailyAgain = false;
    }
}
