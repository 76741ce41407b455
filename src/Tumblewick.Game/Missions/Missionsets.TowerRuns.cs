using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;

namespace Tumblewick.Game.Missions;

// Runs on a player's tower leave the missions where they were.
public sealed partial class Missionsets
{
    /// <summary>
    /// A player's tower pays no stage gold, and it must not pay stars either: one trivial tower played
    /// over and over would clear every topple, shot and cow mission. From the start of such a run
    /// until its end screen has gone (or the run was left), the checks measure nothing; then the
    /// counters that keep growing across runs have their start points moved on by what the tower run
    /// added, and the one-run counters, put back to zero by then, start again from nothing.
    /// </summary>
    private void OnRunStarted(RunStarted started)
    {
        bool towerRun = World.Record<PlacementShared>().PlayTowerRun;
        if (_heldForTowerRun && !towerRun)
        {
            LetGo();
        }
        if (!towerRun || _heldForTowerRun)
        {
            return;
        }
        _heldForTowerRun = true;
        for (var slot = 0; slot < MissionSlots.Count; slot++)
        {
            _counterAtTowerRun[slot] = MissionCounters.Value(_memory, _slots.Type(slot));
        }
    }

    /// <summary>True while a tower run or its end screen is on; the first check after it, or the next run's start, lets go.</summary>
    private bool HeldForTowerRun()
    {
        if (!_heldForTowerRun)
        {
            return false;
        }
        var play = World.Record<PlayStateShared>();
        if (play.CurrentlyIngame || play.CurrentlyEndGameMenu)
        {
            return true;
        }
        LetGo();
        return false;
    }

    private void LetGo()
    {
        _heldForTowerRun = false;
        for (var slot = 0; slot < MissionSlots.Count; slot++)
        {
            SkipTowerRunGrowth(slot);
        }
    }

    private void SkipTowerRunGrowth(int slot)
    {
        var type = _slots.Type(slot);
        if (MissionTypeTable.Find(type) is not { MeasuresFromZero: false } || !GrowsAcrossRuns(type))
        {
            return;
        }
        int grown = MissionCounters.Value(_memory, type) - _counterAtTowerRun[slot];
        if (grown <= 0)
        {
            return;
        }
        _shared.CurrentMissionSetStartPoint[slot] += grown;
        _shared.CurrenMissionSetProgress[slot] += grown;
        _slots.Store("MissionStartPoint", slot, _shared.CurrentMissionSetStartPoint[slot]);
        SaveMissionProgress(slot, _shared.CurrenMissionSetProgress[slot]);
    }

    // the lifetime counters a run adds to; purchases and upgrades are bought in the menus
    private static bool GrowsAcrossRuns(MissionTypes type) =>
        MissionCounters.IsPlainCounter(type) || type == MissionTypes.AmountDriven;
}
