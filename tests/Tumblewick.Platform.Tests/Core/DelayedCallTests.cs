/*
 * Checks calls that a component schedules by delay: single and repeating ones, cancelling by name,
 * freezing with the time scale, and dropping them with their object. Each test builds its own
 * world and schedules methods that record their runs. It then moves time on with Step or Seconds
 * and reads the records. A pending call is known by its method name, hence the nameof arguments.
 */
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Tests.Core;

public class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public List<float> NewRoundAt { get; } = [];
        public List<float> CheckNowAt { get; } = [];

        public void NewRound() => NewRoundAt.Add(World.Time.Now);

        public void CheckNow() => CheckNowAt.Add(World.Time.Now);
    }

    /// <summary>A call that, when it runs, cancels another due in the same frame and schedules a new one.</summary>
    private sealed class Reshuffler : Component
    {
        public List<string> Ran { get; } = [];

        public void First()
        {
            Ran.Add(nameof(First));
            CancelInvoke(nameof(Second));
            // A zero delay asked for from inside a running call waits for the next frame, so Third
            // is still pending after the first Step.
            Invoke(Third, 0f);
        }

        public void Second() => Ran.Add(nameof(Second));

        public void Third() => Ran.Add(nameof(Third));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_is_known_by_name_until_then()
    {
        using var world = new World();
        var c = world.CreateObject("c").AddComponent<Caller>();
        c.Invoke(c.NewRound, 0.5f);
        Assert.True(c.IsInvoking(nameof(Caller.NewRound)));
        Assert.False(c.IsInvoking(nameof(Caller.CheckNow)));

        world.Seconds(0.45f);
        Assert.Empty(c.NewRoundAt);
        world.Seconds(0.1f);
        Assert.Single(c.NewRoundAt);
        // A call runs in the first frame at or past its due time, so the upper bound leaves room
        // for one frame.
        Assert.InRange(c.NewRoundAt[0], 0.5f, 0.52f);
        Assert.False(c.IsInvoking(nameof(Caller.NewRound)));
        world.Seconds(1f);
        Assert.Single(c.NewRoundAt);
    }

    [Fact]
    public void A_repeating_call_keeps_its_period_until_cancelled_by_name()
    {
        using var world = new World();
        var c = world.CreateObject("c").AddComponent<Caller>();
        c.InvokeRepeating(c.CheckNow, 0.5f, 0.1f);
        c.Invoke(c.NewRound, 10f);
        // The calls fall due at 0.5, 0.6, 0.7, 0.8, 0.9 and 1.0, six in all; the seventh, at 1.1,
        // is out of reach.
        world.Seconds(1.005f);
        Assert.Equal(6, c.CheckNowAt.Count);
        Assert.InRange(c.CheckNowAt[^1] - c.CheckNowAt[^2], 0.08f, 0.12f);

        c.CancelInvoke(nameof(Caller.CheckNow));
        world.Seconds(1f);
        Assert.Equal(6, c.CheckNowAt.Count);
        Assert.True(c.IsInvoking(nameof(Caller.NewRound)), "cancelling one name leaves the others");
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls_and_scaled_time()
    {
        using var world = new World();
        var c = world.CreateObject("c").AddComponent<Caller>();
        c.Invoke(c.NewRound, 0.5f);
        world.Seconds(0.25f);
        world.Time.TimeScale = 0f;
        float frozenAt = world.Time.Now;
        // Three unscaled seconds pass here while scaled time stands at about 0.25.
        world.Seconds(3f);
        Assert.Empty(c.NewRoundAt);
        Assert.Equal(frozenAt, world.Time.Now);
        Assert.True(world.Time.UnscaledNow > 3f);

        world.Time.TimeScale = 1f;
        // The frozen time does not count towards the delay: 0.25 + 0.3 = 0.55 passes the 0.5 at
        // which the call is due.
        world.Seconds(0.3f);
        Assert.Single(c.NewRoundAt);
    }

    [Fact]
    public void Destroying_the_component_cancels_its_calls()
    {
        using var world = new World();
        var c = world.CreateObject("c").AddComponent<Caller>();
        c.Invoke(c.NewRound, 0.1f);
        Component.Destroy(c.GameObject);
        world.Seconds(0.5f);
        Assert.Empty(c.NewRoundAt);
        // The call is gone from the scheduler, not just skipped when its time comes.
        Assert.Equal(0, world.Scheduler.PendingCount);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_one_in_the_same_frame_stays_cancelled_when_a_new_call_takes_its_place()
    {
        using var world = new World();
        var c = world.CreateObject("c").AddComponent<Reshuffler>();
        c.Invoke(c.First, 0f);
        // Both calls are due in the same frame, and First runs first, so it can still cancel
        // Second.
        c.Invoke(c.Second, 0f);
        world.Step(1f / 60f);
        Assert.Equal([nameof(Reshuffler.First)], c.Ran);
        Assert.True(c.IsInvoking(nameof(Reshuffler.Third)));
        Assert.False(c.IsInvoking(nameof(Reshuffler.Second)));

        world.Step(1f / 60f);
        Assert.Equal([nameof(Reshuffler.First), nameof(Reshuffler.Third)], c.Ran);
        Assert.Equal(0, world.Scheduler.PendingCount);
    }
}
