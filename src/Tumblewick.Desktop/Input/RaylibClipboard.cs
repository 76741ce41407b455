using Raylib_cs;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Input;

/// <summary>The system's clipboard through the window's library: text only, one line as the fields take it.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public unsafe string GetText()
    {
        sbyte* text = Raylib.GetClipboardText();
        return text == null ? "" : new string(text).Replace("\r", "").Replace("\n", " ");
    }

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
