using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Garages;

/// <summary>One vehicle as the garage shows it.</summary>
public sealed record VehicleEntry(int Index, string NameTerm, string AboutTerm, float StripX, int FreeAtLevel = 0);

/// <summary>The five vehicles in vehicle-index order, their prices and their place on the garage strip.</summary>
public static class VehicleCatalogue
{
    public const int Count = 5;
    public const float StripY = 30f;

    public static readonly VehicleEntry[] All =
    [
        new(0, "Items/Vehicles/Zer Uzude", "Menu/VehicleGarage/About Zer Uzude", 439.5f),
        new(1, "Items/Vehicles/Divariza Zerezaz", "Menu/VehicleGarage/About Divariza Zerezaz", 407.5f),
        new(2, "Items/Vehicles/Vaz Everav", "Menu/VehicleGarage/About Vaz Everav", 354.5f),
        new(3, "Items/Vehicles/Zeroruzirod", "Menu/VehicleGarage/About Zeroruzirod", 313.5f),
        new(4, "Items/Vehicles/Juggernaut", "Menu/VehicleGarage/About Juggernaut", 477.5f, FreeAtLevel: 50),
    ];

    public static readonly int[] StripOrder = [4, 0, 1, 2, 3];

    public static bool IsVehicle(int k) => k >= 0 && k < Count;

    /// <summary>The gold price of vehicle <paramref name="k"/>; 0 for the wagon everyone owns.</summary>
    public static int Price(World world, int k)
    {
        var prices = PriceValues.Of(world);
        return k switch
        {
            1 => prices.TrainCost,
            2 => prices.CarCost,
            3 => prices.TankCost,
            4 => prices.JuggaCost,
            _ => 0,
        };
    }
}
