namespace Tumblewick.Platform.Services;

/// <summary>What a game server's answer may be, by kind: anything longer is refused unread.</summary>
public static class WebLimits
{
    /// <summary>The game's text answers are a few bytes (a number, a name, "ok").</summary>
    public const int TextBytes = 8 * 1024;

    /// <summary>A friend's picture.</summary>
    public const int PictureBytes = 2 * 1024 * 1024;

    public static int MostBytes(AnswerKind kind) => kind == AnswerKind.Picture ? PictureBytes : TextBytes;
}

/// <summary>What a request asks for, which decides how large its answer may be.</summary>
public enum AnswerKind
{
    Text,
    Picture,
}
