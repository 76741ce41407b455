using Tumblewick.Game.Round;

namespace Tumblewick.Game.Messages;

/// <summary>A power-up's cooldown is over: its button is ready again.</summary>
public sealed record PowerUpCooldownEnded(PowerUp Which);
