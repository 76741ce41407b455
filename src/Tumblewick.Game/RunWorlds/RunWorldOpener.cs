using Tumblewick.Game.Frontend;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.RunWorlds;

/// <summary>
/// In a world built for a run: starts that run once the main menu has had its first frames, as the
/// briefing or the daily panel would have, on the player's tower it names (if any).
/// </summary>
public sealed class RunWorldOpener : Component
{
    /// <summary>The main menu builds its first screen over a few frames; the run starts after it, not inside it.</summary>
    public const float Delay = 0.1f;

    private RunController? _run;
    private DailyController? _daily;

    protected override void Start()
    {
        _run = World.GetService<RunController>();
        _daily = World.GetService<DailyController>();
        Invoke(StartRun, Delay);
    }

    private void StartRun()
    {
        var start = RunWorldSwitch.Of(World).StartsHere;
        if (start == null || _run == null)
        {
            return;
        }
        if (start.Kind == RunKind.Daily)
        {
            // through the panel, as the player went: it reads the day's tower, and the start closes it
            _daily?.OpenDaily();
            _run.StartGameDaily();
            return;
        }
        if (start.TowerJson != null && !ChooseTower(start))
        {
            return;
        }
        _run.StartGame();
    }

    // read by the rules of a tower from outside: a replay's tower is anyone's text
    private bool ChooseTower(RunWorldStart start)
    {
        if (World.GetService<TowerLibrary>() is not { } library)
        {
            return false;
        }
        try
        {
            TowerRun.Choose(World, PlayerTowerRules.Parse(start.TowerJson!, start.TowerName), start.TowerName, library.Looks);
            return true;
        }
        catch (TowerFileException ex)
        {
            World.Log.Error("tower not played: " + ex.Message);
            return false;
        }
    }
}
