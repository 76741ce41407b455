/*
 * Builds the rating dialog as two alternative contents on one panel: the star picker and the offer
 * to write instead. Build creates both and returns with both still active, along with the dialog
 * itself. Choosing what shows, reacting to the buttons and remembering the picked star are left to
 * the code that holds the returned object.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The rating prompt: five stars to pick, a submit button, and the offer to write instead.</summary>
public sealed class RatingScreen
{
    public GameObject RatePanelHolder { get; private set; } = null!;
    public GameObject RatePanel { get; private set; } = null!;
    public GameObject FeedbackInstead { get; private set; } = null!;
    public Button[] Stars { get; private set; } = [];
    public Button ShowSubmit { get; private set; } = null!;
    public Button WriteButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static RatingScreen Build(CoreTransform canvas)
    {
        var s = new RatingScreen();
        s.RatePanelHolder = UiKit.Dialog(canvas, "RatePanel", Vector2.Zero, new(640f, 440f), SpriteNames.PanelBlue, out var panel);
        UiKit.Term(panel, "Header", new(0f, 160f), 560f, 40f, Color.White, "Menu/Rate/Header", 3.5f);
        s.CloseButton = UiKit.CloseButton(panel, "CloseRate", new(290f, 190f));

        s.RatePanel = UiKit.Group(panel, "StarPicker");
        var r = s.RatePanel.Transform;
        UiKit.Term(r, "Question", new(0f, 90f), 560f, 28f, Color.White, "Menu/Rate/Question", 2.5f);
        // Stars[0] is the one-star button, at x -200, and Stars[4] the five-star one, at x 200.
        // Mirroring moves the buttons but not the array, so index + 1 stays the rating in either
        // reading direction.
        s.Stars = [.. Enumerable.Range(0, 5).Select(i => StarButton(r, i))];
        // the first star sits where the language starts reading
        RightToLeftMirror.On(s.RatePanel);
        // Sits on the panel rather than in StarPicker, so hiding the picker does not hide it.
        s.ShowSubmit = UiKit.Button(panel, "ShowSubmit", new(0f, -150f), new(240f, 72f), SpriteNames.PanelGreen, "Menu/Rate/Submit", 30f);

        // Covers the same middle area as StarPicker, so showing both at once draws the offer
        // across the stars.
        s.FeedbackInstead = UiKit.Group(panel, "FeedbackInstead");
        var f = s.FeedbackInstead.Transform;
        UiKit.Term(f, "Offer", new(0f, 40f), 560f, 28f, Color.White, "Menu/Rate/Feedback Offer", 2.5f);
        s.WriteButton = UiKit.Button(f, "WriteButton", new(0f, -60f), new(280f, 72f), SpriteNames.PanelYellow, "Menu/Rate/Write To Us", 28f);
        return s;
    }

    private static Button StarButton(CoreTransform r, int i)
    {
        var star = UiKit.Button(r, $"Star{i + 1}", new((i - 2) * 100f, 0f), new(88f, 88f), SpriteNames.Star, null);
        star.Sliced = false;
        return star;
    }
}
