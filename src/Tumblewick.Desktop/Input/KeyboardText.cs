using Raylib_cs;
using Tumblewick.Platform.Input;

namespace Tumblewick.Desktop.Input;

/// <summary>
/// Feeds the focused text field: typed characters, backspace (held, it repeats), Ctrl+V; Escape,
/// Enter and Tab end the typing (the UI lets the field go on them).
/// </summary>
internal static class KeyboardText
{
    public static void Read(TextEntry entry, InputActions actions)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // the fields hold basic-plane text only; other code points have no glyph in the fonts
            if (c is > 0 and < 0xD800 or > 0xDFFF and <= 0xFFFF)
            {
                entry.Type((char)c);
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            entry.Backspace();
        }
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            entry.Paste(Clipboard.GetText());
        }
        if (Raylib.IsKeyDown(KeyboardKey.Escape))
        {
            actions.Hold(GameActions.Back);
        }
        if (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter))
        {
            actions.Hold(GameActions.Submit);
        }
        if (Raylib.IsKeyDown(KeyboardKey.Tab))
        {
            actions.Hold(GameActions.FocusNext);
        }
    }

    private static readonly RaylibClipboard Clipboard = new();
}
