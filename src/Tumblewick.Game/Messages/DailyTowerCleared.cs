namespace Tumblewick.Game.Messages;

/// <summary>The daily tower is cleared: today is won and the daily end screen is due.</summary>
public sealed record DailyTowerCleared;
