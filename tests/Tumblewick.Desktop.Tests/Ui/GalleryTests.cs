/*
 * Builds the widget gallery in a fresh world for each test and checks that it works as a showcase:
 * it has the listed widget and tween kinds, it moves during a pause, and its sprites and sample
 * texts are covered by the sprite set and the fonts. The constructor only builds the gallery, so
 * the tests that look at live widgets step the world once before they do.
 */
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Ui;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Desktop.Tests.Ui;

public sealed class GalleryTests : IDisposable
{
    private readonly World _world = new();

    public GalleryTests() => GalleryWidgets.Build(_world);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_gallery_shows_every_widget_kind_and_a_tween_of_each_kind()
    {
        _world.Step(1f / 60f);
        var kinds = _world.Ui.Layout(1280, 720).Select(n => n.Widget.GetType()).ToHashSet();
        Type[] widgets = [typeof(Label), typeof(Sprite), typeof(Button), typeof(Toggle), typeof(Slider), typeof(ScrollPanel), typeof(ProgressBar)];
        Assert.All(widgets, kind => Assert.Contains(kind, kinds));
        var tweens = _world.Ui.Canvases.Single().GameObject.GetComponentsInChildren<Tween>().Select(t => t.GetType()).ToHashSet();
        // Sorted by type name because a hash set has no fixed order. The comparison is exact, so a
        // gallery with a further tween kind fails until it is added here.
        Assert.Equal([typeof(TweenAlpha), typeof(TweenColor), typeof(TweenPosition), typeof(TweenScale)], tweens.OrderBy(t => t.Name));
    }

    [Fact]
    public void The_gallery_keeps_moving_while_the_game_is_paused()
    {
        // With a time scale of zero, scaled time stands still, so the star can move only if its
        // tween runs on unscaled time.
        _world.Time.TimeScale = 0f;
        _world.Step(1f / 60f);
        var star = _world.Scene.FindIncludingInactive("Scale tween")!;
        // Taken after one step, so the change measured comes from the ten steps below, about a
        // sixth of a second.
        var before = star.Transform.LocalScale;
        for (int i = 0; i < 10; i++)
        {
            _world.Step(1f / 60f);
        }
        Assert.NotEqual(before, star.Transform.LocalScale);
    }

    [Fact]
    public void Every_sprite_the_gallery_uses_is_in_the_set()
    {
        _world.Step(1f / 60f);
        // Sprites with an empty name refer to no picture and are left out.
        var names = _world.Ui.Nodes.Select(n => n.Widget).OfType<Sprite>().Select(s => s.SpriteName).Where(n => n.Length > 0);
        Assert.All(names, name => Assert.Contains(name, SpriteNames.All));
    }

    [Fact]
    public void The_sample_lines_split_into_display_and_chinese_glyphs()
    {
        // No content folder is passed, so the Chinese glyphs checked below must come from the
        // sample lines.
        var (display, chinese) = UiCodepoints.Collect(null, GalleryWidgets.SampleLines.Select(s => s.Line));
        Assert.Contains('ש', display);
        Assert.Contains('П', display);
        Assert.Contains('λ', display);
        Assert.Contains('你', chinese);
        Assert.Contains('體', chinese);
        Assert.Contains('！', chinese);
        Assert.DoesNotContain('你', display);
        Assert.Equal(12, GalleryWidgets.SampleLines.Count);
    }
}
