namespace Tumblewick.Game.Messages;

/// <summary>The player started the daily puzzle's run from its panel (what hears <see cref="RunStarted"/> is for normal runs).</summary>
public sealed record DailyRunStarted;
