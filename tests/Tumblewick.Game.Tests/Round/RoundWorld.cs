/*
 * Builds the real game scene without a window and gives the round tests short access to its shared
 * records, modules and pieces. The constructor sets up the profile and the stage but builds no
 * tower, so a test can still change settings before it calls StartRun. StartRun then begins the
 * stage and steps until play is live. Each instance owns its World and must be disposed.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Round;

/// <summary>A headless game world with a run in progress, past the tutorial, stepped at 60 Hz.</summary>
internal sealed class RoundWorld : IDisposable
{
    public RoundWorld(int seed = 1, int stage = 0)
    {
        World = new World(new WorldOptions { Seed = seed, ContentRoot = ContentLocator.Find() });
        GameScene.Build(World);
        // Profile reads its record from World, so World has to be assigned and the scene built
        // before this line.
        Profile.TutorialLevels = 0;
        Profile.TUTORIALENABLED = 0;
        StageCounter.GoTo(Profile, stage);
        // Building depends on this flag: when it is cleared during a build, the modules are
        // removed and spawning stops.
        World.Record<PlayStateShared>().CurrentlyIngame = true;
        Placement = World.GetService<Placement>()!;
        Checker = World.GetService<CheckingBlocks>()!;
    }

    public World World { get; }
    public Placement Placement { get; }
    public CheckingBlocks Checker { get; }
    public GameMemoryShared Profile => World.Record<GameMemoryShared>();
    public PlacementShared P => World.Record<PlacementShared>();
    public CheckingBlocksShared C => World.Record<CheckingBlocksShared>();
    public MovementShared Movement => World.Record<MovementShared>();

    /// <summary>The accepted modules standing on the anchor.</summary>
    public List<GameObject> Modules => Placement.Setup.queTest!.Transform.Children
        .Select(t => t.GameObject)
        .Where(o => !o.IsDestroyPending && !o.CompareTag("Fill"))
        .ToList();

    /// <summary>
    /// Built anew at each call, so a list kept by a test does not follow later changes to the
    /// tower.
    /// </summary>
    public List<TowerPiece> Pieces => CheckingBlocks.PiecesOf(World).Select(o => o.GetComponent<TowerPiece>()!).ToList();

    public void Frames(int count) => World.Frames(count);

    public void Seconds(float seconds) => World.Seconds(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds) => World.StepUntil(condition, maxSeconds);

    /// <summary>Starts the run's first stage and steps until play is live.</summary>
    public RoundWorld StartRun()
    {
        Placement.InitiateNewRound();
        // The limit of 8 seconds turns a build that never finishes into a failure with a message.
        Assert.True(StepUntil(() => P.LevelPlaying, 8f), "play never became live");
        return this;
    }

    public void Dispose() => World.Dispose();
}
