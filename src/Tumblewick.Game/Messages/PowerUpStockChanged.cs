namespace Tumblewick.Game.Messages;

/// <summary>The Zappers and PowerShots in stock are now <paramref name="Zappers"/> and <paramref name="PowerShots"/>.</summary>
public sealed record PowerUpStockChanged(int Zappers, int PowerShots);
