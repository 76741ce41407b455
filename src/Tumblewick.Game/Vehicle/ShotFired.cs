namespace Tumblewick.Game.Vehicle;

/// <summary>A shot has left the vehicle; the shot budget (<c>MovementShared.ShotsAvailable</c>) already counts it.</summary>
public sealed record ShotFired;
