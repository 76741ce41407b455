using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Settings;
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

        /// <summary>Gold the developer settings give at a game start.</summary>
        public int DeveloperGold { get; init; }

        /// <summary>Worlds in which the waiting piggy bank came up.</summary>
        public int PiggyOffers { get; private set; }

        /// <summary>World builds that left the league's stored draw order other than they found it.</summary>
        public int LeagueOrderChanges { get; private set; }

        private string _leagueOrder = "";
        private int _worldsBuilt;

        public void Play(int runs, Action<World>? inFirstWorld = null, Action<World>? inLastWorld = null)
        {
            for (int i = 0; i <= runs; i++)
            {
                using var world = Build(i == 0 ? null : new RunWorldStart(RunKind.Normal));
                string order = LeagueOrder();
                LeagueOrderChanges += _leagueOrder.Length > 0 && order != _leagueOrder ? 1 : 0;
                _leagueOrder = order;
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

        private string LeagueOrder() =>
            string.Join(",", Prefs.ReadAll().Where(e => e.Key.StartsWith("L4M", StringComparison.Ordinal)).OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.IntValue}"));

        private World Build(RunWorldStart? start)
        {
            var world = new World(new WorldOptions
            {
                // every world a seed of its own, as the host gives them
                Seed = 3 + _worldsBuilt++,
                Preferences = Prefs,
                Clock = new ManualClock(Today),
                Web = Web,
                ContentRoot = ContentLocator.Find(),
            });
            world.Settings.Override(DeveloperSettings.FileName, new DeveloperSettings { TestGold = DeveloperGold });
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

    private const int DeveloperGold = 100;
    private const int SocialGiftGold = 5000, SocialGiftGems = 20;

    /// <summary>
    /// Two games of three runs each. The first game's draw order is its first start's (not a change
    /// of one); the waiting pig is never broken, so each game offers it.
    /// </summary>
    [Theory]
    [InlineData("game start counted", 2)]
    [InlineData("identity posted", 2)]
    [InlineData("waiting piggy offered", 2)]
    [InlineData("developer's test gold paid", 2)]
    [InlineData("league draw order shuffled", 1)]
    [InlineData("social login gift paid", 1)]
    public void Each_game_start_does_its_start_once_however_many_runs_follow(string action, int times)
    {
        var session = new Session { DeveloperGold = DeveloperGold };
        int gems = 0;

        session.Play(runs: 3, inFirstWorld: world =>
        {
            // a piggy bank paid for and never broken waits in the profile, and a social login's gift
            world.Prefs.SetInt(StoredKeys.PiggiesWaiting, 1);
            world.Prefs.SetInt(ProfileKeys.HasFaceBookAllowed, 1);
            gems = world.Prefs.GetInt(ProfileKeys.Gems);
        });
        session.Play(runs: 3);

        Assert.Equal(times, action switch
        {
            "game start counted" => session.Prefs.GetInt(StoredKeys.GameStarts),
            "identity posted" => session.Web.Posted.Count(url => url.EndsWith("/redirect.php", StringComparison.Ordinal)),
            "waiting piggy offered" => session.PiggyOffers,
            "developer's test gold paid" => session.Prefs.GetInt(ProfileKeys.Coins) % SocialGiftGold / DeveloperGold,
            "social login gift paid" => (session.Prefs.GetInt(ProfileKeys.Gems) - gems) / SocialGiftGems,
            _ => session.LeagueOrderChanges,
        });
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
