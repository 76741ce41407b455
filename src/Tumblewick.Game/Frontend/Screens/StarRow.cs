using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>Five star slots toward the next rank: empty outlines with the earned stars on top.</summary>
public sealed class StarRow
{
    public const int Count = 5;
    public const float Spacing = 44f;

    private StarRow(GameObject root, Sprite[] stars)
    {
        Root = root;
        Stars = stars;
    }

    public GameObject Root { get; }

    /// <summary>The earned stars, slot 1 first.</summary>
    public Sprite[] Stars { get; }

    public static StarRow Build(CoreTransform parent, string name, Vector2 position, float size = 40f)
    {
        var root = UiKit.Group(parent, name, position);
        var stars = new Sprite[Count];
        for (int i = 0; i < Count; i++)
        {
            var at = new Vector2((i - 2) * Spacing, 0f);
            UiKit.Icon(root.Transform, $"Slot{i + 1}", at, size, SpriteNames.StarEmpty);
            stars[i] = UiKit.Icon(root.Transform, $"{name}{i + 1}", at, size, SpriteNames.Star);
            PulseWhenShown(stars[i].GameObject, i);
        }
        return new StarRow(root, stars);
    }

    /// <summary>Hides every star, then shows the first <paramref name="earned"/> (none outside 1 … 5).</summary>
    public void Show(int earned)
    {
        for (int i = 0; i < Count; i++)
        {
            UiKit.Show(Stars[i], earned is >= 1 and <= Count && i < earned);
        }
    }

    /// <summary>
    /// The briefing's form: 0 … 4 stars as they are, 5 shows four, and the fifth slot's star never
    /// shows (a fifth star is a rank); other values leave the row as it is.
    /// </summary>
    public void ShowBriefing(int earned)
    {
        if (earned is < 0 or > Count)
        {
            return;
        }
        for (int i = 0; i < Count; i++)
        {
            UiKit.Show(Stars[i], i < Math.Min(earned, Count - 1));
        }
    }

    /// <summary>The star slot's place relative to the row (for markers drawn over a slot).</summary>
    // an earned star pops in after the one before it whenever it shows
    private static void PulseWhenShown(GameObject star, int index)
    {
        var pop = star.AddComponent(new TweenScale { From = new Vector3(0.3f, 0.3f, 1f), To = Vector3.One, Duration = 0.4f, Delay = 0.08f * index, Curve = Easing.BounceIn, IgnoreTimeScale = true });
        pop.Enabled = false;
        star.AddComponent(new AutoPlayScaleTween { ThisToPlay = pop });
    }

    public static Vector2 SlotPosition(int slot) => new((slot - 3) * Spacing, 0f);
}
