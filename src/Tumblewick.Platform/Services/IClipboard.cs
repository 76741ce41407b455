namespace Tumblewick.Platform.Services;

/// <summary>The system's clipboard, for text only: the desktop host's, or one kept in memory headless.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard of this process alone: headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text;
}
