namespace Tumblewick.Game.Messages;

/// <summary>The player started a run from the menu (the first tower is about to rise).</summary>
public sealed record RunStarted;
