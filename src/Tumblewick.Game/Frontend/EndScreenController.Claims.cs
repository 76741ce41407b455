using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;

namespace Tumblewick.Game.Frontend;

// The end screen's mission rows: the show of a claim or a skip once the mission keeper has paid.
public sealed partial class EndScreenController
{
    public const float MissionSwapSeconds = 0.4f;

    public void ClaimMission1() => ClaimMission(0);
    public void ClaimMission2() => ClaimMission(1);
    public void ClaimMission3() => ClaimMission(2);

    public void SkipMission1() => SkipMission(0, ref MissionState.Mish1SSed);
    public void SkipMission2() => SkipMission(1, ref MissionState.Mish2SSed);
    public void SkipMission3() => SkipMission(2, ref MissionState.Mish3SSed);

    /// <summary>Row k's pop-out has ended: the row may be pressed again and pops back in.</summary>
    public void MissionPanel1Back() => MissionPanelBack(0);
    public void MissionPanel2Back() => MissionPanelBack(1);
    public void MissionPanel3Back() => MissionPanelBack(2);

    /// <summary>After the slot's stars were paid: the row shows its stars flying and pops out.</summary>
    private void ClaimMission(int slot)
    {
        if (!Gui.ReadyToClickAgain)
        {
            return;
        }
        if (End.TuturialEndGame.ActiveSelf)
        {
            End.TutEndMish[slot].SetActive(false);
        }
        SoundMusic.PlayEffect(World, EffectType.ClaimStar);
        Gui.ReadyToClickAgain = false;
        _claimedOnEndScreen = true;
        var row = End.Rows[slot];
        if (MissionState.StarsByLastMish == 1)
        {
            UiKit.Show(row.Claim1StarMission, false);
        }
        else
        {
            UiKit.Show(row.Claim2StarMission, false);
            UiKit.Show(row.ClaimStar2Mission, true);
        }
        UiKit.Show(row.ClaimStar1Mission, true);
        ShowGainedStars(MissionState.StarsByLastMish);
        PopOut(row);
    }

    private void SkipMission(int slot, ref bool skipPaid)
    {
        if (!skipPaid || !Gui.ReadyToClickAgain)
        {
            return;
        }
        Gui.ReadyToClickAgain = false;
        skipPaid = false;
        var row = End.Rows[slot];
        UiKit.Show(row.Star1, false);
        UiKit.Show(row.Star2, false);
        UiKit.Show(row.SkipStar1Mission, true);
        UiKit.Show(row.SkipStar2Mission, MissionState.StarsByLastMish != 1);
        ShowGainedStars(MissionState.StarsByLastMish);
        PopOut(row);
    }

    /// <summary>Sparkles over the star slots just filled; none once the row reaches a rank.</summary>
    private void ShowGainedStars(int gained)
    {
        int stars = Memory.CurrentStars;
        if (stars is < 1 or > 4)
        {
            return;
        }
        UiKit.Show(End.GainStarEnd[stars - 1], true);
        if (gained != 1 && stars >= 2)
        {
            UiKit.Show(End.GainStarEnd[stars - 2], true);
        }
    }

    private void PopOut(MissionRow row)
    {
        row.PopInOut?.Restart();
        Invoke(MissionCheckEndGame, MissionSwapSeconds);
    }

    private void MissionPanelBack(int slot)
    {
        Gui.ReadyToClickAgain = true;
        var row = End.Rows[slot];
        row.HideClaimStars();
        HideGainedStars();
        row.PopBack?.Restart();
    }

    private void HideGainedStars()
    {
        foreach (var marker in End.GainStarEnd)
        {
            UiKit.Show(marker, false);
        }
    }
}
