/*
 * Checks the timer that ends a run once the shots are gone, first alone and then inside a played
 * round. EndTimerBar reads EndGameTimer from the shared CheckingBlocksShared record, shows it as a
 * width and raises RunEnded when it has run out. The tests subscribe to that event before stepping
 * the world and collect what arrives, so a missing, wrong or repeated end shows up in the list.
 */
using System.Numerics;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Popups;

public class EndCountdownTests
{
    /// <summary>
    /// The width is 25.5 per second left, cut down to a whole number: 4 s gives 102, 2 s gives 51,
    /// and 0.03 s gives 0.765, shown as 0. An empty bar is therefore not yet the end; the timer
    /// itself has to reach 0 or less.
    /// </summary>
    [Theory]
    [InlineData(4f, 102, false)]
    [InlineData(2f, 51, false)]
    [InlineData(0.03f, 0, false)]
    [InlineData(0f, 0, true)]
    [InlineData(-0.5f, 0, true)]
    public void The_bar_is_the_time_left_and_an_empty_timer_ends_the_run(float timer, int width, bool ends)
    {
        using var world = new World();
        ShotBudget.StartWith(world, 1);
        world.Record<CheckingBlocksShared>().EndGameTimer = timer;
        var seen = new List<RunEnd>();
        world.Events.Subscribe<RunEnded>(e => seen.Add(e.End));
        var bar = world.CreateObject("EndTimer").AddComponent<EndTimerBar>();

        world.Step(0.02f);

        Assert.Equal(width, bar.BarWidth);
        Assert.Equal(ends ? 1 : 0, seen.Count);
    }

    [Theory]
    [InlineData(1, 0, false, RunEnd.TutorialRetry)]
    [InlineData(0, 0, true, RunEnd.DailyLost)]
    [InlineData(0, 0, false, RunEnd.RunLost)]
    public void The_end_says_which_run_was_lost(int tutorialLevels, int tutorialEnabled, bool daily, RunEnd end)
    {
        using var world = new World();
        world.Record<GameMemoryShared>().TutorialLevels = tutorialLevels;
        world.Record<GameMemoryShared>().TUTORIALENABLED = tutorialEnabled;
        world.Record<PlacementShared>().PlayDaily = daily;
        var seen = new List<RunEnd>();
        world.Events.Subscribe<RunEnded>(e => seen.Add(e.End));
        world.CreateObject("EndTimer").AddComponent<EndTimerBar>();

        // The timer is left as a new record has it, which already ends the run. Ten steps instead
        // of one show that the event is not raised again on later steps.
        for (int i = 0; i < 10; i++)
        {
            world.Step(0.02f);
        }

        Assert.Equal([end], seen);
    }

    [Fact]
    public void After_the_last_shot_a_grace_of_2_s_and_a_countdown_of_4_s_that_a_falling_piece_restarts()
    {
        using var round = new RoundWorld(seed: 21, stage: 2).StartRun();
        var ends = new List<RunEnd>();
        round.World.Events.Subscribe<RunEnded>(e => ends.Add(e.End));
        ShotBudget.StartWith(round.World, 0);

        round.Seconds(1.8f);
        Assert.False(round.Checker.CountdownShown);
        Assert.True(round.StepUntil(() => round.Checker.CountdownShown, 0.5f), "the countdown never showed");
        round.Seconds(2f);
        var bar = round.World.Scene.Find("EndTimer")!.GetComponent<EndTimerBar>()!;
        // With 2 of the 4 s gone the bar should be near 51; the margin of 3 allows for about 0.12
        // s of stepping.
        Assert.InRange(bar.BarWidth, 48, 54);

        int toppled = round.C.NumOfBlocksToppled;
        Knock(round.Pieces.OrderByDescending(p => p.Transform.Position.Y).First().GetComponent<Rigidbody>()!);
        Assert.True(round.StepUntil(() => round.C.NumOfBlocksToppled > toppled, 2f), "the knocked piece never counted");
        Assert.InRange(round.C.EndGameTimer, 3.85f, 4f);

        // the run ends 4 s after the last piece fell, and only once
        float lastTopple = round.World.Time.Now;
        // The condition also does the bookkeeping: the knocked piece may bring down others, and
        // each new topple moves lastTopple on, because it restarts the 4 s as well.
        Assert.True(round.StepUntil(() =>
        {
            if (round.C.NumOfBlocksToppled != toppled)
            {
                toppled = round.C.NumOfBlocksToppled;
                lastTopple = round.World.Time.Now;
            }
            return ends.Count > 0;
        }, 15f), "the run never ended");
        Assert.InRange(round.World.Time.Now - lastTopple, 3.9f, 4.3f);
        round.Seconds(1f);
        Assert.Equal([RunEnd.RunLost], ends);
    }

    private static void Knock(Rigidbody body)
    {
        // VelocityChange sets the speed regardless of mass, so the knock works the same for a
        // light or a heavy piece.
        body.AddForce(new Vector3(12f, 4f, 0f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(0f, 0f, 20f), ForceMode.VelocityChange);
    }
}
