using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Frontend;

// The end of a run: the end screen, its numbers and the mission check that may raise the rank.
public sealed partial class GUIMaster
{
    public const float MissionRefreshSeconds = 5f;

    /// <summary>The end screen is on show (not just recorded in the history).</summary>
    public bool IsEndScreenShowing => End.GameOver.ActiveSelf;

    /// <summary>The countdown has run out: the end it names is taken from here.</summary>
    private void OnRunEnded(RunEnded ended)
    {
        switch (ended.End)
        {
            case RunEnd.RunLost:
                PlayerLostTheGame();
                break;
            case RunEnd.TutorialFinished:
                PlayerLostTheGame(EndScreen.ReasonTutorialTerm);
                break;
            case RunEnd.TutorialRetry:
                RetryStage();
                break;
            case RunEnd.DailyLost:
                PlayerLostTheGameDaily();
                break;
        }
    }

    /// <summary>
    /// The run is lost: the HUD goes and the end screen opens, saying why (<paramref name="reasonTerm"/>;
    /// by default the shots were spent, or, with shots left, the tower was not cleared in time).
    /// </summary>
    public void PlayerLostTheGame(string? reasonTerm = null)
    {
        End.EndReason.SetTerm(reasonTerm ?? (Movement.ShotsAvailable > 0 ? EndScreen.ReasonTimeTerm : EndScreen.ReasonShotsTerm));
        _talk?.SendAwayIfBusy();
        UiKit.Show(GameOverTimerNoReSupply, false);
        ShowInGameHud(false);
        MenuOpen(Menus.EndGame);
    }

    private void OpenEndGame()
    {
        _talk?.SendAwayIfBusy();
        // the unfinished stage's cow gold; a second opening finds it already paid
        _profile.Wallet.GetCoinNoSound(Memory.CowCoinsInCurrentRound);
        Memory.CoinsInCurrentRound = 0;
        Memory.CowCoinsInCurrentRound = 0;
        _claimedOnEndScreen = false;
        if (Memory.CurrentMissionLvl == 1)
        {
            ShowTutorialEndOverlay();
        }
        HideStageClearBanners();
        Round.LevelPlaying = false;
        if (Memory.GoldDoubleBought == 2)
        {
            UiKit.Show(End.CoinDoublerNotActivated, false);
            UiKit.Show(End.CoinDoublerActivated, true);
        }
        ShowInGameHud(false);
        if (Round.PiggyShot >= 1 && _rewards != null)
        {
            BreakRunPiggiesFirst();
            return;
        }
        ShowOne(SheepsToShowEndGame, Memory.LastCharUsed);
        ShowOne(WagonsToShowEndGame, Memory.LastWagonUsed);
        Gui.CurrentlyIngame = false;
        Gui.CurrentlyEndGameMenu = true;
        MissionCheckEndGame();
        Round.blockbangstatic = 0.015f;
        _placement?.ExplodeBlocks();
        UiKit.Show(End.GameOver, true);
        End.ScoreCountUP.StartScoreCount();
        FillEndScreen();
        _placement?.ResetAfterRun();
    }

    /// <summary>
    /// Piggies hit in the run are broken before the end screen shows; the panel opens the end screen
    /// when it is done. This first opening leaves no history entry, so the end screen is in the history
    /// once and one way back leaves it.
    /// </summary>
    private void BreakRunPiggiesFirst()
    {
        int last = ListOfMenusOpened.LastIndexOf(Menus.EndGame);
        if (last >= 0)
        {
            ListOfMenusOpened.RemoveAt(last);
        }
        _rewards!.OpenAfterRun();
    }

    private void ShowTutorialEndOverlay()
    {
        UiKit.Show(End.TuturialEndGame, true);
        foreach (var hint in End.TutEndMish)
        {
            hint.SetActive(true);
        }
        SetTutNext = true;
    }

    private void HideStageClearBanners()
    {
        UiKit.Show(_checker?.Setup.StageClearPanel, false);
        UiKit.Show(_checker?.Setup.StageClearPanelPerfect, false);
    }

