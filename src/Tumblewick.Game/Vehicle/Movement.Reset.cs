using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

// Clearing what one run leaves in the shared records, before the next one starts or on leaving a game.
public sealed partial class Movement
{
    /// <summary>Resets the run's shared state: the run counters, the topple checker, the round controller and the game flags.</summary>
    public static void ResetStatics(World world)
    {
        world.GetService<ToppleBar>()?.ResetQuickLabel();
        var profile = world.Record<GameMemoryShared>();
        profile.CoinsSinceGameStarted = 0;
        profile.DistanceDrivenStart = 0;
        profile.CowsSinceRunStart = 0;
        profile.BlocksSinceRunStart = 0;
        ResetChecker(world.Record<CheckingBlocksShared>());
        var placement = world.Record<PlacementShared>();
        placement.CowPosList.Clear();
        placement.CowsSpawned = 0;
        placement.FloorMoving = false;
        placement.FlaggedAsHit = false;
        placement.FirstRoundException = true;
        profile.CurrentRound = 0;
        profile.CurrentScore = 0;
        profile.CurrentNumOfBalls = 0;
        var gui = world.Record<GUIMasterShared>();
        gui.CurrentlyIngame = false;
        gui.CurrentlyEndGameMenu = false;
    }

    private static void ResetChecker(CheckingBlocksShared checker)
    {
        checker.BlocksToCheck.Clear();
        checker.checks = false;
        checker.NumOfBlocks = 0;
        checker.NumOfBlocksToppled = 0;
        checker.EndGameCheck = false;
        checker.CurrentRound = 1;
        checker.EndGameTimer = CheckingBlocks.CountdownSeconds;
    }
}
