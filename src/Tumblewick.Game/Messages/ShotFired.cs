namespace Tumblewick.Game.Messages;

/// <summary>A shot has left the vehicle; the shot budget (<c>MovementShared.ShotsAvailable</c>) already counts it.</summary>
public sealed record ShotFired;
