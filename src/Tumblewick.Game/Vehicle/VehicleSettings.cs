using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The five vehicles' settings, in vehicle-index order (wagon, train, car, tank, Juggernaut), from
/// <c>content/settings/vehicles.json</c>. Without the file the built-in values below are used.
/// </summary>
public sealed class VehicleSettings : ISettingsRecord
{
    public const string FileName = "vehicles";
    public const int VehicleCount = 5;

    [JsonPropertyName("Vehicles")]
    public List<VehicleSetup> Vehicles { get; init; } = [.. VehicleDefaults.All];

    public static VehicleSettings Of(World world) => world.Settings.Get<VehicleSettings>(FileName);

    /// <summary>The settings of vehicle <paramref name="index"/>; an unknown index gets the wagon's.</summary>
    public VehicleSetup For(int index) => index >= 0 && index < Vehicles.Count ? Vehicles[index] : Vehicles[0];

    public IEnumerable<string> Validate()
    {
        if (Vehicles.Count != VehicleCount)
        {
            yield return $"Vehicles must list {VehicleCount} vehicles, lists {Vehicles.Count}";
            yield break;
        }
        for (int i = 0; i < Vehicles.Count; i++)
        {
            foreach (var problem in Vehicles[i].Validate())
            {
                yield return $"Vehicles[{i}].{problem}";
            }
        }
    }
}

/// <summary>One vehicle: what its <c>Wagon</c> hands to the controller, and its gun.</summary>
public sealed record VehicleSetup
{
    [JsonPropertyName("Name")]
    public string Name { get; init; } = "";

    /// <summary>Shots at the start of a run, and given back after every cleared stage.</summary>
    [JsonPropertyName("StartingShots")]
    public int StartingShots { get; init; } = 5;

    /// <summary>Driving speed around the arena, degrees per second.</summary>
    [JsonPropertyName("IngameSpeed")]
    public float IngameSpeed { get; init; } = 40f;

    /// <summary>Turntable speed on the menu, degrees per second.</summary>
    [JsonPropertyName("MenuSpeed")]
    public float MenuSpeed { get; init; } = 10f;

    /// <summary>Seconds between two shots.</summary>
    [JsonPropertyName("ShotDelayTimer")]
    public float ShotDelayTimer { get; init; } = 0.5f;

    /// <summary>Pitch limits, degrees: negative looks up.</summary>
    [JsonPropertyName("YMIN")]
    public float YMIN { get; init; } = -20f;
    [JsonPropertyName("YMAX")]
    public float YMAX { get; init; } = 30f;

    /// <summary>Which of the four crosshairs the vehicle shows.</summary>
    [JsonPropertyName("WagonCrossHair")]
    public int WagonCrossHair { get; init; }

    [JsonPropertyName("Gun")]
    public GunSetup Gun { get; init; } = new();

    private static string Key(string property) => SettingsChecks.Key<VehicleSetup>(property);

    public IEnumerable<string> Validate()
    {
        if (StartingShots < 1)
        {
            yield return $"{Key(nameof(StartingShots))} must be 1 or more, is {StartingShots}";
        }
        if (IngameSpeed <= 0f || ShotDelayTimer < 0f)
        {
            yield return $"{Key(nameof(IngameSpeed))} must be above 0 and {Key(nameof(ShotDelayTimer))} 0 or more";
        }
        if (YMIN >= YMAX || YMIN < -89f || YMAX > 89f)
        {
            yield return $"{Key(nameof(YMIN))} and {Key(nameof(YMAX))} must lie in -89 … 89 with {Key(nameof(YMIN))} below {Key(nameof(YMAX))}";
        }
        if (WagonCrossHair is < 0 or > 3)
        {
            yield return $"{Key(nameof(WagonCrossHair))} must be 0 … 3, is {WagonCrossHair}";
        }
        foreach (var problem in Gun.Validate())
        {
            yield return $"{Key(nameof(Gun))}.{problem}";
        }
    }
}
