namespace Tumblewick.Game.Garages;

/// <summary>The vehicle garage's shown vehicle and the four prices, from the price record.</summary>
public sealed class VehicleGarageShared
{
    public int CurNum = 0;
    public int TankCost, CarCost, TrainCost, JuggaCost;
}
