namespace Tumblewick.Game.Messages;

/// <summary>Published on the world's channel each time an achievement's identifier is appended to the queue (repeats too).</summary>
public sealed record AchievementUnlocked(string Id);
