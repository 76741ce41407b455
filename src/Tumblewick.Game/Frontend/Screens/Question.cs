using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// A yes-or-no question over whatever screen asked it: the question, an optional note of what the
/// answer means, and the two answers side by side (mirrored in right-to-left languages).
/// </summary>
public sealed class Question
{
    public GameObject Panel { get; private set; } = null!;
    public Button YesButton { get; private set; } = null!;
    public Button NoButton { get; private set; } = null!;

    /// <summary>The question before quitting; it shows when asked.</summary>
    public static Question Quit(CoreTransform canvas) => Build(canvas, new Shape(
        "QuitGamePanel", new(520f, 300f), "Menu/Quit/Question", QuestionAt: 60f, QuestionWidth: 460f, QuestionSize: 38f,
        ("QuitYes", "Menu/Quit/Yes"), ("QuitNo", "Menu/Quit/No"), AnswersAt: new(120f, -70f), AnswerSize: new(200f, 76f), AnswerFont: 32f),
        danger: true);

    /// <summary>The question before the progress is erased, saying what goes and what stays; hidden until asked.</summary>
    public static Question ResetProgress(CoreTransform canvas)
    {
        var question = Build(canvas, new Shape(
            "ResetProgressPanel", new(640f, 380f), "Menu/Options/Reset Question", QuestionAt: 130f, QuestionWidth: 580f, QuestionSize: 34f,
            ("ResetYes", "Menu/Options/Reset Yes"), ("ResetNo", "Menu/Options/Reset No"), AnswersAt: new(140f, -120f), AnswerSize: new(240f, 76f), AnswerFont: 28f)
        {
            Note = new Note("Erased", "Menu/Options/Reset Erases", At: 20f, Size: 24f, Lines: 3),
        },
        danger: true);
        UiKit.Show(question.Panel, false);
        return question;
    }

    /// <summary>
    /// Builds the panel. With <paramref name="danger"/> the Yes is the step that cannot be undone: red,
    /// marked as the dangerous choice, and Enter lands on No, so taking it takes a step more; without
    /// it Yes is the green, safe choice Enter lands on.
    /// </summary>
    public static Question Build(CoreTransform canvas, Shape shape, bool danger)
    {
        var s = new Question { Panel = UiKit.Dialog(canvas, shape.Name, Vector2.Zero, shape.Size, SpriteNames.PanelWhite, out var panel) };
        UiKit.Term(panel, "Question", new(0f, shape.QuestionAt), shape.QuestionWidth, shape.QuestionSize, UiKit.Ink, shape.QuestionTerm);
        if (shape.Note is { } note)
        {
            var text = UiKit.Term(panel, note.Name, new(0f, note.At), shape.QuestionWidth, note.Size, UiKit.Ink, note.Term);
            text.Size = text.Size with { Y = note.Size * 1.4f * note.Lines };
        }
        var (x, y) = (shape.AnswersAt.X, shape.AnswersAt.Y);
        s.YesButton = UiKit.Button(panel, shape.Yes.Name, new(-x, y), shape.AnswerSize, danger ? SpriteNames.PanelRed : SpriteNames.PanelGreen, shape.Yes.Term, shape.AnswerFont);
        s.NoButton = UiKit.Button(panel, shape.No.Name, new(x, y), shape.AnswerSize, danger ? SpriteNames.PanelGreen : SpriteNames.PanelRed, shape.No.Term, shape.AnswerFont);
        if (danger)
        {
            s.NoButton.FocusPriority = 1;
            DangerMark.Danger(s.YesButton);
            DangerMark.Safe(s.NoButton);
        }
        else
        {
            s.YesButton.FocusPriority = 1;
            DangerMark.Safe(s.YesButton);
        }
        RightToLeftMirror.On(panel.GameObject);
        return s;
    }

    /// <summary>
    /// Where a question's parts go: the panel's size, the question's line (its height, width and font
    /// size), and the answers at (±X, Y), Yes on the left; names and terms as the scene and language files know them.
    /// </summary>
    public sealed record Shape(
        string Name, Vector2 Size, string QuestionTerm, float QuestionAt, float QuestionWidth, float QuestionSize,
        (string Name, string Term) Yes, (string Name, string Term) No, Vector2 AnswersAt, Vector2 AnswerSize, float AnswerFont)
    {
        /// <summary>A note under the question, as wide as the question, <see cref="Note.Lines"/> lines tall.</summary>
        public Note? Note { get; init; }
    }

    public sealed record Note(string Name, string Term, float At, float Size, int Lines);
}
