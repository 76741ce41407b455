using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>One catalogue entry: the mission type, its base target and how the target grows.</summary>
public sealed record MissionStat(MissionTypes Mis, int AmountNeeded, int StarsGiven, int Increment, int MaxLevel)
{
    /// <summary>The target for a giving that follows <paramref name="timesGiven"/> earlier ones in the league.</summary>
    public int TargetAfter(int timesGiven) => AmountNeeded + Math.Clamp(timesGiven, 0, MaxLevel) * Increment;
}
