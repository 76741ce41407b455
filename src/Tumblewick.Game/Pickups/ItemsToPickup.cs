namespace Tumblewick.Game.Pickups;

/// <summary>What a pickup on the track gives when the plow collects it.</summary>
public enum ItemsToPickup
{
    gold = 0,
    powershot = 1,
    timebobble = 2,
    Gem = 3,
}
