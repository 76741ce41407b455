using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Popups;

/// <summary>Rolls up the run's score on the game-over screen and starts the gold beside it.</summary>
public sealed class CountEndScore : RollUpCounter
{
    /// <summary>The gold counter started with the score (scene-set).</summary>
    public CountEndGold? CEG;

    protected override Action StepCall => CountTo;

    public void StartScoreCount()
    {
        Begin(World.Record<GameMemoryShared>().CurrentScore);
        CEG?.CountGold();
    }

    public void CountTo() => Step();
}
