/*
 * Feeds a fake mouse through PointerInput into a real World holding a canvas with one button, and
 * counts the button's clicks. Each test sets the mouse's state, steps the world and reads _clicks;
 * the input phase set in the constructor is what carries the mouse into each step. xUnit builds a
 * new instance for each case, so the count starts at zero.
 */
using System.Numerics;
using Tumblewick.Desktop.Input;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Tests.Input;

public sealed class PointerInputTests : IDisposable
{
    private readonly World _world = new();
    private readonly FakeMouse _mouse = new() { Position = new Vector2(640f, 360f) };
    private readonly PointerInput _pointer;
    private int _clicks;

    public PointerInputTests()
    {
        _pointer = new PointerInput(_mouse);
        _world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        _world.InputPhase = w => _pointer.Read(w.Input);
        var canvas = _world.CreateObject("canvas").AddComponent<UiCanvas>();
        var shop = _world.CreateObject("shop", canvas.Transform).AddComponent<Button>();
        shop.Size = new Vector2(200f, 100f);
        shop.Clicked += () => _clicks++;
        // One step with the mouse up comes first, so the tests begin from a world that has already
        // run a frame.
        _world.Step(Stepping.Frame);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void A_press_let_go_within_one_frame_clicks_the_button_under_it(int presses, int clicks)
    {
        // IsLeftDown stays false, so the press is known only from its count. Two presses inside
        // one frame still make one click.
        _mouse.Presses = presses;
        _world.Step(Stepping.Frame);
        _world.Step(Stepping.Frame);
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void A_press_held_over_frames_clicks_once_on_release()
    {
        _mouse.Presses = 1;
        _mouse.IsLeftDown = true;
        _world.Step(Stepping.Frame);
        _world.Step(Stepping.Frame);
        Assert.Equal(0, _clicks);
        _mouse.IsLeftDown = false;
        _world.Step(Stepping.Frame);
        Assert.Equal(1, _clicks);
    }

    private sealed class FakeMouse : IMouseDevice
    {
        public bool IsLeftDown { get; set; }
        public int Presses { get; set; }
        public Vector2 Position { get; set; }
        public int TouchCount => 0;

        /// <summary>
        /// Reading clears the count, so a press is handed over once and the next frame does not see
        /// it again.
        /// </summary>
        public int TakePresses()
        {
            int presses = Presses;
            Presses = 0;
            return presses;
        }

        public Vector2 TouchPosition(int index) => Vector2.Zero;
    }
}
