namespace Tumblewick.Game.Messages;

/// <summary>The shots in hand are now <paramref name="Shots"/>; <paramref name="ShotTaken"/> when a shot left the vehicle.</summary>
public sealed record ShotsChanged(int Shots, bool ShotTaken);
