namespace Tumblewick.Platform.Replay;

/// <summary>A replay file that cannot be played faithfully; the message is the one line shown.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
