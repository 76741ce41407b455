namespace Tumblewick.Game.Messages;

/// <summary>The end screen raised the player's rank; the rank-up screen is showing the new one.</summary>
public sealed record RankedUp(int Rank);