    private void FillEndScreen()
    {
        End.Rank.ShowRank(Memory.CurrentMissionLvl);
        End.StageNumberEndGame.SetTerm(EndScreen.StageTerm, ("{STAGE_NUMBER}", Number(Memory.StageNumber)));
        End.ScoreMultiplierEndGame.SetTerm(EndScreen.MultiplierTerm, ("{SCORE_MULTIPLIER}", Number(Memory.CurrentMissionLvl)));
        End.Rank.Stars.Show(Memory.CurrentStars);
        HideGainedStars();
        Gui.ReadyToClickAgain = true;
        End.Rank.ShowLeague(Memory.CurrentLeague);
        ShowMissionRows(End.Rows);
        ShowClaimedMarker();
    }

    /// <summary>
    /// With nothing left to claim: "all claimed" once something was claimed here, else that no
    /// mission is complete yet (saying "all claimed" then would be false); or the tutorial's next
    /// prompt in its place.
    /// </summary>
    private void ShowClaimedMarker()
    {
        if (AnyMissionComplete())
        {
            UiKit.Show(End.PostMissionClaimed, false);
            return;
        }
        if (!SetTutNext)
        {
            // the mission check runs before the end screen is filled and every 5 s after: once the
            // tutorial's next prompt stands in the marker's place, it keeps it
            End.PostMissionClaimed.Term = _claimedOnEndScreen ? EndScreen.AllClaimedTerm : EndScreen.NoneCompleteTerm;
            UiKit.Show(End.PostMissionClaimed, !End.TutorialNext.ActiveSelf);
            return;
        }
        UiKit.Show(End.PostMissionClaimed, false);
        SetTutNext = false;
        UiKit.Show(End.TutorialNext, true);
        foreach (var hint in End.TutEndMish)
        {
            hint.SetActive(false);
        }
    }

    private void CloseEndGame()
    {
        Gui.CurrentlyEndGameMenu = false;
        UiKit.Show(End.GameOver, false);
        UiKit.Show(Hud.InGameHolder, false);
        UiKit.Show(MainMenu.MainMenuHolder, true);
    }

    /// <summary>
    /// The end screen's mission step: five stars make a rank (or a golden piggy at the top rank),
    /// then the rank, stars and rows are redrawn. Repeats every 5 s while the end screen shows.
    /// </summary>
    public void MissionCheckEndGame()
    {
        if (Gui.CurrentlyEndGameMenu)
        {
            Invoke(MissionCheckEndGame, MissionRefreshSeconds);
        }
        if (Memory.CurrentStars > 4)
        {
            Memory.CurrentStars -= 5;
            if (Memory.CurrentMissionLvl >= Leagues.TopRank)
            {
                GiveGoldenPiggy();
            }
            else
            {
                RankUpFromStars();
            }
            SoundMusic.PlayEffect(World, EffectType.LvlUp);
        }
        End.Rank.ShowLeague(Memory.CurrentLeague);
        _profile.Writer.SetInt(ProfileKeys.CurrentStars, Memory.CurrentStars);
        End.Rank.ShowRank(Memory.CurrentMissionLvl);
        if (Memory.CurrentStars > 4)
        {
            Memory.CurrentStars -= 5;
        }
        End.Rank.Stars.Show(Memory.CurrentStars);
        ShowMissionRows(End.Rows);
        ShowClaimedMarker();
        _profile.Stats.SaveStats();
    }

    private void RankUpFromStars()
    {
        _profile.Leagues.MissionAdvance();
        HideEndScreenModels();
        UiKit.Show(CameraFor3D, true);
        MenuOpen(Menus.RankUp);
        if (_rating != null && (Memory.GamesPlayedCount is 20 or 40 || RatingController.RatingBonuses.Contains(Memory.CurrentMissionBonus)))
        {
            _rating.CanShowRateOnce = true;
        }
        Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionBonus);
        World.Events.Publish(new RankedUp(Memory.CurrentMissionBonus));
    }

    /// <summary>At the top rank five stars break a golden piggy instead of raising the rank.</summary>
    private void GiveGoldenPiggy()
    {
        HideEndScreenModels();
        UiKit.Show(CameraFor3D, true);
        if (_rewards != null)
        {
            _rewards.OpenTopRankGoldenPig();
            return;
        }
        Checker.PigOn = true;
        Memory.GMPig += 1;
    }

    private void HideEndScreenModels()
    {
        foreach (var model in WagonsToShowEndGame.Concat(SheepsToShowEndGame))
        {
            model.SetActive(false);
        }
    }
}
