using Tumblewick.Platform.Core;

namespace Tumblewick.Game;

/// <summary>
/// Builds the game scene into a world. Every host (window, headless runner, tests) starts the
/// game through here, so they all play the same game.
/// </summary>
public static class GameScene
{
    /// <summary>The object that carries the profile and the other game-wide components.</summary>
    public const string CentralObjectName = "GameCentral";

    public static void Build(World world)
    {
        using (world.BeginBatch())
        {
            world.CreateObject(CentralObjectName);
        }
    }
}
