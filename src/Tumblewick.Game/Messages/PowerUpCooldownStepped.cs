using Tumblewick.Game.Round;

namespace Tumblewick.Game.Messages;

/// <summary>A power-up's cooldown moved on a stage: <see cref="StagesLeft"/> stages still to wait (0 or less: ready).</summary>
public sealed record PowerUpCooldownStepped(PowerUp Which, int StagesLeft);
