using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.RunWorlds;
using Tumblewick.Game.Tests.Online;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.RunWorlds;

/// <summary>
/// A session whose runs each start in a world of their own: what a game start does happens in its
/// first world only, and what the player sees in one world stays in the next.
/// </summary>
public sealed class GameStartTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Long enough for the server's first answer and the identity post after it.</summary>
    private const float SecondsPerWorld = 4f;

    private static readonly DateTime Today = new(2026, 6, 15, 10, 0, 0);

    /// <summary>A game start's first world and the worlds of its next <paramref name="runs"/> runs on one store, each stepped a few seconds.</summary>
    private sealed class Session
    {
        public MemoryPreferences Prefs { get; } = new();
        public ScriptedWeb Web { get; } = new("/none", "");
        public SessionCarry Carry { get; } = new();

        /// <summary>Worlds in which the waiting piggy bank came up.</summary>
        public int PiggyOffers { get; private set; }

        public void Play(int runs, Action<World>? inFirstWorld = null, Action<World>? inLastWorld = null)
        {
            for (int i = 0; i <= runs; i++)
            {
                using var world = Build(i == 0 ? null : new RunWorldStart(RunKind.Normal));
                if (i == 0)
                {
                    inFirstWorld?.Invoke(world);
                }
                bool offered = false;
                for (int frame = 0; frame < SecondsPerWorld / Frame; frame++)
                {
                    world.Step(Frame);
                    offered |= world.GetService<RewardsController>()!.IsShowing;
                }
                PiggyOffers += offered ? 1 : 0;
                if (i == runs)
                {
                    inLastWorld?.Invoke(world);
                }
                Carry.AddWorld(world);
            }
        }

        private World Build(RunWorldStart? start)
        {
            var world = new World(new WorldOptions
            {
                Seed = 3,
                Preferences = Prefs,
                Clock = new ManualClock(Today),
                Web = Web,
                ContentRoot = ContentLocator.Find(),
            });
            var runWorlds = RunWorldSwitch.Of(world);
            (runWorlds.StartsRunsInNewWorlds, runWorlds.StartsHere, runWorlds.Carry) = (true, start, Carry);
            world.SetService(new LaunchSettings { Headless = true });
            world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
            GameScene.Build(world);
            // a player past the tutorial, whose menu offers what waits
            var memory = world.Record<GameMemoryShared>();
            (memory.TUTORIALENABLED, memory.TutorialLevels) = (0, 0);
            return world;
        }
    }

    public static TheoryData<string> OnceAStart => ["game start counted", "identity posted", "waiting piggy offered"];

    [Theory]
    [MemberData(nameof(OnceAStart))]
    public void Over_a_session_of_three_runs_a_game_start_happens_once(string action)
    {
        var session = new Session();

        // a piggy bank paid for and never broken waits in the profile
        session.Play(runs: 3, inFirstWorld: world => world.Prefs.SetInt(StoredKeys.PiggiesWaiting, 1));

        int times = action switch
        {
            "game start counted" => session.Prefs.GetInt(StoredKeys.GameStarts),
            "identity posted" => session.Web.Posted.Count(url => url.EndsWith("/redirect.php", StringComparison.Ordinal)),
            _ => session.PiggyOffers,
        };
        Assert.Equal(1, times);
    }

    [Fact]
    public void The_next_game_start_counts_one_more()
    {
        var session = new Session();
        session.Play(runs: 2);
        session.Play(runs: 1);

        Assert.Equal(2, session.Prefs.GetInt(StoredKeys.GameStarts));
    }

    [Fact]
    public void A_save_notice_shown_at_the_start_is_still_up_in_the_third_runs_world()
    {
        var session = new Session();
        bool up = false;
        string text = "";

        session.Play(runs: 3,
            inFirstWorld: world => world.Events.Publish(new ProfileRecovered(FromCopy: true, "the profile file was damaged")),
            inLastWorld: world =>
            {
                var notice = world.Scene.FindObjectOfType<SaveNotice>()!;
                (up, text) = (notice.Strip!.ActiveSelf, notice.Text!.Term ?? "");
            });

        Assert.True(up, "the restored notice went with the first world");
        Assert.Equal(SaveNotice.RestoredTerm, text);
    }
}
