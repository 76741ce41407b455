/*
 * Checks which widget a touch reaches and what a button does with it: stacking, depth, visibility,
 * anchors, rotation and window size. Some tests ask HitTest directly after a frame, others send
 * fingers through frames and count presses and clicks. Widgets are placed in reference space, with
 * the origin at the centre and y up, whereas touches are window points with y down; WindowPoint
 * converts between them.
 */
using System.Numerics;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;
using static Tumblewick.Platform.Tests.Ui.UiFixture;

namespace Tumblewick.Platform.Tests.Ui;

public sealed class HitTestTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_topmost_button_wins_and_only_it_clicks()
    {
        var below = _ui.Add<Button>("below", Vector2.Zero, new Vector2(200f, 100f));
        var above = _ui.Add<Button>("above", new Vector2(50f, 0f), new Vector2(200f, 100f));
        int belowClicks = 0, aboveClicks = 0;
        below.Clicked += () => belowClicks++;
        above.Clicked += () => aboveClicks++;
        // The buttons cover -100 to 100 and -50 to 150 across. At 20 they overlap and the later
        // one wins; at -80 only the first is there.
        _ui.Tap(Centre + new Vector2(20f, 0f));
        _ui.Tap(Centre + new Vector2(-80f, 0f));
        Assert.Equal((1, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void Depth_puts_an_earlier_sibling_on_top()
    {
        var below = _ui.Add<Button>("below", Vector2.Zero, new Vector2(200f, 100f));
        _ui.Add<Button>("above", Vector2.Zero, new Vector2(200f, 100f));
        // With equal depth the later sibling would be on top, as in the test above.
        below.Depth = 5;
        _ui.Frame();
        Assert.Same(below, _ui.World.Ui.HitTest(Centre));
    }

    [Fact]
    public void Hidden_objects_disabled_widgets_and_zero_scale_are_not_hit()
    {
        // Each widget added after this one would cover it, so getting it back proves that all
        // three were skipped, each for its own reason: an inactive parent, a disabled widget and a
        // width scaled to nothing.
        var back = _ui.Add<Button>("back", Vector2.Zero, new Vector2(400f, 400f));
        var hiddenHolder = _ui.World.CreateObject("holder", _ui.Canvas.Transform);
        _ui.Add<Button>("hidden", Vector2.Zero, new Vector2(100f, 100f), hiddenHolder.Transform);
        hiddenHolder.SetActive(false);
        var disabled = _ui.Add<Button>("disabled", Vector2.Zero, new Vector2(100f, 100f));
        disabled.Enabled = false;
        var shrunk = _ui.Add<Button>("shrunk", Vector2.Zero, new Vector2(100f, 100f));
        shrunk.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        _ui.Frame();
        Assert.Same(back, _ui.World.Ui.HitTest(Centre));
    }

    [Fact]
    public void A_plain_sprite_lets_touches_through_unless_it_is_a_raycast_target()
    {
        var button = _ui.Add<Button>("button", Vector2.Zero, new Vector2(200f, 100f));
        // Added later and larger, so it lies over the button, yet it takes touches only once
        // RaycastTarget is set.
        var cover = _ui.Add<Sprite>("cover", Vector2.Zero, new Vector2(300f, 300f));
        _ui.Frame();
        Assert.Same(button, _ui.World.Ui.HitTest(Centre));
        cover.RaycastTarget = true;
        _ui.Frame();
        Assert.Same(cover, _ui.World.Ui.HitTest(Centre));
    }

    [Fact]
    public void A_finger_that_began_on_a_control_is_marked_and_a_finger_beside_it_is_not()
    {
        var fire = _ui.Add<Button>("fire", new Vector2(500f, -250f), new Vector2(160f, 160f));
        var presses = new List<bool>();
        fire.Pressed += presses.Add;
        // The button's y of -250 is below the centre in reference space, which is +250 in window
        // points.
        var onFire = Finger(TouchPhase.Began, Centre + new Vector2(500f, 250f), id: 1);
        var aiming = Finger(TouchPhase.Began, Centre, id: 2);
        _ui.Frame(onFire, aiming);
        Assert.True(_ui.World.Input.IsOnControls(1));
        Assert.False(_ui.World.Input.IsOnControls(2));

        // dragging off the button keeps the finger on the controls until it lifts
        _ui.Frame(onFire with { Phase = TouchPhase.Moved, Position = Centre }, aiming with { Phase = TouchPhase.Moved });
        Assert.True(_ui.World.Input.IsOnControls(1));
        Assert.True(fire.IsPressed);
        _ui.Frame(onFire with { Phase = TouchPhase.Ended, Position = Centre });
        // One press and one release for the whole touch; the drag in between adds nothing.
        Assert.Equal([true, false], presses);
    }

    [Fact]
    public void Lifting_off_the_button_releases_it_without_a_click()
    {
        var button = _ui.Add<Button>("button", Vector2.Zero, new Vector2(100f, 100f));
        int clicks = 0;
        button.Clicked += () => clicks++;
        _ui.Frame(Finger(TouchPhase.Began, Centre));
        // The button reaches only 50 from the centre, so the finger lifts well outside it.
        _ui.Frame(Finger(TouchPhase.Ended, Centre + new Vector2(300f, 0f)));
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_hidden_under_a_held_finger_is_released_without_a_click()
    {
        var button = _ui.Add<Button>("button", Vector2.Zero, new Vector2(100f, 100f));
        var presses = new List<bool>();
        button.Pressed += presses.Add;
        // A click adds another true to the same list, so the final comparison rules out clicks as
        // well as extra presses.
        button.Clicked += () => presses.Add(true);
        _ui.Frame(Finger(TouchPhase.Began, Centre));
        button.GameObject.SetActive(false);
        // The release comes in this frame, while the button is hidden. Showing it again before the
        // finger lifts must not revive the press.
        _ui.Frame(Finger(TouchPhase.Stationary, Centre));
        button.GameObject.SetActive(true);
        _ui.Frame(Finger(TouchPhase.Ended, Centre));
        Assert.Equal([true, false], presses);
    }

    /// <summary>
    /// Two 16:9 sizes, one narrower and one wider, so both kinds of leftover space are covered.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    [InlineData(1000, 800)]
    [InlineData(1600, 600)]
    public void Touches_in_any_window_size_land_on_the_same_widget(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var left = ui.Add<Button>("left", new Vector2(-300f, 100f), new Vector2(120f, 80f));
        var right = ui.Add<Button>("right", new Vector2(300f, 100f), new Vector2(120f, 80f));
        ui.Frame();
        Assert.Same(left, ui.World.Ui.HitTest(WindowPoint(new Vector2(-300f, 100f), width, height)));
        Assert.Same(right, ui.World.Ui.HitTest(WindowPoint(new Vector2(300f, 100f), width, height)));
        // The buttons span 240 to 360 on either side, so the middle between them is empty.
        Assert.Null(ui.World.Ui.HitTest(WindowPoint(new Vector2(0f, 100f), width, height)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 600)]
    [InlineData(1000, 800)]
    public void An_anchored_widget_keeps_its_distance_from_its_corner(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        // 60 reference pixels in from the top-right corner of a 1280×720 screen
        var pause = ui.Add<Button>("pause", new Vector2(580f, 300f), new Vector2(60f, 60f));
        pause.Anchor = UiAlign.TopRight;
        ui.Frame();
        float scale = UiSystem.ScaleFor(width, height);
        // Window y grows downward, so moving in from the top-right corner is minus x and plus y.
        // At 1280×720, with a scale of 1, this is (1220, 60).
        var corner = new Vector2(width, 0f) + new Vector2(-60f, 60f) * scale;
        Assert.Same(pause, ui.World.Ui.HitTest(corner));
    }

    [Fact]
    public void Window_points_convert_to_reference_space_with_y_up()
    {
        // The scale is 1.5 at 1920×1080 and the centre is (960, 540). The corner gives -960 / 1.5
        // = -640 and, with y flipped, 540 / 1.5 = 360.
        Assert.Equal(new Vector2(-640f, 360f), UiSystem.ToReference(Vector2.Zero, 1920, 1080));
        Assert.Equal(new Vector2(320f, -180f), UiSystem.ToReference(new Vector2(1440f, 810f), 1920, 1080));
    }

    [Fact]
    public void A_rotated_widget_is_hit_where_it_is_drawn()
    {
        var bar = _ui.Add<Button>("bar", Vector2.Zero, new Vector2(300f, 20f));
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        _ui.Frame();
        // After a quarter turn the bar is 20 wide and 300 high: 120 along y is within its half
        // height of 150, while 120 along x is far past its half width of 10.
        Assert.Same(bar, _ui.World.Ui.HitTest(Centre + new Vector2(0f, 120f)));
        Assert.Null(_ui.World.Ui.HitTest(Centre + new Vector2(120f, 0f)));
    }

    /// <summary>
    /// The inverse of UiSystem.ToReference: scale, flip y, then shift to the window's centre. At
    /// 1920×1080, (320, -180) becomes (1440, 810).
    /// </summary>
    private static Vector2 WindowPoint(Vector2 reference, int width, int height)
    {
        float scale = UiSystem.ScaleFor(width, height);
        return new Vector2(width, height) * 0.5f + new Vector2(reference.X, -reference.Y) * scale;
    }
}
