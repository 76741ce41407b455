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

    /// <summary>The first <paramref name="count"/> frames kept, without copying them (read it before the next frame adds one).</summary>
    public IReadOnlyList<InputFrame> FirstFrames(int count) => new Prefix(_frames, Math.Clamp(count, 0, _frames.Count));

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
        var held = input.Actions.HeldActions();
        var axes = input.Actions.PushedAxes();
        float delta = world.Time.UnscaledDeltaTime;
        bool paused = world.Lifecycle.IsPaused;
        if (input.TouchCount == 0 && held.Length == 0 && axes.Length == 0 && _frames.Count > 0 && _frames[^1] is var last
            && IsQuiet(last) && last.Delta == delta && last.Width == screen.Width && last.Height == screen.Height
            && last.Paused == paused && last.TouchesReported == input.TouchesReported)
        {
            // the same quiet frame again (headless, or nobody touching): kept once, listed again
            _frames.Add(last);
            return;
        }
        _frames.Add(new InputFrame(delta, screen.Width, screen.Height, input.Touches.ToArray(), held, axes, paused, input.TouchesReported));
    }

    private static bool IsQuiet(InputFrame frame) => frame.Touches.Count == 0 && frame.Held.Count == 0 && frame.Axes.Count == 0;

    private sealed class Prefix(List<InputFrame> frames, int count) : IReadOnlyList<InputFrame>
    {
        public int Count => count;

        public InputFrame this[int index] =>
            (uint)index < (uint)count ? frames[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<InputFrame> GetEnumerator()
        {
            for (int i = 0; i < count; i++)
            {
                yield return frames[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
