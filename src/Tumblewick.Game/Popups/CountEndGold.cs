using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Popups;

/// <summary>Rolls up the gold earned since the game started on the game-over screen.</summary>
public sealed class CountEndGold : RollUpCounter
{
    protected override Action StepCall => CountToG;

    public void CountGold() => Begin(World.Record<GameMemoryShared>().CoinsSinceGameStarted);

    public void CountToG() => Step();
}
