using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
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
        // read before anything is built, so a bad settings file stops the start with its name
        ProfileSettings.Load(world);
        using (world.BeginBatch())
        {
            var central = world.CreateObject(CentralObjectName);

            // first on the first object: the profile is loaded before any other component wakes
            central.AddComponent<GameMemory>();
            central.AddComponent<Missionsets>();
        }
    }
}
