using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Garages;

/// <summary>How a sheep is unlocked: always owned, bought with gold, or earned with collected hats.</summary>
public enum SheepUnlock
{
    Free,
    Gold,
    Hats,
}

/// <summary>One sheep as the garage shows it.</summary>
public sealed record SheepEntry(int Index, string NameTerm, string PerkTerm, float StripX, SheepUnlock Unlock, int FreeAtLevel = 0, string? HatIcon = null);

/// <summary>The eleven sheep in <c>Characters</c> order, their prices and their place on the garage strip.</summary>
public static class SheepCatalogue
{
    public const int Count = 11;
    public const int Lady = 6, Soldier = 7, Pirate = 8;

    /// <summary>The strip's height: every jump target has this y.</summary>
    public const float StripY = 31f;

    public static readonly SheepEntry[] All =
    [
        new(0, "Items/Characters/Sheep Fluffy", "Menu/SheepGarage/Perk Fluffy", 437f, SheepUnlock.Free),
        new(1, "Items/Characters/Sheep Daisy", "Menu/SheepGarage/Perk Daisy", 399f, SheepUnlock.Gold),
        new(2, "Items/Characters/Sheep Cupcake", "Menu/SheepGarage/Perk CupCake", 356.5f, SheepUnlock.Gold),
        new(3, "Items/Characters/Sheep Lampton", "Menu/SheepGarage/Perk Lambton", 317f, SheepUnlock.Gold),
        new(4, "Items/Characters/Sheep Woolzky", "Menu/SheepGarage/Perk Woolsky", 275.5f, SheepUnlock.Gold),
        new(5, "Items/Characters/Sheep Thunderfluff", "Menu/SheepGarage/Perk Thor", 237.5f, SheepUnlock.Gold),
        new(6, "Items/Characters/Sheep Lady Dufflewool", "Menu/SheepGarage/Perk Lady", 199f, SheepUnlock.Hats, HatIcon: SpriteNames.LadyHat),
        new(7, "Items/Characters/Sheep Mcfluff", "Menu/SheepGarage/Perk Sgt", 157f, SheepUnlock.Hats, HatIcon: SpriteNames.SoldierHat),
        new(8, "Items/Characters/Sheep Blackhat Billy", "Menu/SheepGarage/Perk Black", 120.5f, SheepUnlock.Hats, HatIcon: SpriteNames.PirateHat),
        new(9, "Items/Characters/Sheep Abralamb", "Menu/SheepGarage/Perk Abralamb", 485f, SheepUnlock.Gold, FreeAtLevel: 10),
        new(10, "Items/Characters/Sheep Shadowhoof", "Menu/SheepGarage/Perk Shadowhoof", 523.5f, SheepUnlock.Gold, FreeAtLevel: 30),
    ];

    /// <summary>The sheep from one end of the strip to the other.</summary>
    public static readonly int[] StripOrder = [10, 9, 0, 1, 2, 3, 4, 5, 6, 7, 8];

    public static bool IsSheep(int k) => k >= 0 && k < Count;

    /// <summary>The gold price of sheep <paramref name="k"/>; 0 for the free sheep and the hat sheep.</summary>
    public static int GoldPrice(World world, int k)
    {
        var pricing = Pricing.Of(world);
        return k switch
        {
            1 => PriceValues.Of(world).GirlSheepCost,
            2 => pricing.Cost_Character_CupCake,
            3 => pricing.Cost_Character_Construction,
            4 => pricing.Cost_Character_Hockey,
            5 => pricing.Cost_Character_Viking,
            9 => pricing.Cost_Character_Farmer,
            10 => pricing.Cost_Character_Ninja,
            _ => 0,
        };
    }

    /// <summary>Hats collected and hats needed for a hat sheep; (0, 0) for the others.</summary>
    public static (int Collected, int Needed) Hats(GameMemoryShared m, int k) => k switch
    {
        Lady => (m.LadyHatCollected, m.SLadyTokenMax),
        Soldier => (m.SoldierHatCollected, m.SSoldierTokenMax),
        Pirate => (m.PirateHatCollected, m.SPirateTokenMax),
        _ => (0, 0),
    };
}
