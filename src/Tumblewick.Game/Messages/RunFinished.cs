namespace Tumblewick.Game.Messages;

/// <summary>
/// Published once the run's figures are final: the end screen (or the daily's end screen) opens
/// with the unfinished stage's gold paid and the run's piggies broken, or a daily is left from
/// the pause menu. What the player saw is what the run history and the replay's name keep.
/// </summary>
public sealed record RunFinished;
