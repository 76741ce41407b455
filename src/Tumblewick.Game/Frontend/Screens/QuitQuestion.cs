/*
 * Builds the yes/no dialog for quitting and hands its parts to the caller, which wires the
 * buttons, since no handler is attached here. Build puts the shade and panel under one holder,
 * kept as QuitGamePanel, and places the content on the panel body. Switching the holder therefore
 * switches the shade too.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The question before quitting, over whatever screen asked it.</summary>
public sealed class QuitQuestion
{
    public GameObject QuitGamePanel { get; private set; } = null!;
    public Button YesButton { get; private set; } = null!;
    public Button NoButton { get; private set; } = null!;

    public static QuitQuestion Build(CoreTransform canvas)
    {
        var s = new QuitQuestion { QuitGamePanel = UiKit.Dialog(canvas, "QuitGamePanel", Vector2.Zero, new(520f, 300f), SpriteNames.PanelWhite, out var panel) };
        UiKit.Term(panel, "Question", new(0f, 60f), 460f, 38f, UiKit.Ink, "Menu/Quit/Question");
        s.YesButton = UiKit.Button(panel, "QuitYes", new(-120f, -70f), new(200f, 76f), SpriteNames.PanelRed, "Menu/Quit/Yes", 32f);
        s.NoButton = UiKit.Button(panel, "QuitNo", new(120f, -70f), new(200f, 76f), SpriteNames.PanelGreen, "Menu/Quit/No", 32f);
        // Enter on the question stays in the game: quitting takes a step to Yes
        s.NoButton.FocusPriority = 1;
        DangerMark.Danger(s.YesButton);
        DangerMark.Safe(s.NoButton);
        // Comes after the children: the mirror records their positions when it wakes, so a child
        // added after that would keep its side in a right-to-left language.
        RightToLeftMirror.On(panel.GameObject);
        return s;
    }
}
