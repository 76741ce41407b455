/*
 * Checks tweens by advancing a World through simulated seconds and reading the transform or widget
 * they drive, and checks the easing curves by evaluating them directly. Most position tests get
 * their tween from Slide, which attaches it to the one shared object, and read the result back
 * through X. Slide moves 100 units in one second by default, so X reads as percent of the way.
 * Values in mid-run are compared with ranges because time advances in frames, whereas end values
 * must be exact.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Platform.Tests.Ui;

public sealed class TweenTests : IDisposable
{
    private readonly World _world = new();
    private readonly GameObject _obj;

    public TweenTests() => _obj = _world.CreateObject("panel");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The tween starts without a Play call: tests simply let time pass after this returns. Values
    /// must therefore be set before the world is stepped.
    /// </summary>
    private TweenPosition Slide(float duration = 1f, float delay = 0f)
    {
        var tween = _obj.AddComponent<TweenPosition>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(100f, 0f, 0f);
        tween.Duration = duration;
        tween.Delay = delay;
        return tween;
    }

    private float X => _obj.Transform.LocalPosition.X;

    [Fact]
    public void Forward_runs_linearly_then_stops_at_the_end_and_finishes_once()
    {
        var tween = Slide();
        int finished = 0;
        tween.Finished += () => finished++;
        _world.Seconds(0.5f);
        Assert.InRange(X, 45f, 55f);
        _world.Seconds(1f);
        Assert.Equal(100f, X);
        Assert.False(tween.Enabled);
        // The tween has switched itself off on arrival, and this extra second shows that Finished
        // is not raised again while it rests at the end.
        _world.Seconds(1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Delay_holds_the_start_value_then_plays_and_runs_again_after_a_reset()
    {
        var tween = Slide(delay: 0.5f);
        tween.ResetToBeginning();
        _world.Seconds(0.4f);
        Assert.Equal(0f, X);
        // 0.4 s lies within the 0.5 s delay. Another 0.6 s makes 1.0 s in total, of which 0.5 s is
        // movement, so X is near 50.
        _world.Seconds(0.6f);
        Assert.InRange(X, 40f, 60f);
        // The reset must arm the delay again as well as the position: without it, X would already
        // be near 40 after the next 0.4 s.
        tween.ResetToBeginning();
        tween.PlayForward();
        _world.Seconds(0.4f);
        Assert.Equal(0f, X);
    }

    [Fact]
    public void Reverse_runs_back_from_where_it_stands_and_reset_puts_it_to_the_reverse_start()
    {
        var tween = Slide();
        int finished = 0;
        tween.Finished += () => finished++;
        _world.Seconds(0.5f);
        // Turning at about 50, a quarter second takes X back to about 25, and the next half second
        // is more than enough to reach 0. The forward half never arrived, so Finished counts only
        // the reverse arrival.
        tween.PlayReverse();
        _world.Seconds(0.25f);
        Assert.InRange(X, 15f, 35f);
        _world.Seconds(0.5f);
        Assert.Equal(0f, X);
        Assert.Equal(1, finished);
        // Which end counts as the beginning depends on the direction last played: after a reverse
        // run it is To, hence 100.
        tween.ResetToBeginning();
        Assert.Equal(100f, X);

        // a restart always goes back to From and plays forward, whichever way it ran last
        tween.Restart();
        Assert.Equal(0f, X);
        _world.Seconds(0.5f);
        Assert.InRange(X, 40f, 60f);
    }

    [Fact]
    public void Playing_forward_again_without_a_reset_continues_from_where_it_stopped()
    {
        var tween = Slide();
        _world.Seconds(0.5f);
        // Disabling keeps the progress made. At 100 units a second, the 0.2 s after resuming
        // should add about 20.
        tween.Enabled = false;
        float stopped = X;
        _world.Seconds(1f);
        Assert.Equal(stopped, X);
        tween.PlayForward();
        _world.Seconds(0.2f);
        Assert.InRange(X, stopped + 10f, stopped + 30f);
    }

    [Fact]
    public void A_paused_game_stops_scaled_tweens_but_not_those_that_ignore_time_scale()
    {
        var scaled = Slide();
        var menu = _world.CreateObject("menu").AddComponent<TweenScale>();
        menu.From = Vector3.Zero;
        menu.To = new Vector3(2f);
        menu.IgnoreTimeScale = true;
        _world.Time.TimeScale = 0f;
        _world.Seconds(2f);
        Assert.Equal(0f, X);
        // Factor is checked besides X to show that the tween's own progress stood still, not just
        // the position.
        Assert.Equal(0f, scaled.Factor);
        // An exact match means the menu tween has arrived, so its default duration has to fit
        // within the 2 seconds.
        Assert.Equal(new Vector3(2f), menu.Transform.LocalScale);
    }

    [Fact]
    public void Alpha_and_colour_tweens_drive_the_widget_on_their_object()
    {
        var canvas = _world.CreateObject("canvas").AddComponent<UiCanvas>();
        var obj = _world.CreateObject("label", canvas.Transform);
        var label = obj.AddComponent<Label>();
        var alpha = obj.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = 0f;
        alpha.Duration = 0.5f;
        var colour = obj.AddComponent<TweenColor>();
        colour.From = Color.White;
        colour.To = Color.Red;
        colour.Duration = 0.5f;
        _world.Seconds(1f);
        // Alpha is expected to be 1 although the alpha tween ends at 0: the colour tween writes
        // the alpha channel too, and its value wins while both run.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), label.Color);
        // With the colour tween off, the alpha tween is the only one left writing, so its end
        // value can show.
        colour.Enabled = false;
        alpha.ResetToBeginning();
        alpha.PlayForward();
        _world.Seconds(1f);
        Assert.Equal(0f, label.Alpha);
    }

    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData(Easing.EaseIn)]
    [InlineData(Easing.EaseOut)]
    [InlineData(Easing.EaseInOut)]
    [InlineData(Easing.BounceIn)]
    [InlineData(Easing.BounceOut)]
    public void Every_curve_starts_at_0_ends_at_1_and_stays_within(Easing easing)
    {
        Assert.Equal(0f, EasingCurves.Evaluate(easing, 0f), 4);
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 1f), 4);
        // Adding 0.01 repeatedly gathers float rounding, so the loop may not land exactly on 1;
        // both ends are therefore asserted separately above.
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            Assert.InRange(EasingCurves.Evaluate(easing, t), -0.001f, 1.001f);
        }
    }

    [Fact]
    public void Ease_in_starts_slow_ease_out_starts_fast_and_bounce_in_dips_before_it_settles()
    {
        // A linear curve would give exactly 0.25 here, so below means a slow start and above a
        // fast one.
        Assert.True(EasingCurves.Evaluate(Easing.EaseIn, 0.25f) < 0.25f);
        Assert.True(EasingCurves.Evaluate(Easing.EaseOut, 0.25f) > 0.25f);
        // after the first arrival the bounce leaves the end value again
        Assert.True(EasingCurves.Evaluate(Easing.BounceIn, 0.36f) > EasingCurves.Evaluate(Easing.BounceIn, 0.5f));
    }

    [Fact]
    public void Loop_and_ping_pong_never_finish()
    {
        var tween = Slide(duration: 0.5f);
        tween.Style = TweenStyle.PingPong;
        int finished = 0;
        tween.Finished += () => finished++;
        // 0.5 s takes X to 100 and the remaining 0.25 s brings it halfway back, to about 50 and
        // running in reverse.
        _world.Seconds(0.75f);
        Assert.InRange(X, 40f, 60f);
        Assert.False(tween.IsForward);
        // The style is changed in mid-run. The 2 s that follow span four durations, enough for a
        // tween that could finish to do so.
        tween.Style = TweenStyle.Loop;
        _world.Seconds(2f);
        Assert.True(tween.Enabled);
        Assert.Equal(0, finished);
    }
}
