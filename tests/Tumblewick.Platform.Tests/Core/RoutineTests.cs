/*
 * Checks routines: enumerators that a component runs step by step, pausing at whatever they yield.
 * Steps yields each kind of wait in turn, and the log on Runner shows how far it has come. The
 * remaining tests cover what stops a routine and which clock a wait follows.
 */
using System.Collections;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> Log { get; } = [];
    }

    private static IEnumerator Steps(Runner r, IWaitable request)
    {
        r.Log.Add($"start {r.World.Time.FrameCount}");
        yield return null;
        r.Log.Add($"next frame {r.World.Time.FrameCount}");
        yield return Wait.Seconds(1f);
        r.Log.Add($"after 1s {r.World.Time.Now:0.0}");
        // A yielded enumerator runs as a nested routine, and this one goes on only when it has
        // ended.
        yield return Inner(r);
        yield return request;
        r.Log.Add("request done");
    }

    private static IEnumerator Inner(Runner r)
    {
        r.Log.Add("inner");
        yield return null;
    }

    [Fact]
    public void A_routine_waits_for_frames_seconds_nested_routines_and_requests()
    {
        using var world = new World();
        var r = world.CreateObject("r").AddComponent<Runner>();
        // The request is completed by hand further down, so the test decides how long the routine
        // waits.
        var request = new WebRequest("http://127.0.0.1/x");
        var routine = r.StartRoutine(Steps(r, request));
        // StartRoutine runs the body up to its first yield before it returns, so there is an entry
        // before any frame.
        Assert.Equal(["start 0"], r.Log);

        world.Frames(1);
        // The frame counter still reads 0 during the first frame, so both entries carry the same
        // number.
        Assert.Equal("next frame 0", r.Log[^1]);
        world.Seconds(1.1f);
        Assert.Contains("after 1s 1.0", r.Log);
        Assert.Equal("inner", r.Log[^1]);
        world.Frames(10);
        Assert.True(routine.IsRunning, "still waiting for the request");

        request.Succeed("ok", []);
        world.Frames(1);
        Assert.Equal("request done", r.Log[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        using var world = new World();
        var r = world.CreateObject("r").AddComponent<Runner>();
        var routine = r.StartRoutine(Forever(r));
        world.Frames(3);
        r.GameObject.SetActive(false);
        // Counted after the switch-off, so any later tick would show. The enumerator has no end of
        // its own; only the deactivation can stop it.
        int count = r.Log.Count;
        world.Frames(3);
        Assert.Equal(count, r.Log.Count);
        Assert.False(routine.IsRunning);
    }

    private static IEnumerator Forever(Runner r)
    {
        while (true)
        {
            r.Log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_and_real_waits_do_not()
    {
        using var world = new World();
        var r = world.CreateObject("r").AddComponent<Runner>();
        r.StartRoutine(WaitThenLog(r, Wait.Seconds(0.5f), "scaled"));
        r.StartRoutine(WaitThenLog(r, Wait.RealSeconds(0.5f), "real"));
        world.Time.TimeScale = 0f;
        // One second passes on the unscaled clock, enough for the real wait of 0.5, while the
        // scaled clock does not move.
        world.Seconds(1f);
        Assert.Equal(["real"], r.Log);
    }

    private static IEnumerator WaitThenLog(Runner r, Wait wait, string text)
    {
        yield return wait;
        r.Log.Add(text);
    }
}
