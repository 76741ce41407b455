using System.Text;

namespace Tumblewick.Platform.Input;

/// <summary>
/// The text typed this frame, filled by the host: characters in order, backspaces, and what was
/// pasted from the clipboard. A host with no keyboard (headless) leaves it empty.
/// </summary>
public sealed class TextEntry
{
    private readonly StringBuilder _typed = new();

    public string Typed => _typed.ToString();

    public int Backspaces { get; private set; }

    public string Pasted { get; private set; } = "";

    public bool IsEmpty => _typed.Length == 0 && Backspaces == 0 && Pasted.Length == 0;

    public void Type(char c) => _typed.Append(c);

    public void Type(string text) => _typed.Append(text);

    public void Backspace() => Backspaces++;

    public void Paste(string text) => Pasted += text;

    internal void BeginFrame()
    {
        _typed.Clear();
        Backspaces = 0;
        Pasted = "";
    }
}
