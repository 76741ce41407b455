using System.Numerics;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// Marks what a button does by a shape as well as its colour: a bomb on the buttons that lose
/// something (resets, quitting), a tick on the safe answer beside them. Red and green alone turn
/// the same olive to a red-green colour-blind eye.
/// </summary>
public static class DangerMark
{
    public const string DangerIconName = "DangerIcon";
    public const string SafeIconName = "SafeIcon";

    public static void Danger(Button button) => Mark(button, DangerIconName, SpriteNames.Bomb);

    public static void Safe(Button button) => Mark(button, SafeIconName, SpriteNames.Check);

    // the icon at the left end (the right end in Hebrew), the caption moved over to make room for it
    private static void Mark(Button button, string name, string sprite)
    {
        float size = Math.Min(button.Height * 0.62f, 40f);
        float left = -button.Width * 0.5f + size * 0.5f + 8f;
        UiKit.Icon(button.Transform, name, new Vector2(left, 0f), size, sprite);
        if (button.Transform.Find("Caption")?.GameObject.GetComponent<Label>() is { } caption)
        {
            caption.Transform.LocalPosition = new System.Numerics.Vector3(size * 0.5f + 5f, 0f, 0f);
            caption.Width = button.Width - size - 26f;
        }
        // a language that reads from the right reads the mark first, at the right end
        RightToLeftMirror.On(button.GameObject);
    }
}
