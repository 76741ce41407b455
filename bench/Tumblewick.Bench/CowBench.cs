using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// The cows in play: the physics step of the largest tower while a bomb cow inside it blows it
/// apart (and sets off the other bomb cows in reach), and pictures of a rocket cow in flight and
/// a bomb cow's blast from a point on the vehicle's track.
/// </summary>
internal static class CowBench
{
    private const float Frame = 1f / 60f;
    private const int TowersWanted = 5;

    public static void BombTower()
    {
        var standing = new List<double>();
        var blowing = new List<double>();
        int towers = 0, bodies = 0, bombsBlown = 0;
        for (int seed = 1; seed <= 40 && towers < TowersWanted; seed++)
        {
            using var world = StageWithCows(seed, stage: 11, CowType.BombCow, hardOnly: true);
            var bomb = world.Scene.FindObjectOfType<Bomb>();
            if (bomb == null)
            {
                continue;
            }
            towers++;
            var bombs = AllOf<Bomb>(world);
            standing.AddRange(RoundBench.TimeSteps(() => world.Physics.Step(Time.DefaultFixedDeltaTime)));
            bomb.BomBBomb();
            bodies = Math.Max(bodies, world.Physics.BodyCount);
            blowing.AddRange(RoundBench.TimeSteps(() => world.Physics.Step(Time.DefaultFixedDeltaTime)));
            bombsBlown += bombs.Count(b => b.blown);
        }
        Console.WriteLine($"{towers} stage-11 towers with bomb cows, up to {bodies} bodies, {bombsBlown} bombs blown in all");
        Console.WriteLine($"standing: median {Stats.Median(standing):0.000} ms per step");
        Console.WriteLine($"bomb cow blast, first {blowing.Count / Math.Max(1, towers)} steps: median {Stats.Median(blowing):0.000} ms, p95 {Stats.Percentile(blowing, 95):0.000} ms, max {blowing.Max():0.000} ms (budget median ≤ 2 ms)");
    }

    /// <summary>A rocket cow just under a second into its flight and a bomb cow's blast, seen from the track. Needs a display.</summary>
    public static void Shots()
    {
        var folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        Shoot(Path.Combine(folder, "rocket-cow.png"), CowType.RocketCow, world => AllOf<Rocket>(world).First().BombFly(), 0.9f);
        Shoot(Path.Combine(folder, "bomb-cow.png"), CowType.BombCow, world => AllOf<Bomb>(world).First().BomBBomb(), 0.25f);
    }

    private static void Shoot(string path, CowType kind, Action<World> setOff, float after)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            using var world = StageWithCows(seed, stage: 3, kind, hardOnly: false);
            if (AllOf<CowSpawner>(world).All(s => s.ThisCow != kind))
            {
                continue;
            }
            world.SetService(new LaunchSettings { Headless = false });
            RoundShotBench.AddTrackCamera(world, FirstCowAngle(world, kind));
            world.Record<GameMemoryShared>().WhichSheep = "";
            for (int i = 0; i < 30; i++)
            {
                world.Step(Frame);
            }
            setOff(world);
            using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720, ScreenshotPath = path, ScreenshotAt = world.Time.UnscaledNow + after });
            window.Run();
            Console.WriteLine(window.ScreenshotFailed ? $"no picture saved to {path}" : $"{kind} (seed {seed}): {path}");
            return;
        }
        Console.WriteLine($"no tower with a {kind} in 20 seeds");
    }

    /// <summary>A stage whose random cows are all <paramref name="kind"/>, built and live.</summary>
    private static World StageWithCows(int seed, int stage, CowType kind, bool hardOnly)
    {
        var world = RoundBench.NewRun(seed, stage);
        world.Record<CowSpawnerShared>().CowAFTERADD = [kind];
        var placement = world.Scene.FindObjectOfType<Placement>()!;
        if (hardOnly)
        {
            var hard = placement.Setup.ItemsToSpawnHard;
            placement.Setup = placement.Setup with { ItemsToSpawnMed = hard, ItemsToSpawnChallenging = hard };
        }
        else
        {
            // modules that carry a cow place, so every tower has its cows
            var setup = placement.Setup;
            var withCows = setup.ItemsToSpawnEasy.Concat(setup.ItemsToSpawnMed).Concat(setup.ItemsToSpawnVeryEasy)
                .Where(t => t.Name is "E_Shelf" or "M_Hut" or "M_Bridge" or "VE_Table").ToList();
            placement.Setup = setup with { ItemsToSpawnVeryEasy = withCows, ItemsToSpawnEasy = withCows, ItemsToSpawnMed = withCows };
        }
        placement.InitiateNewRound();
        var shared = world.Record<PlacementShared>();
        for (int i = 0; i < 900 && !shared.LevelPlaying; i++)
        {
            world.Step(Frame);
        }
        return world;
    }

    private static List<T> AllOf<T>(World world) where T : class =>
        [.. world.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<T>())];

    // look at the tower from the side the cow stands on, so the picture shows it
    private static float FirstCowAngle(World world, CowType kind)
    {
        var cow = AllOf<CowSpawner>(world).First(s => s.ThisCow == kind).Transform.Position;
        return MathF.Atan2(cow.Z, cow.X) * 180f / MathF.PI;
    }
}
