using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Record;

/// <summary>
/// A bar chart in the menus' style: a dark rounded panel, a title, one bar per value scaled to the
/// largest, the marked bar in gold with a star over it, and the largest value written at the top.
/// In a right-to-left language the plot reads from the right: the oldest bar stands at the right.
/// </summary>
public sealed class BarPlot
{
    public const string EmptyTerm = "Record/Plot/Empty";
    private const float TitleDrop = 36f;

    private readonly Sprite[] _bars;
    private readonly Sprite _star;
    private readonly Label _top;
    private readonly Label _empty;
    private readonly Vector2 _area;
    private readonly Color _color;

    private BarPlot(Sprite[] bars, Sprite star, Label top, Label empty, Vector2 area, Color color)
    {
        (_bars, _star, _top, _empty, _area, _color) = (bars, star, top, empty, area, color);
    }

    public static BarPlot Build(Transform parent, string name, Vector2 position, Vector2 size, int bars, Color color, string titleTerm)
    {
        var panel = UiKit.Panel(parent, name, position, size, SpriteNames.PanelDark).Transform;
        // under the panel's light top strip, not across it
        float titleY = size.Y / 2f - TitleDrop;
        UiKit.Term(panel, "Title", new Vector2(-40f, titleY), size.X - 200f, 20f, Color.White, titleTerm, 2f);
        var area = new Vector2(size.X - 40f, size.Y - 84f);
        var sprites = new Sprite[bars];
        float slot = area.X / bars;
        for (int i = 0; i < bars; i++)
        {
            var bar = UiKit.Sprite(panel, $"Bar{i}", new Vector2(-area.X / 2f + slot * (i + 0.5f), -size.Y / 2f + 12f), new Vector2(MathF.Max(3f, slot * 0.7f), 1f), SpriteNames.White);
            bar.Pivot = UiAlign.Bottom;
            bar.Color = color;
            sprites[i] = bar;
        }
        // in a group on the plot's centre line, which the mirror leaves where it is: the star follows its bar
        var marks = UiKit.Group(panel, "Marks");
        var star = UiKit.Icon(marks.Transform, "Best", Vector2.Zero, 22f, SpriteNames.Star);
        var top = UiKit.Text(panel, "Top", new Vector2(size.X / 2f - 60f, titleY), 100f, 18f, UiKit.Gold, 2f);
        var empty = UiKit.Term(panel, "Empty", new Vector2(0f, -10f), size.X - 40f, 22f, new Color(1f, 1f, 1f, 0.7f), EmptyTerm, 2f);
        RightToLeftMirror.On(panel.GameObject);
        return new BarPlot(sprites, star, top, empty, area, color);
    }

    /// <summary>Shows the values (at most one per bar, the last ones); <paramref name="marked"/> is an index into them, or -1.</summary>
    public void Show(IReadOnlyList<int> values, int marked)
    {
        int skip = Math.Max(0, values.Count - _bars.Length);
        int max = values.Count == 0 ? 0 : values.Max();
        _empty.GameObject.SetActive(values.Count == 0);
        _top.Text = max > 0 ? Platform.Localisation.NumberFormat.Of(_top.World, max) : "";
        _star.GameObject.SetActive(false);
        for (int i = 0; i < _bars.Length; i++)
        {
            int index = skip + i;
            var bar = _bars[i];
            bool shown = index < values.Count;
            bar.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            float height = max <= 0 ? 2f : MathF.Max(2f, _area.Y * values[index] / max);
            bar.Size = new Vector2(bar.Size.X, height);
            bar.Color = index == marked ? UiKit.Gold : _color;
            if (index == marked)
            {
                var at = bar.Transform.LocalPosition;
                _star.Transform.LocalPosition = new Vector3(at.X, at.Y + height + 12f, 0f);
                _star.GameObject.SetActive(true);
            }
        }
    }
}
