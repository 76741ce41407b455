namespace Tumblewick.Game.Messages;

/// <summary>A cleared stage gave the vehicle <paramref name="Amount"/> shots back (the HUD flies them into its counter).</summary>
public sealed record ShotsGivenBack(int Amount);
