using Tumblewick.Game.Frontend.Screens;

namespace Tumblewick.Game.Frontend;

// The briefing, the way into a run: the rank, the missions and the start, or the missions alone.
public sealed partial class RunController
{
    /// <summary>The play area: during the tutorial or on a player's tower the run starts at once, otherwise the briefing opens.</summary>
    public void OpenBreifing()
    {
        if (Memory.TUTORIALENABLED == 1 || Tumblewick.Game.Round.ChosenTower.Of(World).Tower != null)
        {
            StartGame();
            return;
        }
        Master.MenuOpen(Menus.Breifing);
    }

    public void ShowMissions() => Master.MenuOpen(Menus.MissionsOnly);

    public override void OpenMenu(Menus menu)
    {
        switch (menu)
        {
            case Menus.Breifing:
                OpenBriefing();
                break;
            case Menus.MissionsOnly:
                OpenMissionsOnly();
                break;
            default:
                OpenPauseScreen();
                break;
        }
    }

    public override void CloseMenu(Menus menu)
    {
        switch (menu)
        {
            case Menus.Breifing:
                UiKit.Show(Briefing.BreifingPanel, false);
                Master.OpenBackGroundMenu();
                SetMainCamera(true);
                break;
            case Menus.MissionsOnly:
                UiKit.Show(Briefing.BreifingPanel, false);
                Master.OpenBackGroundMenu();
                break;
            default:
                ClosePauseScreen();
                break;
        }
    }

    private void OpenBriefing()
    {
        Master.CloseBackGroundMenu();
        SetMainCamera(true);
        ShowRankBadge(Briefing.Rank, briefingStars: true);
        ShowMissionRows(Briefing.Rows);
        UiKit.Show(Briefing.GameStarterHitBox, true);
        UiKit.Show(Briefing.BreifingCloseButton, Memory.TUTORIALENABLED != 1);
        Briefing.ShowVehicle(Memory.LastWagonUsed);
        UiKit.Show(Briefing.BreifingPanel, true);
    }

    /// <summary>The briefing as a plain mission list: no start, and what it does not redraw stays as it was.</summary>
    private void OpenMissionsOnly()
    {
        // the panel is as tall as the briefing's: the menu's bars would show half under it
        Master.CloseBackGroundMenu();
        UiKit.Show(Briefing.BreifingPanel, true);
        Briefing.Rank.ShowRank(Memory.CurrentMissionLvl);
        Briefing.Rank.Stars.ShowBriefing(Memory.CurrentStars);
        ShowMissionRows(Briefing.Rows);
        UiKit.Show(Briefing.GameStarterHitBox, false);
    }
}
