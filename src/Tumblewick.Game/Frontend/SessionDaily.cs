using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The built-in player's daily puzzle: once a game day, while today's puzzle is not won, it opens
/// the daily panel and plays the day's tower; a win is claimed through the reward panel, a loss
/// is left for the next day. A panel that does not know the date yet is closed and tried again.
/// </summary>
internal sealed class SessionDaily(GUIMaster gui, DailyController daily, RunController run, World world)
{

    private GameMemoryShared Memory => world.Record<GameMemoryShared>();

    // the game day the daily was last tried on, across the worlds the session's runs start in
    private int TriedOnDay
    {
        get => RunWorlds.RunWorldSwitch.Of(world).Carry.Autoplay.DailyTriedOnDay;
        set => RunWorlds.RunWorldSwitch.Of(world).Carry.Autoplay.DailyTriedOnDay = value;
    }

    public bool InDailyRun => world.Record<PlacementShared>().PlayDaily;

    /// <summary>After the session's first run, today's puzzle is open to play and has not been tried today.</summary>
    public bool Wanted(int runsDone) =>
        runsDone > 0 && Memory.TUTORIALENABLED == 0 && Memory.DailyCompleted == 0 && TriedOnDay != Memory.CurrentDailyDayCounter;

    /// <summary>The daily panel is the newest menu (the reward panel opens it after a win).</summary>
    public bool PanelOnTop => gui.ListOfMenusOpened.Count > 0 && gui.ListOfMenusOpened[^1] == Menus.Daily;

    public void OpenPanel() => daily.OpenDaily();

    /// <summary>Starts the day's run when the panel offers it; true when a run began.</summary>
    public bool StartIfOffered()
    {
        if (!daily.Daily.DailyNotCompleted.ActiveSelf)
        {
            TriedOnDay = Memory.CurrentDailyDayCounter;
            gui.CloseLastOpenMenu();
            return false;
        }
        TriedOnDay = Memory.CurrentDailyDayCounter;
        run.StartGameDaily();
        return true;
    }

    /// <summary>The daily end screen: a win is claimed, a loss is left.</summary>
    public void ActOnEnd()
    {
        if (daily.DailyEnd.GameDailyWon.ActiveSelf)
        {
            daily.ClaimDailyReward();
        }
        else
        {
            run.GoBackToMainMenu();
        }
    }
}
