using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Platform.Tests.Ui;

/// <summary>A world with one canvas, a window of a chosen size and fingers fed frame by frame.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>The reference space's centre in a 1280×720 window.</summary>
    public static readonly Vector2 Centre = new(640f, 360f);

    private readonly List<Touch> _nextTouches = [];
    private readonly List<string> _held = [];

    public UiFixture(int width = 1280, int height = 720)
    {
        World = new World();
        World.SetService(new ScreenInfo { Width = width, Height = height });
        World.InputPhase = w =>
        {
            w.Input.SetTouches(_nextTouches);
            foreach (var action in _held)
            {
                w.Input.Actions.Hold(action);
            }
        };
        Canvas = World.CreateObject("canvas").AddComponent<UiCanvas>();
    }

    public World World { get; }
    public UiCanvas Canvas { get; }

    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Widget, new()
    {
        var obj = World.CreateObject(name, parent ?? Canvas.Transform);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = obj.AddComponent<T>();
        widget.Size = size;
        return widget;
    }

    /// <summary>Runs one frame with these fingers (window pixels).</summary>
    public void Frame(params Touch[] touches)
    {
        _nextTouches.Clear();
        _nextTouches.AddRange(touches);
        World.Step(Stepping.Frame);
    }

    /// <summary>Finger 0 comes down at a point, stays a frame, and lifts there.</summary>
    public void Tap(Vector2 at)
    {
        Frame(Finger(TouchPhase.Began, at));
        Frame(Finger(TouchPhase.Stationary, at));
        Frame(Finger(TouchPhase.Ended, at));
        Frame();
    }

    /// <summary>A key (an action) held for one frame and let go in the next.</summary>
    public void Press(string action)
    {
        _held.Add(action);
        Frame();
        _held.Clear();
        Frame();
    }

    public static Touch Finger(TouchPhase phase, Vector2 at, int id = 0) => new(id, at, Vector2.Zero, phase);

    public void Dispose() => World.Dispose();
}
