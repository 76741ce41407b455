using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>
/// A stage-clear panel (normal or perfect). Its texts, icons and tween state are plain fields here;
/// the HUD draws them once the UI toolkit is wired in.
/// </summary>
public sealed class StageClearReset : Component
{
    public const int ShownGoldCap = 300;
    public const string PerfectTerm = "Ingame/StageClear/Perfect!";

    // scene-set
    public bool isPerfect;
    public GameObject? WagonAmmo;
    public GameObject? TrainAmmo;
    public GameObject? CarAmmo;
    public GameObject? TankAmmo;
    public GameObject? JugganautAmmo;

    public HudLabel CoinGained = new();
    public HudLabel AmmoGained = new();
    public HudLabel LevelCompleted = new();
    public HudLabel LevelCompletedShadow = new();
    public HudLabel ScorePerfect = new();

    /// <summary>The panel's fly-in, scale and alpha tweens play (reset when the panel closes).</summary>
    public bool TweensPlaying;

    private GameMemoryShared Profile => World.Record<GameMemoryShared>();

    protected override void OnEnable()
    {
        if (isPerfect)
        {
            ScorePerfect.ShowText("+" + (Profile.CurrentMissionBonus * 100));
        }
        CoinGained.ShowText("+" + ShownGold());
        ShowTitle();
        ShowAmmoIcon();
        AmmoGained.ShowText("+" + World.Record<Vehicle.WagonShared>().ThisAmountShots);
        TweensPlaying = true;
        Invoke(ResetTweens, 3.5f);
        Invoke(EndThis, 3.6f);
    }

    /// <summary>The gold the panel shows: capped at 300 before the multiplier; what is paid is not capped.</summary>
    public int ShownGold()
    {
        int gold = Math.Min((Profile.CurrentRound + 1) * Pricing.Of(World).GoldGain_NewRound, ShownGoldCap);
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
                label.ShowTerm(ToppleBar.StageClearTerm, "{STAGE_NUMBER}", (Profile.CurrentRound + 1).ToString());
            }
        }
    }

    private void ShowAmmoIcon()
    {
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

    public void DisableAmmo()
    {
        foreach (var icon in new[] { WagonAmmo, TrainAmmo, CarAmmo, TankAmmo, JugganautAmmo })
        {
            icon?.SetActive(false);
        }
    }

    public void ResetTweens()
    {
        TweensPlaying = false;
        Close();
    }

    public void EndThis()
    {
        Close();
        var shared = World.Record<StageClearResetShared>();
        if (shared.TutEnd)
        {
            shared.TutEnd = false;
        }
    }

    private void Close()
    {
        World.Record<CheckingBlocksShared>().celebration = false;
        World.Record<GUIMasterShared>().CanPauseInGame = true;
        GameObject.SetActive(false);
    }
}
