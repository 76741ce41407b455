namespace Tumblewick.Game.Messages;

/// <summary>The run's gold is now <paramref name="Gold"/>: paid since the run began plus the cow gold the stage clear will pay.</summary>
public sealed record RunGoldChanged(int Gold);
