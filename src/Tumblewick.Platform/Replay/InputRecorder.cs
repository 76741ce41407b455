using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// Keeps what the host hands the world each frame. It wraps the host's input phase, so what the
/// game adds to the input itself (the built-in player's fingers) is not kept: a replay adds it again.
/// </summary>
public sealed class InputRecorder
{
    private readonly List<InputFrame> _frames = [];
    private readonly RecordingWebClient? _web;
    private Action<World>? _host;

    public InputRecorder(RecordingWebClient? web) => _web = web;

    public IReadOnlyList<InputFrame> Frames => _frames;

    /// <summary>Wraps the world's input phase as the host set it; call before the first frame, before the game wraps it too.</summary>
    public void Install(World world)
    {
        _host = world.InputPhase;
        world.InputPhase = w =>
        {
            _host?.Invoke(w);
            Capture(w);
        };
    }

    /// <summary>Keeps this frame: call at the end of the host's own input, before the game adds to it.</summary>
    public void Capture(World world)
    {
        _web?.Settle(_frames.Count);
        var screen = Screen.Of(world);
        var input = world.Input;
        _frames.Add(new InputFrame(world.Time.UnscaledDeltaTime, screen.Width, screen.Height,
            input.Touches.ToArray(), input.Actions.HeldActions(), input.Actions.PushedAxes(), world.Lifecycle.IsPaused, input.TouchesReported));
    }
}
