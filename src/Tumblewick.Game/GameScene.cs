using Tumblewick.Game.Audio;
using Tumblewick.Game.Audio.Synth;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Startup;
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

    /// <summary>One piece of the start-up work, weighted by its share of the loading bar.</summary>
    public sealed record LoadStep(string Name, float Weight, Action Run);

    public static void Build(World world)
    {
        Prepare(world);
        foreach (var step in LoadSteps(world))
        {
            step.Run();
        }
    }

    /// <summary>
    /// What the loading screen itself needs: the settings checked (a bad file stops the start with its
    /// name) and the texts in the language the launch starts in.
    /// </summary>
    public static void Prepare(World world)
    {
        if (world.GetService<Localization>() != null)
        {
            return;
        }
        ProfileSettings.Load(world);
        world.Settings.Get<NetworkSettings>(NetworkSettings.FileName);
        world.Settings.Get<LinkSettings>(LinkSettings.FileName);
        StartLanguage.Apply(world, Localization.Install(world));
    }

    /// <summary>Starts the sound synthesis on another core, so it overlaps the rest of start-up.</summary>
    public static Task SynthesiseSoundsInBackground() => Task.Run(SynthesiseSounds);

    /// <summary>The game's share of the start-up work, in order; the host may add its own around it.</summary>
    public static IReadOnlyList<LoadStep> LoadSteps(World world) =>
    [
        new("sound synthesis", 3f, SynthesiseSounds),
        new("content", 4f, () => BuildScene(world)),
    ];

    // the arena's templates carry the impact clips; made with the rest, so the first rocket cow does not wait for them
    private static void SynthesiseSounds()
    {
        _ = Clips.Value;
        _ = ImpactSounds.Clips;
    }

    private static void BuildScene(World world)
    {
        GameObject central;
        using (world.BeginBatch())
        {
            central = world.CreateObject(CentralObjectName);

            // first on the first object: the profile is loaded before any other component wakes
            central.AddComponent<GameMemory>();
            central.AddComponent<Missionsets>();
            central.AddComponent<Loads>();
            var placement = RoundScene.Build(world, central);
            VehicleScene.Build(world, placement.Setup.VanishPuff, Clips.Value.TrainWhistle);
        }
        StartLanguage.Store(world);
        // after the batch: the front end wires its buttons to the awake profile and missions
        Talk.TalkingSheepScreen.Build(world);
        Tutorial.TutorialScene.Build(world);
        var gui = FrontendScene.Build(world, central);
        Record.RecordScene.Build(world, central, gui);
        SoundScene.Build(world, Clips.Value);
    }
}
