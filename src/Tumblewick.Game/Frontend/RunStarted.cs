namespace Tumblewick.Game.Frontend;

/// <summary>Published on the world's channel once a run (normal or daily) has been set going from the menu.</summary>
public sealed record RunStarted(bool Daily);
