using Tumblewick.Game.Audio;
using Tumblewick.Game.Audio.Synth;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Game;

/// <summary>
/// Builds the game scene into a world. Every host (window, headless runner, tests) starts the
/// game through here, so they all play the same game.
/// </summary>
public static class GameScene
{
    /// <summary>The object that carries the profile and the other game-wide components.</summary>
    public const string CentralObjectName = "GameCentral";

    // Synthesised once per process: the clips never change, and every test world would pay for them again.
    private static readonly Lazy<SoundLibrary> Clips = new(SoundLibrary.Create);

    public static void Build(World world)
    {
        // read before anything is built, so a bad settings file stops the start with its name
        ProfileSettings.Load(world);
        Localization.Install(world);
        GameObject central;
        using (world.BeginBatch())
        {
            central = world.CreateObject(CentralObjectName);

            // first on the first object: the profile is loaded before any other component wakes
            central.AddComponent<GameMemory>();
            central.AddComponent<Missionsets>();
            var placement = RoundScene.Build(world, central);
            VehicleScene.Build(world, placement.Setup.VanishPuff, Clips.Value.TrainWhistle);
        }
        // after the batch: the front end wires its buttons to the awake profile and missions
        var gui = FrontendScene.Build(world, central);
        Record.RecordScene.Build(world, central, gui);
        SoundScene.Build(world, Clips.Value);
    }
}
