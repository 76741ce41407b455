namespace Tumblewick.Game.Rewards;

/// <summary>The stored end of the free piggy's cooldown as last written ("SaveDatePiggy").</summary>
public sealed class CoolDownPiggyShared
{
    public string SaveDatePiggy = "";
}
