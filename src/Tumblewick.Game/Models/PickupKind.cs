namespace Tumblewick.Game.Models;

/// <summary>The things lying on the track for the vehicle to drive over.</summary>
public enum PickupKind
{
    GoldPile,
    PowerShot,
    Gem,
    AmmoCrate,
}
