using Tumblewick.Game.Audio;
using Tumblewick.Game.Daily;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Frontend;

// The daily puzzle: its panel, the daily run from its start to its two end screens, and the ways out.
public sealed partial class GUIMaster
{
    public const int DailySlotsLast = DailyScreen.Slots - 1;

    public void OpenDaily()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        MenuOpen(Menus.Daily);
    }

    /// <summary>The panel is rebuilt each time it opens: today's state, then the five day slots.</summary>
    private void OpenDailyPanel()
    {
        UiKit.Show(Daily.DailyReminder, false);
        UiKit.Show(Daily.DailyPanel, true);
        UiKit.Show(Daily.DailyCompleted, false);
        UiKit.Show(Daily.DailyNoConnection, false);
        UiKit.Show(Daily.DailyNotCompleted, false);
        DailyDaysWon = Memory.DailyLvl - 1;
        _placement?.LoadDailySingleModule();
        if (!Memory.IsConnectedTime)
        {
            // the local clock answers at once: the panel never asks the player to come back
            _profile.Calendar.retryGetTime();
        }
        if (Memory.DailyCompleted == 1)
        {
            UiKit.Show(Daily.DailyCompleted, true);
        }
        else
        {
            Daily.ShowVehicle(_placement?.ReadDailyWagon() ?? -1);
            Daily.AmountOfDailyShots.SetTerm(DailyScreen.ShotsTerm, ("{DAILY_SHOTS}", Number(_placement?.ReadDaily() ?? DailyModuleInfo.DefaultShots)));
            UiKit.Show(Daily.DailyNotCompleted, true);
        }
        Daily.Streak.SetTerm(DailyScreen.StreakTerm, ("{DAILY_STREAK}", Number(Memory.DailyLvl)));
        ShowDaySlots();
    }

    /// <summary>A streak of five or more keeps the fifth slot as today's for every later day.</summary>
    private void ShowDaySlots()
    {
        if (DailyDaysWon > DailySlotsLast)
        {
            DailyDaysWon = DailySlotsLast;
        }
        if (DailyDaysWon <= -2)
        {
            return;
        }
        bool wonToday = Memory.DailyCompleted == 1;
        for (int i = 0; i < DailyScreen.Slots; i++)
        {
            string dayTerm = $"Menu/DailyPuzzle/Daily Day{i + 1}";
            if (i == DailyDaysWon && wonToday)
            {
                Daily.SetSlot(i, true, DailyScreen.ColorWon, "Menu/DailyPuzzle/Daily Completed");
            }
            else if (!wonToday && (i == DailyDaysWon + 1 || (i == DailySlotsLast && DailyDaysWon == DailySlotsLast)))
            {
                Daily.SetSlot(i, false, DailyScreen.ColorThisDay, "Menu/DailyPuzzle/Today");
            }
            else if (i <= DailyDaysWon)
            {
                Daily.SetSlot(i, true, DailyScreen.ColorWon, dayTerm);
            }
            else
            {
                Daily.SetSlot(i, false, DailyScreen.ColorNextDay, dayTerm);
            }
        }
    }

    /// <summary>The daily panel's play: one stage, the day's tower, the day's vehicle and its shots; no power-ups.</summary>
    public void StartGameDaily()
    {
        BeginRunCounters();
        if (Memory.DailyCompleted == 1)
        {
            Memory.PlayDailyAgain = true;
        }
        Gui.CurrentlyEndGameMenu = false;
        ResetShotsLabel();
        SwitchToDailyVehicle();
        StopWheelAnimation();
        Round.SavedDaily = null;
        Round.PlayDaily = true;
        Movement.ShotsAvailable = _placement?.ReadDaily() ?? DailyModuleInfo.DefaultShots;
        ResetPowerUpsAndPlayJingle();
        _talk?.AlterSheepTalking(Memory.LastCharUsed);
        Movement.ShotsUsed = 0;
        _placement?.InitiateNewRound();
        Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionLvl);
        CloseLastOpenMenu();
        SetMainCamera(true);
        Hud.ShotsLeftLabel.Text = Number(Movement.ShotsAvailable);
        Hud.ShowAmmoIcon(Memory.LastWagonUsed);
        HidePowerButtonsForDaily();
        UiKit.Show(MainMenu.MainMenuHolder, false);
        Stage?.LeaveMenu();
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

    /// <summary>The shots are spent and the daily tower stands.</summary>
    public void PlayerLostTheGameDaily()
    {
        if (Memory.TutorialLevels == 1)
        {
            RetryStage();
        }
        else if (!Round.LevelPlaying || Round.PlayDaily)
        {
            UiKit.Show(GameOverTimerNoReSupply, false);
            ShowInGameHud(false);
            MenuOpen(Menus.EndGameDaily);
        }
        else
        {
            UiKit.Show(GameOverTimerNoReSupply, false);
            PlayerLostTheGame();
        }
    }

    private void OpenDailyEnd()
    {
        _profile.Wallet.GetCoinNoSound(Memory.CowCoinsInCurrentRound);
        Memory.CoinsInCurrentRound = 0;
        Memory.CowCoinsInCurrentRound = 0;
        UiKit.Show(CameraFor3D, true);
        Gui.CurrentlyIngame = false;
        Gui.CurrentlyEndGameMenu = true;
        MissionCheckEndGame();
        if (Memory.DailyCompleted == 1 && Checker.DailyWon)
        {
            Checker.DailyWon = false;
            Round.blockbangstatic = 0.015f;
            _placement?.ExplodeBlocks();
            UiKit.Show(DailyEnd.GameDailyWon, true);
        }
        else
        {
            DailyEnd.ShowVehicle(_placement?.ReadDailyWagon() ?? -1);
            SetMainCamera(true);
            World.Time.TimeScale = 0f;
            UiKit.Show(DailyEnd.GameDailyFailed, true);
        }
        ShowInGameHud(false);
    }

    private void CloseDailyEnd()
    {
        World.Time.TimeScale = 1f;
        Gui.CurrentlyEndGameMenu = false;
        UiKit.Show(DailyEnd.GameDailyWon, false);
        UiKit.Show(DailyEnd.GameDailyFailed, false);
        UiKit.Show(Hud.InGameHolder, false);
        if (DailyResume)
        {
            DailyResume = false;
        }
        else
        {
            UiKit.Show(MainMenu.MainMenuHolder, true);
        }
    }

    /// <summary>The won screen's claim: the reward panel breaks the day's pig (or shows a replay's note) and then returns to the daily panel.</summary>
    public void ClaimDailyReward()
    {
        DailyResume = true;
        MenuClose(Menus.EndGameDaily);
        _rewards?.OpenDailyReward();
    }

    /// <summary>A lost daily goes on with one more shot.</summary>
    public void ResumeDaily()
    {
        Movement.ShotsAvailable += 1;
        Hud.ShotsLeftLabel.Text = Number(Movement.ShotsAvailable);
        ResetShotsLabel();
        DailyResume = true;
        MenuClose(Menus.EndGameDaily);
        UiKit.Show(Hud.InGameHolder, true);
        ShowInGameHud(true);
        Gui.CurrentlyIngame = true;
        Gui.CurrentlyEndGameMenu = false;
    }

    /// <summary>The daily's retry: the same tower again with its shots.</summary>
    private void RetryDaily()
    {
        _toppleBar?.ResetQuickLabel();
        DailyResume = true;
        CloseLastOpenMenu();
        ResetShotsLabel();
        Round.SavedDaily = null;
        Round.PlayDaily = true;
        Movement.ShotsAvailable = _placement?.ReadDaily() ?? DailyModuleInfo.DefaultShots;
        Checker.PerfectStageCounter = 0;
        Music.MuteMusic(World);
        Music.UnMuteMusic(World);
        Music.PlayJingleStart(World);
        _placement?.ResetForNewRun();
        StartStageAgain();
    }

    /// <summary>Leaving a daily run gives the player's own vehicle back.</summary>
    private void RestoreOwnVehicleAfterDaily()
    {
        if (Round.PlayDaily && Memory.DailyWagonSaved != Memory.LastWagonUsed)
        {
            WagonChosen.SetWagon(World, Memory.DailyWagonSaved);
        }
        Memory.PlayDailyAgain = false;
    }
}
