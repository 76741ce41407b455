/*
 * Being enabled is the panel's trigger: it fills its labels from the shared records, restarts its
 * tweens and brings the music back, then schedules two timed calls. The first rewinds the tweens,
 * steps the power-up cooldowns and closes the panel; the second closes it again and ends the
 * tutorial run if that was flagged. The panel keeps no state of its own between showings, so the
 * records must hold the stage, bonus and shots before it is enabled.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Round;

/// <summary>
/// A stage-clear panel (normal or perfect): shows the stage, the gold and the shots given, flies
/// in, and closes itself after 3.6 s, which ends the celebration.
/// </summary>
public sealed class StageClearReset : Component
{
    public const int ShownGoldCap = 300;
    public const string PerfectTerm = "Ingame/StageClear/Perfect!";
    public const float ResetAfter = 3.5f;
    public const float EndAfter = 3.6f;

    // scene-set
    public bool isPerfect;
    public GameObject? WagonAmmo;
    public GameObject? TrainAmmo;
    public GameObject? CarAmmo;
    public GameObject? TankAmmo;
    public GameObject? JugganautAmmo;
    public Label? CoinGained;
    public Label? AmmoGained;
    public Label? LevelCompleted;
    public Label? LevelCompletedShadow;
    public Label? ScorePerfect;
    public TweenPosition[] TPS = [];
    public TweenScale[] TSS = [];
    public TweenAlpha[] OutAndInAlpha = [];
    /// <summary>
    /// Played only on a perfect clear, so it stays out of AllTweens, but ResetTweens rewinds it on
    /// either panel.
    /// </summary>
    public TweenScale? TWS;

    /// <summary>The confetti over the tower, shown afresh with the panel.</summary>
    public GameObject? Confetti;

    private GameMemoryShared Profile => World.Record<GameMemoryShared>();


    protected override void OnEnable()
    {
        if (isPerfect)
        {
            TWS?.Restart();
            // A mission bonus of 3 reads "+300".
            ScorePerfect.ShowText("+" + (Profile.CurrentMissionBonus * 100));
        }
        CoinGained.ShowText("+" + ShownGold());
        ShowTitle();
        SoundMusic.PlayEffect(World, EffectType.StageClear);
        // Switched off first, so that switching on is a real change even if the confetti was still
        // active.
        Confetti?.SetActive(false);
        Confetti?.SetActive(true);
        ShowAmmoIcon();
        AmmoGained.ShowText("+" + World.Record<Vehicle.MovementShared>().ShotsLeft);
        PlayTweens();
        var music = World.Record<MusicShared>();
        // Undoes the fade to silence that ToppleBar.MarkComplete starts when the meter fills.
        Music.FadeMusicAbs(World, music.SFadeUpTimer, Music.NormalVolume, music.SFadeUpDelay);
        Invoke(ResetTweens, ResetAfter);
        Invoke(EndThis, EndAfter);
    }

    /// <summary>The gold the panel shows: capped at 300 before the multiplier; what is paid is not capped.</summary>
    public int ShownGold()
    {
        // With a gain of 50, stage 7 earns 350 and is held to 300; a Woolsky win makes that 600,
        // and a GoldDoubleBought of 2 makes it 1200. That last factor is applied as stored, so 0
        // would show "+0".
        int gold = Math.Min(Profile.StageNumber * Pricing.Of(World).GoldGain_NewRound, ShownGoldCap);
        if (World.Record<CheckingBlocksShared>().WoolskyWin && Profile.WhichSheep == "Woolsky")
        {
            gold *= 2;
        }
        return gold * Profile.GoldDoubleBought;
    }

    private void ShowTitle()
    {
        foreach (var label in new[] { LevelCompleted, LevelCompletedShadow })
        {
            if (isPerfect)
            {
                label.ShowTerm(PerfectTerm);
            }
            else
            {
                label.ShowTerm(ToppleBar.StageClearTerm, "{STAGE_NUMBER}", Profile.StageNumber.ToString());
            }
        }
    }

    private void ShowAmmoIcon()
    {
        // The order is the meaning of LastWagonUsed: 3 shows TankAmmo and hides the other four. An
        // index outside 0 to 4 leaves the icons as they were.
        GameObject?[] icons = [WagonAmmo, TrainAmmo, CarAmmo, TankAmmo, JugganautAmmo];
        int wagon = Profile.LastWagonUsed;
        if (wagon < 0 || wagon >= icons.Length)
        {
            return;
        }
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i]?.SetActive(i == wagon);
        }
    }

    private void PlayTweens()
    {
        foreach (var tween in AllTweens())
        {
            tween.Restart();
        }
    }

    private IEnumerable<Tween> AllTweens() => [.. TPS, .. TSS, .. OutAndInAlpha];

    public void ResetTweens()
    {
        foreach (var tween in AllTweens().Append(TWS))
        {
            // The appended TWS may be unset.
            if (tween != null)
            {
                tween.ResetToBeginning();
                tween.Enabled = false;
            }
        }
        ShowCooldowns();
        Close();
    }

    /// <summary>As the banner goes, a cooldown at 2 or 3 shows one step less; one at 1 ends.</summary>
    private void ShowCooldowns()
    {
        Profile.MetalZapDelay = BannerStep(Profile.MetalZapDelay, PowerUp.Zapper);
        Profile.PowerShotDelay = BannerStep(Profile.PowerShotDelay, PowerUp.PowerShot);
    }

    public void EndThis()
    {
        Close();
        // The flag is cleared before the event goes out, so one tutorial end is published once.
        var shared = World.Record<StageClearResetShared>();
        if (shared.TutEnd)
        {
            shared.TutEnd = false;
            World.Events.Publish(new RunEnded(RunEnd.TutorialFinished));
        }
    }

    /// <summary>
    /// Returns the delay to store: 1 becomes 0, while 3 announces 2 yet stays stored as 3. Other
    /// values pass through silently.
    /// </summary>
    private int BannerStep(int delay, PowerUp which)
    {
        if (delay == 1)
        {
            World.Events.Publish(new PowerUpCooldownEnded(which));
            return 0;
        }
        if (delay is 2 or 3)
        {
            World.Events.Publish(new PowerUpCooldownStepped(which, delay - 1));
        }
        return delay;
    }

    /// <summary>
    /// Runs from both timed calls; it sets fixed values, so the repeat leaves the flags the same.
    /// </summary>
    private void Close()
    {
        World.Record<CheckingBlocksShared>().celebration = false;
        World.Record<PlayStateShared>().CanPauseInGame = true;
        GameObject.SetActive(false);
    }
}
