/*
 * Tests small widgets that start tweens, turn a spinner or keep the daily clock. xUnit creates the
 * class anew for each test, so _world is never shared between tests and Dispose ends it. The
 * tweens are added disabled, which means that only the widget under test can set them moving. The
 * rollover through the calendar needs the whole front end, so that test steps a FrontendWorld and
 * leaves _world idle.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class WidgetBehaviourTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World _world = new(new WorldOptions { Seed = 1 });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rounds up to whole frames, so 0.5 seconds is 30 steps and a part of a frame still counts as
    /// one.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            _world.Step(Frame);
        }
    }

    private static TweenPosition Slide(GameObject target)
    {
        var tween = target.AddComponent(new TweenPosition { From = new Vector3(0f, -300f, 0f), To = Vector3.Zero, Duration = 1f });
        tween.Enabled = false;
        return tween;
    }

    [Fact]
    public void A_menu_panel_slides_in_on_every_showing_from_its_start_again_after_a_hide_midway()
    {
        var panel = _world.CreateObject("Panel");
        var slide = Slide(panel);
        panel.AddComponent(new ResetMenuTween { TWP = slide });
        Seconds(0.5f);
        float halfway = panel.Transform.LocalPosition.Y;
        // Halfway through the one-second slide the panel should be near -150; the wide range
        // leaves room for easing and for a frame more or less.
        Assert.InRange(halfway, -200f, -100f);

        panel.SetActive(false);
        // Hiding puts the panel back at its start at once, without a world step; otherwise the
        // next showing would go on from halfway.
        Assert.Equal(-300f, panel.Transform.LocalPosition.Y);
        panel.SetActive(true);
        Seconds(1.1f);
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_pop_in_on_an_object_shown_flat_stays_still()
    {
        var flat = _world.CreateObject("Flat");
        // A width of 0 keeps the object invisible, and a pop-in from 0.5 would make it appear.
        flat.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var pop = flat.AddComponent(new TweenScale { From = new Vector3(0.5f), To = Vector3.One, Duration = 0.3f });
        pop.Enabled = false;
        // Hidden before OnEnableTween is added, so the SetActive below is the first showing that
        // the widget sees.
        flat.SetActive(false);
        flat.AddComponent(new OnEnableTween { TTS = pop });

        flat.SetActive(true);
        Seconds(0.1f);

        Assert.False(pop.Enabled);
        Assert.Equal(0f, flat.Transform.LocalScale.X);
    }

    [Fact]
    public void The_release_pulse_of_a_one_tween_button_does_nothing()
    {
        var button = _world.CreateObject("Button");
        var press = button.AddComponent(new TweenScale { From = new Vector3(1.3f), To = Vector3.One, Duration = 0.3f });
        press.Enabled = false;
        var pulse = button.AddComponent(new TweenScaleDif { Scales = [press] });

        // Scales holds one tween, so PlayTwo has no second one to start and must not fall back on
        // the first. PlayOne starts it and applies the 1.3 at once, without a step.
        pulse.PlayTwo();
        Assert.False(press.Enabled);
        pulse.PlayOne();
        Assert.True(press.Enabled);
        Assert.Equal(1.3f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_daily_time_shows_the_failure_text_until_the_network_time_is_known()
    {
        var holder = _world.CreateObject("Timer");
        var timer = holder.AddComponent(new DailyTimer());
        var label = holder.AddComponent(new Label());
        holder.AddComponent(new TimeDisplay { DT = timer, ShowTimer = label });
        var memory = _world.Record<GameMemoryShared>();
        Seconds(0.5f);
        Assert.Equal("Connection \n failed", label.Text);

        memory.CurrentDay = new DateTime(2026, 12, 24, 20, 0, 0);
        // The day count must agree with the date: 24 December 2026 is day 357 counted from 0, and
        // 20:00 adds 20/24. Four hours remain until midnight, so the label soon reads about 03:59.
        memory.DailyDayCounterDecimal = 357 + 20.0 / 24;
        memory.IsConnectedTime = true;
        Seconds(2.1f);

        Assert.Matches(@"^0[34]:5\d:\d\d$", label.Text);
    }

    [Fact]
    public void Without_a_known_date_the_day_never_rolls_over()
    {
        var timer = _world.CreateObject("Timer").AddComponent(new DailyTimer());
        var memory = _world.Record<GameMemoryShared>();
        memory.ShowRewardVid = 0;
        // Neither CurrentDay nor IsConnectedTime has been set, so stepping must leave the reward
        // counter and NextDay untouched.
        Seconds(5f);
        Assert.False(_world.Record<DailyTimerShared>().SetTime);
        Assert.Equal(0, memory.ShowRewardVid);
        Assert.Equal(default, timer.NextDay);
    }

    [Fact]
    public void The_day_rolls_over_at_the_boundary_through_the_calendar()
    {
        using var game = new FrontendWorld();
        var memory = game.Memory;
        var timer = game.World.GetService<DailyTimer>()!;
        memory.ShowRewardVid = 0;
        int day = memory.CurrentDailyDayCounter;
        memory.CurrentDay = new DateTime(2026, 12, 24, 23, 59, 57);
        // Date and fraction both say three seconds before midnight, so the five seconds stepped
        // below cross the boundary once.
        memory.DailyDayCounterDecimal = 357 + (86400 - 3) / 86400.0;
        memory.IsConnectedTime = true;
        game.World.Record<DailyTimerShared>().SetTime = false;

        game.Seconds(5f);

        Assert.Equal(1, memory.ShowRewardVid);
        Assert.Equal(day + 1, memory.CurrentDailyDayCounter);
        // The day is now the 25th, so the next boundary is the start of the 26th; the tolerance
        // absorbs rounding in the fractional day count.
        Assert.True(Math.Abs((timer.NextDay - new DateTime(2026, 12, 26)).TotalSeconds) < 1);
    }

    [Fact]
    public void The_spinner_ticks_thirty_degrees_at_a_time()
    {
        var arrow = _world.CreateObject("Arrow");
        _world.CreateObject("Spinner").AddComponent(new CirclyStart { RotObj = arrow });
        Seconds(1f);
        // A unit quaternion's angle is twice the arccosine of W. The clamp matters because
        // rounding can push W just past 1, where Acos gives NaN.
        float turned = MathF.Abs(2f * MathF.Acos(Math.Clamp(arrow.Transform.LocalRotation.W, -1f, 1f))) * 180f / MathF.PI;
        Assert.Equal(0f, turned % 30f, 1);
    }
}
