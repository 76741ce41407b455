using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The question before the progress is erased, saying what goes and what stays.</summary>
public sealed class ResetQuestion
{
    public GameObject Panel { get; private set; } = null!;
    public Button YesButton { get; private set; } = null!;
    public Button NoButton { get; private set; } = null!;

    public static ResetQuestion Build(CoreTransform canvas)
    {
        var s = new ResetQuestion { Panel = UiKit.Dialog(canvas, "ResetProgressPanel", Vector2.Zero, new(640f, 380f), SpriteNames.PanelWhite, out var panel) };
        UiKit.Term(panel, "Question", new(0f, 130f), 580f, 34f, UiKit.Ink, "Menu/Options/Reset Question");
        var erased = UiKit.Term(panel, "Erased", new(0f, 20f), 580f, 24f, UiKit.Ink, "Menu/Options/Reset Erases");
        // three lines: what goes (two) and what stays
        erased.Size = erased.Size with { Y = 24f * 1.4f * 3f };
        s.YesButton = UiKit.Button(panel, "ResetYes", new(-140f, -120f), new(240f, 76f), SpriteNames.PanelRed, "Menu/Options/Reset Yes", 28f);
        s.NoButton = UiKit.Button(panel, "ResetNo", new(140f, -120f), new(240f, 76f), SpriteNames.PanelGreen, "Menu/Options/Reset No", 28f);
        // Enter on the question keeps the progress: erasing takes a step to Yes
        s.NoButton.FocusPriority = 1;
        DangerMark.Danger(s.YesButton);
        DangerMark.Safe(s.NoButton);
        RightToLeftMirror.On(panel.GameObject);
        UiKit.Show(s.Panel, false);
        return s;
    }
}
