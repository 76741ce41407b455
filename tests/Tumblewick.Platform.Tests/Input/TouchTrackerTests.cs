/*
 * Checks how finger samples, given frame by frame, become touches with a phase. The tracker
 * remembers the fingers of the frame before: a new one begins, a known one moves or rests, and a
 * missing one ends. Order matters, so each test feeds one tracker its frames in sequence.
 */
using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Platform.Tests.Input;

public class TouchTrackerTests
{
    /// <summary>
    /// Frames of finger 0: a position when it is down, null when it is up; "cancel" drops every finger.
    /// Each case lists the phase reported per frame ("-" for no touch at all).
    /// </summary>
    public static TheoryData<string, string[], string> Timelines => new()
    {
        { "press, hold still, drag, lift", ["10,10", "10,10", "15,12", "up"], "Began Stationary Moved Ended" },
        { "a one-frame tap still begins and ends", ["5,5", "up", "up"], "Began Ended -" },
        { "lifting and pressing again begins anew", ["5,5", "up", "6,6"], "Began Ended Began" },
        { "focus lost while down cancels once", ["5,5", "cancel", "cancel", "up"], "Began Canceled - -" },
        { "after a cancel the held finger begins again", ["5,5", "cancel", "5,5"], "Began Canceled Began" },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Phases_follow_the_finger(string about, string[] frames, string expected)
    {
        // Only names the case in the test output.
        _ = about;
        var tracker = new TouchTracker();
        // The query is lazy: the tracker advances while Join reads the phases, once and in order.
        // Reading it a second time would feed the frames to the tracker again.
        var phases = frames.Select(frame => Describe(frame == "cancel" ? tracker.CancelAll() : tracker.Update(Fingers(frame))));
        Assert.Equal(expected, string.Join(' ', phases));
    }

    [Fact]
    public void Moves_carry_their_delta_and_lifted_fingers_keep_their_last_position()
    {
        var tracker = new TouchTracker();
        tracker.Update([new FingerSample(0, new Vector2(10, 10))]);
        var moved = tracker.Update([new FingerSample(0, new Vector2(13, 6))]).Single();
        // 13 - 10 = 3 and 6 - 10 = -4.
        Assert.Equal(new Vector2(3, -4), moved.DeltaPosition);
        // An empty list means the finger is up. There is no new sample to take a position from, so
        // the last one stands.
        var ended = tracker.Update([]).Single();
        Assert.Equal((TouchPhase.Ended, new Vector2(13, 6)), (ended.Phase, ended.Position));
    }

    [Fact]
    public void Fingers_are_tracked_apart()
    {
        var tracker = new TouchTracker();
        tracker.Update([new FingerSample(0, Vector2.Zero), new FingerSample(1, Vector2.One)]);
        var touches = tracker.Update([new FingerSample(1, new Vector2(2, 2))]);
        // Sorted by finger, so the check does not depend on the order in which touches are
        // reported.
        Assert.Equal(
            [(0, TouchPhase.Ended), (1, TouchPhase.Moved)],
            touches.Select(t => (t.FingerId, t.Phase)).OrderBy(t => t.FingerId));
    }

    private static List<FingerSample> Fingers(string frame)
    {
        if (frame == "up")
        {
            return [];
        }
        // Expects "x,y"; the word "cancel" would fail to parse, so the caller handles it before
        // coming here.
        var xy = frame.Split(',').Select(float.Parse).ToArray();
        return [new FingerSample(0, new Vector2(xy[0], xy[1]))];
    }

    private static string Describe(IReadOnlyList<Touch> touches) =>
        touches.Count == 0 ? "-" : string.Join('+', touches.Select(t => t.Phase));
}
