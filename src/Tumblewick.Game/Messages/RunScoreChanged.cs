namespace Tumblewick.Game.Messages;

/// <summary>The run's score is now <paramref name="Score"/>.</summary>
public sealed record RunScoreChanged(int Score);
