/*
 * Exercises toggles, sliders and scroll panels through simulated touches and direct property
 * changes. Tests add widgets to a UiFixture, feed it frames with finger states, then check both
 * the resulting state and the events raised on the way. Touch positions are window points given
 * relative to Centre.
 */
using System.Numerics;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;
using static Tumblewick.Platform.Tests.Ui.UiFixture;

namespace Tumblewick.Platform.Tests.Ui;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so widgets and touches never carry over
    /// between tests.
    /// </summary>
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_toggle_reports_its_starting_state_once_then_flips_on_each_click()
    {
        var toggle = _ui.Add<Toggle>("music", Vector2.Zero, new Vector2(80f, 80f));
        toggle.StartsOn = true;
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        // The first frame reports the starting state, so StartsOn and the handler must both be set
        // before it. The two taps then add false and true.
        _ui.Frame();
        _ui.Tap(Centre);
        _ui.Tap(Centre);
        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void Setting_the_starting_state_after_the_start_moves_the_switch_silently()
    {
        var toggle = _ui.Add<Toggle>("music", Vector2.Zero, new Vector2(80f, 80f));
        _ui.Frame();
        int changes = 0;
        // Attached after the first frame, so the report of the starting state is not counted.
        toggle.Changed += _ => changes++;
        toggle.StartsOn = true;
        Assert.True(toggle.IsOn);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The slider is 200 wide about the centre, so the value is (x + 100) / 200: 50 gives 0.75.
    /// Positions past the ends, -200 and 400, are held at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f)]
    [InlineData(-100f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(50f, 0.75f)]
    [InlineData(400f, 1f)]
    public void The_slider_follows_the_finger_across_its_width(float fingerX, float value)
    {
        var slider = _ui.Add<Slider>("sensitivity", Vector2.Zero, new Vector2(200f, 40f));
        float? reported = null;
        slider.Changed += v => reported = v;
        slider.Value = 0.3f;
        // The finger must begin on the slider to take hold of it; after that it steers even from
        // outside.
        _ui.Frame(Finger(TouchPhase.Began, Centre + new Vector2(-20f, 0f)));
        _ui.Frame(Finger(TouchPhase.Moved, Centre + new Vector2(fingerX, 0f)));
        Assert.Equal(value, slider.Value, 3);
        Assert.Equal(value, reported!.Value, 3);
    }

    [Fact]
    public void Code_can_move_the_slider_with_or_without_a_change_event()
    {
        var slider = _ui.Add<Slider>("sensitivity", Vector2.Zero, new Vector2(200f, 40f));
        var reported = new List<float>();
        slider.Changed += reported.Add;
        // Held to the range and, as the list below shows, not reported. Only 0.75 raises the
        // event; the silent call also holds 2 to 1.
        slider.Value = -0.5f;
        slider.Value = 0.75f;
        slider.SetValueWithoutNotify(2f);
        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.75f], reported);
    }

    [Fact]
    public void Dragging_a_button_in_a_scroll_panel_scrolls_the_panel_instead_of_clicking()
    {
        var panel = _ui.Add<ScrollPanel>("strip", Vector2.Zero, new Vector2(600f, 200f));
        var item = _ui.Add<Button>("item", Vector2.Zero, new Vector2(100f, 100f), panel.Transform);
        int clicks = 0;
        item.Clicked += () => clicks++;
        _ui.Frame(Finger(TouchPhase.Began, Centre));
        _ui.Frame(Finger(TouchPhase.Moved, Centre + new Vector2(-40f, 0f)));
        _ui.Frame(Finger(TouchPhase.Moved, Centre + new Vector2(-100f, 30f)));
        _ui.Frame(Finger(TouchPhase.Ended, Centre + new Vector2(-100f, 30f)));
        // The full travel since the finger went down counts, including the first 40, while the 30
        // of vertical movement is ignored.
        Assert.Equal(new Vector2(-100f, 0f), panel.Offset);
        Assert.False(item.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Content_scrolled_out_of_the_panel_is_clipped_from_touches()
    {
        var panel = _ui.Add<ScrollPanel>("strip", Vector2.Zero, new Vector2(300f, 200f));
        var item = _ui.Add<Button>("item", new Vector2(100f, 0f), new Vector2(80f, 80f), panel.Transform);
        _ui.Frame();
        Assert.Same(item, _ui.World.Ui.HitTest(Centre + new Vector2(100f, 0f)));
        // Moves the item's centre from 100 to 300, past the panel's edge at 150. Its old place now
        // hits the panel itself, and its new place hits nothing because the panel clips it.
        panel.Offset = new Vector2(200f, 0f);
        _ui.Frame();
        Assert.Same(panel, _ui.World.Ui.HitTest(Centre + new Vector2(100f, 0f)));
        Assert.Null(_ui.World.Ui.HitTest(Centre + new Vector2(300f, 0f)));
    }

    [Fact]
    public void A_spring_reaches_its_target_while_the_game_is_paused_and_says_so_once()
    {
        var panel = _ui.Add<ScrollPanel>("map", Vector2.Zero, new Vector2(600f, 200f));
        int finished = 0;
        panel.SpringFinished += () => finished++;
        _ui.World.Time.TimeScale = 0f;
        panel.SpringTo(new Vector2(207f, 31f), 15f);
        _ui.World.Seconds(0.1f);
        // Still under way after 0.1 s although the time scale is 0, so the spring runs on unscaled
        // time.
        Assert.InRange(panel.Offset.X, 50f, 206f);
        _ui.World.Seconds(2f);
        // Exact equality: the spring must land on the target, not merely come close.
        Assert.Equal(new Vector2(207f, 31f), panel.Offset);
        Assert.False(panel.IsSpringing);
        Assert.Equal(1, finished);
    }
}
