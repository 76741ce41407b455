namespace Tumblewick.Game.Profile;

/// <summary>
/// The run's stage (<see cref="GameMemoryShared.CurrentRound"/>, from 0) changes here and nowhere
/// else: the run moves on to the next stage, goes to a given one, or starts again from the first.
/// </summary>
public static class StageCounter
{
    /// <summary>The stage is cleared: the run moves on to the next.</summary>
    public static void Next(GameMemoryShared profile) => profile.CurrentRound += 1;

    /// <summary>The run is at stage index <paramref name="stage"/> (from 0).</summary>
    public static void GoTo(GameMemoryShared profile, int stage) => profile.CurrentRound = stage;

    /// <summary>No run, or a new one: the first stage.</summary>
    public static void Reset(GameMemoryShared profile) => profile.CurrentRound = 0;
}
