using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Profile;

/// <summary>
/// The run's gold as the HUD counts it: what the wallet has paid since the run began plus the cow
/// gold the stage clear will pay. Each change is published as <see cref="RunGoldChanged"/>.
/// </summary>
public static class RunGold
{
    public static int Of(GameMemoryShared memory) => memory.CoinsSinceGameStarted + memory.CowCoinsInCurrentRound;

    /// <summary>Gold a cow or swept debris gave, kept for the stage clear to pay.</summary>
    public static void AddCowGold(World world, int gold)
    {
        world.Record<GameMemoryShared>().CowCoinsInCurrentRound += gold;
        Changed(world);
    }

    public static void Changed(World world) => world.Events.Publish(new RunGoldChanged(Of(world.Record<GameMemoryShared>())));
}
