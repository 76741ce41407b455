using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// Hands a world the recorded frames one by one, in place of the host's input: fingers, shortcuts,
/// screen size, pauses and web answers. Step the world with <see cref="NextDelta"/> until <see cref="Done"/>.
/// </summary>
public sealed class InputPlayback(IReadOnlyList<InputFrame> frames, ReplayWebClient web)
{
    public int Position { get; private set; }
    public int Count => frames.Count;
    public bool Done => Position >= frames.Count;

    /// <summary>The length of the next frame, as recorded.</summary>
    public float NextDelta => frames[Position].Delta;

    public void Install(World world) => world.InputPhase = Apply;

    /// <summary>Hands the world the next recorded frame, in place of the host's own input.</summary>
    public void Apply(World world)
    {
        if (Done)
        {
            return;
        }
        web.Settle(Position);
        var frame = frames[Position++];
        var screen = Screen.Of(world);
        screen.Width = frame.Width;
        screen.Height = frame.Height;
        if (frame.Paused != world.Lifecycle.IsPaused)
        {
            if (frame.Paused)
            {
                world.Lifecycle.NotifyPaused();
            }
            else
            {
                world.Lifecycle.NotifyResumed();
            }
        }
        if (frame.TouchesReported)
        {
            world.Input.SetTouches(frame.Touches);
        }
        foreach (var action in frame.Held)
        {
            world.Input.Actions.Hold(action);
        }
        foreach (var (axis, value) in frame.Axes)
        {
            world.Input.Actions.OfferAxis(axis, value);
        }
    }
}
