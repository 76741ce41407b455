/*
 * Checks the tutorial's cards inside a whole stepped game world: the chain shown during a first
 * run, the hold it puts on fire and driving, and the fail, success and level-one cards. Tests get
 * their world from FreshRun, or from NewWorld when the tutorial may already be finished, and act
 * through the guide's click methods, published events or HeldInput. Simulated time passes only
 * through World.Step, so a fade or delay has to be stepped through before its result is asserted.
 */
using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tutorial;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using TutorialGuide = Tumblewick.Game.Tutorial.Tutorial;

namespace Tumblewick.Game.Tests.Tutorial;

/// <summary>A fresh profile (the tutorial on) whose first run has been started from the menu.</summary>
public sealed class TutorialTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Tapping_a_card_twice_runs_it_once_and_the_first_tap_always_writes_step_one()
    {
        using var world = FreshRun(out var guide);
        guide.ClickStart();
        // Blanking the text makes the step assertion depend on the second ClickStart, which must
        // write it again while the chain itself stays on card 3.
        guide.Cards.Steps.Text = "";
        guide.ClickStart();

        Assert.True(guide.Cards.G[3].ActiveSelf);
        Assert.Equal("Step 1/4", guide.Cards.Steps.DisplayText);
        guide.Panel3Click();
        // Acting on this second call in the same frame would bring up card 5.
        guide.Panel3Click();
        Assert.True(guide.Cards.G[4].ActiveSelf);
        Assert.False(guide.Cards.G[5].ActiveSelf);
    }

    // the chain's cards in order: the tower (1), driving (3), aiming (4), shooting (5), shots (6)
    private static readonly int[] ChainCards = [1, 3, 4, 5, 6];

    /// <summary>
    /// A row holds the number of taps, the step text and the highlights expected after them. Five
    /// cards need only four rows: the first is already up, and the fifth tap brings no further
    /// card.
    /// </summary>
    public static TheoryData<int, string, string> ChainSteps => new()
    {
        { 1, "Step 1/4", "ActionBar Button1ToSwitch Button2ToSwitch" },
        { 2, "Step 2/4", "" },
        { 3, "Step 3/4", "ActionBar ShootToSwitch" },
        { 4, "Step 4/4", "AmmoBar" },
    };

    [Theory]
    [MemberData(nameof(ChainSteps))]
    public void Each_tap_of_the_chain_brings_the_next_card_its_step_and_its_highlights(int taps, string step, string highlight)
    {
        using var world = FreshRun(out var guide);
        for (int n = 1; n <= taps; n++)
        {
            // Unless the card is off before the tap, finding it on later proves nothing. With taps
            // = 2 the loop checks cards 3 and 4 and ends on ChainCards[2], which is card 4.
            Assert.False(guide.Cards.G[ChainCards[n]].ActiveSelf);
            Assert.True(guide.TapShowingCard());
            Steps(world, 0.5f);
        }
        Assert.True(guide.Cards.G[ChainCards[taps]].ActiveSelf);
        Assert.Equal(step, guide.Cards.Steps.DisplayText);
        // Names missing from the row must be inactive, so a highlight left on by an earlier step
        // fails too. MeterToSwitch is in no row and has to stay off throughout.
        foreach (var name in new[] { "MeterToSwitch", "ActionBar", "ShootToSwitch", "AmmoBar" })
        {
            Assert.Equal(highlight.Split(' ').Contains(name), world.Scene.FindIncludingInactive(name)!.ActiveSelf);
        }
    }

    [Fact]
    public void After_five_taps_the_shade_fades_and_nothing_waits_for_a_tap()
    {
        using var world = FreshRun(out var guide);
        for (int n = 1; n <= ChainCards.Length; n++)
        {
            Assert.True(guide.TapShowingCard());
            Steps(world, 0.5f);
        }
        Steps(world, 1f);

        Assert.False(guide.AnyCardShowing);
        Assert.False(guide.Cards.StepsObj.ActiveSelf);
        Assert.All(guide.Cards.G.Values, card => Assert.False(card.ActiveSelf));
        Assert.False(guide.TapShowingCard());
    }

    public enum Press
    {
        FireKey,
        FireButton,
        PadSouthButton,
    }

    [Theory]
    [InlineData(Press.FireKey)]
    [InlineData(Press.FireButton)]
    [InlineData(Press.PadSouthButton)]
    public void A_card_holds_fire_and_drive_until_the_player_continues(Press press)
    {
        using var world = FreshRun(out var guide);
        var input = new HeldInput(world);
        var placement = world.Record<PlacementShared>();
        // Before play is live the vehicle and gun could be idle for other reasons, and the test
        // would say nothing about the card.
        Assert.True(StepUntil(world, () => placement.LevelPlaying, 10f), "play never became live");
        var movement = world.Record<MovementShared>();
        int shots = movement.ShotsAvailable;
        var vehicle = world.GetService<Movement>()!.Transform;
        var parked = vehicle.Position;

        input.Actions.Add(GameActions.DriveRight);
        Steps(world, 0.5f);
        input.Actions.Clear();
        Assert.Equal(parked, vehicle.Position);

        if (press == Press.FireButton)
        {
            input.Finger = world.Ui.Nodes.First(n => n.Widget.Name == VehicleHud.FireButtonName).Rect.Center;
        }
        else
        {
            // the window holds the fire action for Space and for a pad's south button alike
            input.Actions.Add(GameActions.Fire);
        }
        Steps(world, 0.2f);
        input.Actions.Clear();
        input.Finger = null;
        // Steps on after the release so that a late shot would still show in the counts.
        Steps(world, 0.5f);

        Assert.Equal(shots, movement.ShotsAvailable);
        Assert.Equal(0, world.Record<GameMemoryShared>().GMShotsFired);
        // the keys continue the card; the fire button only does nothing under it
        Assert.Equal(press != Press.FireButton, guide.Cards.G[3].ActiveSelf);
        Assert.True(guide.HoldsPlay);
    }

    /// <summary>Actions held and a finger down, offered to the world's input every frame as the window would.</summary>
    private sealed class HeldInput
    {
        public HashSet<string> Actions { get; } = [];
        public Vector2? Finger { get; set; }
        private bool _fingerWasDown;

        /// <summary>
        /// Takes over the world's input phase, so both properties are read afresh each step. A
        /// finger set for two frames and then cleared is reported as Began, Stationary, Ended, and
        /// after that as no touch.
        /// </summary>
        public HeldInput(World world) => world.InputPhase = w =>
        {
            foreach (var action in Actions)
            {
                w.Input.Actions.Hold(action);
            }
            if (Finger is { } at)
            {
                w.Input.SetTouches([new Tumblewick.Platform.Input.Touch(7, at, Vector2.Zero, _fingerWasDown ? TouchPhase.Stationary : TouchPhase.Began)]);
                _fingerWasDown = true;
            }
            else
            {
                w.Input.SetTouches(_fingerWasDown ? [new Tumblewick.Platform.Input.Touch(7, Vector2.Zero, Vector2.Zero, TouchPhase.Ended)] : []);
                _fingerWasDown = false;
            }
        };
    }

    [Fact]
    public void A_lost_tutorial_stage_shows_its_card_once_and_is_retried_with_three_shots()
    {
        using var world = FreshRun(out var guide);
        var movement = world.Record<MovementShared>();
        ShotBudget.StartWith(world, 0);
        // Publish handles the event at once: the card and the new shots are asserted before any
        // step. Starting from zero shows that the retry grants the shots.
        world.Events.Publish(new RunEnded(RunEnd.TutorialRetry));
        Assert.True(guide.FailCardShowing);
        Assert.Equal(RunController.TutorialRetryShots, movement.ShotsAvailable);
        Steps(world, 0.1f);
        float shownFor = guide.Cards.TG9.In.Factor;

        // A repeated event during the fade-in must not restart it, which would drop Factor below
        // the value noted.
        world.Events.Publish(new RunEnded(RunEnd.TutorialRetry));
        Assert.True(guide.Cards.TG9.In.Factor >= shownFor);
        Assert.Equal(RunController.TutorialRetryShots, movement.ShotsAvailable);

        guide.FailLevelClick();
        Steps(world, 0.6f);
        Assert.False(guide.FailCardShowing);
    }

    [Fact]
    public void Clearing_the_last_tutorial_stage_finishes_the_tutorial_once_and_never_again_after_a_restart()
    {
        var prefs = new MemoryPreferences();
        using (var world = FreshRun(out var guide, prefs))
        {
            StageCounter.GoTo(world.Record<GameMemoryShared>(), 4);
            ClearStage(world);

            Assert.True(guide.SucceedCardShowing);
            Assert.False(world.Record<TutorialShared>().TutorialOn);
            Assert.Equal(0, prefs.GetInt("TUTORIALENABLED"));
            Steps(world, 4f);
            Assert.True(world.Record<PlayStateShared>().CurrentlyEndGameMenu);
            Steps(world, 1f);
            Assert.False(guide.SucceedCardShowing);
        }

        // Shares the store with the disposed world, as a restart would. FreshRun cannot be used,
        // because it asserts that the tutorial is enabled and card 1 is showing.
        using var again = NewWorld(prefs);
        again.GetService<RunController>()!.OpenBreifing();
        Steps(again, 1f);
        Assert.False(again.GetService<TutorialGuide>()!.AnyCardShowing);
        Assert.Equal(0, again.Record<GameMemoryShared>().TUTORIALENABLED);
    }

    [Fact]
    public void Clearing_the_first_stage_brings_the_level_one_card_which_the_next_clear_takes_away()
    {
        using var world = FreshRun(out var guide);
        ClearStage(world);
        // The card comes after the stage-clear sequence, so the wait follows that constant, with
        // 0.2 s to spare.
        Steps(world, StageClearReset.EndAfter + 0.2f);
        Assert.True(guide.LevelOneCardShowing);

        // The second call, in the same frame, stands for a double tap and must not disturb the
        // closing.
        guide.LOClickAway();
        guide.LOClickAway();
        Steps(world, 0.6f);
        Assert.False(guide.LevelOneCardShowing);
    }

    /// <summary>
    /// Returns with card 1 up for half a second, its starting conditions already asserted. Without
    /// prefs each call gets its own store, so tests share no progress. The caller disposes the
    /// world.
    /// </summary>
    private static World FreshRun(out TutorialGuide guide, MemoryPreferences? prefs = null)
    {
        var world = NewWorld(prefs ?? new MemoryPreferences());
        Assert.Equal(1, world.Record<GameMemoryShared>().TUTORIALENABLED);
        world.GetService<RunController>()!.OpenBreifing();
        guide = world.GetService<TutorialGuide>()!;
        Assert.True(guide.Cards.G[1].ActiveSelf);
        Steps(world, 0.5f);
        return world;
    }

    private static World NewWorld(MemoryPreferences prefs)
    {
        var world = new World(new WorldOptions { Seed = 3, Preferences = prefs, ContentRoot = ContentLocator.Find() });
        GameScene.Build(world);
        world.Step(Frame);
        return world;
    }

    /// <summary>Waits for play, then blows the tower apart until the stage is cleared.</summary>
    private static void ClearStage(World world)
    {
        var p = world.Record<PlacementShared>();
        var c = world.Record<CheckingBlocksShared>();
        Assert.True(StepUntil(world, () => p.LevelPlaying, 10f), "play never became live");
        var centre = world.GetService<Placement>()!.Setup.queTest!.Transform.Position;
        // VelocityChange ignores mass, so heavy pieces are thrown as readily as light ones. The
        // push only sets them moving; the stage counts as cleared once the game raises checks
        // during the steps that follow.
        foreach (var body in CheckingBlocks.PiecesOf(world).Select(o => o.GetComponent<Rigidbody>()!))
        {
            body.AddExplosionForce(30f, centre, 40f, 3f, ForceMode.VelocityChange);
        }
        Assert.True(StepUntil(world, () => c.checks, 6f), "the stage was not cleared");
    }

    /// <summary>
    /// Rounds up, so any positive wait takes at least one step.
    /// </summary>
    private static void Steps(World world, float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frames, and again
    /// at the end, so a change made by the last step counts. False means the time ran out.
    /// </summary>
    private static bool StepUntil(World world, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Frame) && !condition(); i++)
        {
            world.Step(Frame);
        }
        return condition();
    }
}
