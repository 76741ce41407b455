namespace Tumblewick.Game.Messages;

/// <summary>Published when a stage's tower stands and play goes live (physics on): the run's first stage, each one after a clear, a retried tutorial stage, the daily tower.</summary>
public sealed record StageStarted(int Stage);
