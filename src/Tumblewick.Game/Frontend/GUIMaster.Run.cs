using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Frontend;

// Into a run and through it: the start, the fly-in, the shot counter and the pause screen.
public sealed partial class GUIMaster
{
    public const string CupCake = "CupCake";

    /// <summary>Starts a normal run: counters reset, shots given, HUD armed, the first tower rising.</summary>
    public void StartGame()
    {
        BeginRunCounters();
        ResetShotsLabel();
        Gui.CurrentlyEndGameMenu = false;
        StopWheelAnimation();
        AmountDrivenMountainAchievmentCheck = Memory.GMAmountDriven;
        ResetPowerUpsAndPlayJingle();
        // the commentary wears the sheep of the run
        _talk?.AlterSheepTalking(Memory.LastCharUsed);
        _placement?.InitiateNewRound();
        Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionLvl);
        UiKit.Show(Briefing.BreifingPanel, false);
        // the card is closed, not left in the history: Back and P would close it first
        ListOfMenusOpened.Remove(Menus.Breifing);
        SetMainCamera(true);
        GiveStartingShots();
        Hud.ShowAmmoIcon(Memory.LastWagonUsed);
        ShowPowerButtons();
        UiKit.Show(MainMenu.MainMenuHolder, false);
        Stage?.LeaveMenu();
        World.Events.Publish(new RunStarted());
        Invoke(SwitchFromMenuToGame, FlyInSeconds());
    }

    /// <summary>What every start of a run resets first: the sensitivity read, the counters, the run flag.</summary>
    private void BeginRunCounters()
    {
        float sensitivity = World.Prefs.GetFloat(ProfileKeys.SavedSensitivity);
        Gui.CurrentSensitivity = sensitivity <= 0f ? 1f : sensitivity;
        World.Record<TrackPlacementShared>().MaxPSSpawn = 0;
        Checker.celebration = false;
        _placement?.ResetForNewRun();
        Gui.CurrentlyIngame = true;
    }

    /// <summary>The power-up delays and the perfect-stage count start over, and the music restarts with the start jingle.</summary>
    private void ResetPowerUpsAndPlayJingle()
    {
        Memory.PowerShotDelay = 0;
        Memory.MetalZapDelay = 0;
        Checker.PerfectStageCounter = 0;
        World.Record<ProjActivationShared>().PowerShotON = false;
        Music.MuteMusic(World);
        Music.UnMuteMusic(World);
        Music.PlayJingleStart(World);
    }

    /// <summary>Shots the selected vehicle starts a run with.</summary>
    private int StartingShots => Movement.ShotsLeft;

    /// <summary>The vehicle's starting shots, one more for the sheep that brings a spare.</summary>
    private void GiveStartingShots()
    {
        Movement.ShotsAvailable = StartingShots + (Memory.WhichSheep == CupCake ? 1 : 0);
        Hud.ShotsLeftLabel.Text = Number(Movement.ShotsAvailable);
    }

    private void ShowPowerButtons()
    {
        bool tutorial = Memory.TUTORIALENABLED == 1;
        UiKit.Show(Hud.Zapper.Holder, !tutorial);
        UiKit.Show(Hud.PowerShot.Holder, !tutorial);
        UiKit.Show(Hud.PauseIcon, !tutorial);
        if (tutorial)
        {
            _tutorial?.StartTut();
        }
        Hud.Zapper.ShowStock(Memory.MetalAway);
        Hud.PowerShot.ShowStock(Memory.PowerAmmo);
    }

    /// <summary>The camera's fly-in clip sets how long the switch into play waits; no clip, no wait.</summary>
    private float FlyInSeconds()
    {
        var flyIn = MainCam?.GetComponent<Platform.Animation.Animation>();
        if (flyIn == null || !flyIn.Play())
        {
            return 0f;
        }
        return flyIn.States.FirstOrDefault(s => s.IsPlaying)?.Length ?? 0f;
    }

    /// <summary>The fly-in is over: the HUD shows and the player takes over.</summary>
    public void SwitchFromMenuToGame()
    {
        World.Record<TrackPlacementShared>().MaxPSSpawn = 0;
        Checker.celebration = false;
        UiKit.Show(MainMenu.Logo, false);
        UiKit.Show(MainMenu.ChinaLogo, false);
        UiKit.Show(MainMenu.TaiwanLogo, false);
        UiKit.Show(MainMenu.LetsPlay, false);
        World.Record<Vehicle.WagonChosenShared>().CurCharHold?.SetActive(false);
        Gui.CurrentlyIngame = true;
        EnableVehicleController(true);
        Stage?.UseMenuView(false);
        UiKit.Show(Hud.InGameHolder, true);
        ShowInGameHud(true);
        StopWheelAnimation();
        if (Memory.TUTORIALENABLED == 0)
        {
            _talk?.SendSheepIn(Talk.TalkCases.Intro);
        }
        QueuePairingAchievements();
    }

    /// <summary>Two sheep have a favourite vehicle; taking them in it earns an achievement.</summary>
    private void QueuePairingAchievements()
    {
        var ids = _profile.Settings.Achievements;
        if (Memory.WhichSheep == "Sgt" && Memory.LastWagonUsed == 3)
        {
            _profile.Achievements.AppendFlagged(ids.SoldierInTank);
        }
        else if (Memory.WhichSheep == "Thor" && Memory.LastWagonUsed == 2)
        {
            _profile.Achievements.AppendFlagged(ids.VikingInCar);
        }
    }

    /// <summary>After every shot: the count, turning to the warning colour on the last one.</summary>
    public void Shoot()
    {
        Hud.ShotsLeftLabel.Text = Number(Movement.ShotsAvailable);
        if (Movement.ShotsAvailable == 1)
        {
            Hud.AmmoColorTween.PlayForward();
        }
        else if (Hud.ShotsLeftLabel.Color != Color.White)
        {
            // shots came back some other way since the last one turned it red
            ResetShotsLabel();
        }
    }

    /// <summary>A cleared stage gave shots back: the count turns white and the "+N" flies into it.</summary>
    private void OnShotsGivenBack(ShotsGivenBack given)
    {
        ResetShotsLabel();
        Hud.ShotsGain.Text = "+" + Number(given.Amount);
        UiKit.Show(Hud.ShotsGain, true);
        Hud.ShotsGainFadeIn.Restart();
        Hud.ShotsGainFlight.Restart();
    }

    /// <summary>The "+N" has landed: the counter takes the new count with a pulse.</summary>
    private void ShotsGainLanded()
    {
        UiKit.Show(Hud.ShotsGain, false);
        Hud.ShotsLeftLabel.Text = Number(Movement.ShotsAvailable);
        Hud.ShotsLeftPulse.Restart();
    }

    /// <summary>Shots were given back: the count is white again.</summary>
    public void ResetShotsLabel()
    {
        Hud.AmmoColorTween.ResetToBeginning();
        Hud.AmmoColorTween.Enabled = false;
        Hud.ShotsLeftLabel.Color = Color.White;
    }

    /// <summary>The pause button: only while a stage is playable and shots are left.</summary>
    public void OpenInGameOptions()
    {
        if (Gui.CanPauseInGame && Movement.ShotsAvailable > 0)
        {
            MenuOpen(Menus.OptionsInGame);
        }
    }

    public void CloseInGameOptions() => CloseLastOpenMenu();

    /// <summary>The pause screen's end button: the run ends here and now.</summary>
    public void OptionsEndGame()
    {
        CloseLastOpenMenu();
        if (Round.PlayDaily)
        {
            QuickMainMenu();
            return;
        }
        PlayerLostTheGame(EndScreen.ReasonLeftTerm);
    }

    private void OpenPauseScreen()
    {
        SetMainCamera(true);
        ShowInGameHud(false);
        UiKit.Show(Pause.GameOptions, true);
        Pause.StageNumberInGameOptions.SetTerm(PauseScreen.StageTerm, ("{STAGE_NUMBER}", Number(Memory.StageNumber)));
        ShowRankBadge(Pause.Rank, briefingStars: false);
        ShowMissionRows(Pause.Rows);
        _options?.ShowMusicSwitch(Pause.MusicOnOffInGame, Pause.FlyWingMusicInGame);
        World.Time.TimeScale = 0f;
    }

    private void ClosePauseScreen()
    {
        UiKit.Show(_checker?.Setup.StageClearPanel, false);
        UiKit.Show(_checker?.Setup.StageClearPanelPerfect, false);
        World.Time.TimeScale = 1f;
        UiKit.Show(Pause.GameOptions, false);
        ShowInGameHud(true);
    }
}
