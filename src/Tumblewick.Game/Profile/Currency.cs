namespace Tumblewick.Game.Profile;

/// <summary>What a price is paid in.</summary>
public enum Currency
{
    Gold,
    Gems,
}
