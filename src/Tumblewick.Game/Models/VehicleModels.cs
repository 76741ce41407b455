using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>The five vehicles in the game's vehicle index order (wagon, train, car, tank, Juggernaut).</summary>
public static class VehicleModels
{
    private static readonly (string Name, Action<ModelParts> Fill)[] Vehicles =
    [
        (WagonModel.Name, WagonModel.Fill),
        (TrainModel.Name, TrainModel.Fill),
        (CarModel.Name, CarModel.Fill),
        (TankModel.Name, TankModel.Fill),
        (JuggernautModel.Name, JuggernautModel.Fill),
    ];

    public static int Count => Vehicles.Length;

    public static string NameOf(int index) => Vehicles[Clamp(index)].Name;

    /// <summary>Builds vehicle <paramref name="index"/>; an index out of range builds the wagon.</summary>
    public static GameObject Build(World world, int index, Transform? parent = null)
    {
        var (name, fill) = Vehicles[Clamp(index)];
        return ModelKit.Build(world, name, parent, fill);
    }

    // a stale stored index must not crash the garage
    private static int Clamp(int index) => index >= 0 && index < Vehicles.Length ? index : 0;
}
