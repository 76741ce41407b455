namespace Tumblewick.Game.Messages;

/// <summary>Published once the aim is put on a new stage's tower: whether the strike point lies on a standing piece.</summary>
public sealed record StageAimed(bool OnTower);
