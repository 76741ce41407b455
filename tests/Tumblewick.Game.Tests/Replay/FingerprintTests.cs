using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Tumblewick.Game.Autoplay;
using Tumblewick.Game.RunWorlds;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Replay;

/// <summary>
/// A seeded autoplay of fixed length, each run in a world of its own as the desktop plays it, summed up in a few lines (each run's stages, score and
/// toppled pieces, and a digest of every body's rounded pose at the end) and compared with the
/// committed fingerprint.txt, so any change to what a seeded run does shows. A change that moves
/// it on purpose renews the file with the command in README.md, in a commit that says why.
/// </summary>
public class FingerprintTests
{
    public const string RenewVariable = "TUMBLEWICK_RENEW_FINGERPRINT";

    private const int Seed = 3;
    private const float Seconds = 150f;
    private const float Frame = 1f / 60f;

    // a fixed date, so the calendar's day never moves the run
    private static readonly DateTime Today = new(2026, 6, 15, 10, 0, 0);

    [Fact]
    public void A_seeded_autoplay_matches_the_committed_fingerprint()
    {
        string actual = Fingerprint();
        string file = FingerprintFile();
        if (Environment.GetEnvironmentVariable(RenewVariable) == "1")
        {
            File.WriteAllText(file, actual);
            return;
        }
        Assert.True(File.Exists(file), $"no {file}: renew it with {RenewVariable}=1");
        Assert.Equal(File.ReadAllText(file).ReplaceLineEndings("\n"), actual);
    }

    private static string Fingerprint()
    {
        var prefs = new MemoryPreferences();
        var world = MakeWorld(Seed, prefs, null, new SessionCarry());
        int runs = 0;
        try
        {
            // as the desktop plays a session: each run starts in a fresh world with a seed of its own
            while (SessionCarry.Seconds(world) < Seconds - 1e-4f)
            {
                world.Step(Frame);
                if (RunWorldSwitch.Of(world).TakeAsked(world) is { } asked)
                {
                    var carry = RunWorldSwitch.Of(world).Carry;
                    carry.AddWorld(world);
                    world.Dispose();
                    world = MakeWorld(RunSeeds.For(Seed, runs++), prefs, asked, carry);
                }
            }
            Assert.Equal(0, RunWorldSwitch.Of(world).Carry.ErrorsBefore + world.ErrorCount);
            Assert.True(runs > 2, $"only {runs} runs began in 150 s");
            return Summary(world);
        }
        finally
        {
            world.Dispose();
        }
    }

    private static World MakeWorld(int seed, MemoryPreferences prefs, RunWorldStart? start, SessionCarry carry)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Preferences = prefs,
            Clock = new ManualClock(Today),
            ContentRoot = ContentLocator.Find(),
        });
        var runWorlds = RunWorldSwitch.Of(world);
        (runWorlds.StartsRunsInNewWorlds, runWorlds.StartsHere, runWorlds.Carry) = (true, start, carry);
        world.SetService(new LaunchSettings { Autoplay = true, Headless = true });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        GameScene.Build(world);
        return world;
    }

    private static string Summary(World world)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# autoplay, seed {Seed}, {Seconds} s; renew: see README.md (fingerprint)\n");
        foreach (var run in world.Report.Produce().Where(s => s.Name == RunRecorder.SectionName).SelectMany(s => (List<Dictionary<string, object>>)s.Value!))
        {
            text.Append(CultureInfo.InvariantCulture,
                $"run: stages {run["stagesCleared"]}, score {run["score"]}, toppled {run["blocksToppled"]}, shots {run["shotsFired"]}, ended {run["endReason"]}\n");
        }
        var (bodies, digest) = PoseDigest(world);
        text.Append(CultureInfo.InvariantCulture, $"bodies {bodies}, poses {digest}\n");
        return text.ToString();
    }

    /// <summary>Every active body's position to the centimetre and rotation to 1/1000, in scene order.</summary>
    private static (int Count, string Digest) PoseDigest(World world)
    {
        var poses = new StringBuilder();
        int count = 0;
        foreach (var body in world.Scene.Roots.SelectMany(root => root.GetComponentsInChildren<Rigidbody>()))
        {
            var p = body.Transform.Position;
            var q = body.Transform.Rotation;
            if (q.W < 0)
            {
                q = Quaternion.Negate(q);
            }
            poses.Append(CultureInfo.InvariantCulture, $"{body.GameObject.Name} {R(p.X, 2)} {R(p.Y, 2)} {R(p.Z, 2)} {R(q.X, 3)} {R(q.Y, 3)} {R(q.Z, 3)} {R(q.W, 3)}\n");
            count++;
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(poses.ToString()));
        return (count, Convert.ToHexString(hash)[..16].ToLowerInvariant());
    }

    // adding 0 turns a rounded -0 into 0, so a value hovering at zero prints one way
    private static string R(float value, int digits) => (MathF.Round(value, digits) + 0f).ToString("F" + digits, CultureInfo.InvariantCulture);

    private static string FingerprintFile([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "fingerprint.txt");
}
