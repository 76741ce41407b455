using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// A vehicle's gun: what one press fires (a projectile, an instant hit, or a string of them), what
/// the projectiles do when they strike, and the power-shot variant.
/// </summary>
public sealed record GunSetup
{
    /// <summary>Projectile model: "Ball", "Bullet", "CarShot", "Shell" or "JuggernautShot".</summary>
    [JsonPropertyName("Model")]
    public string Model { get; init; } = "Ball";

    /// <summary>What a projectile does when it strikes (see <see cref="ShotKinds"/>); the power variant's.</summary>
    [JsonPropertyName("Behaviour")]
    public string Behaviour { get; init; } = ShotKinds.Disappear;
    [JsonPropertyName("PowerBehaviour")]
    public string PowerBehaviour { get; init; } = ShotKinds.Explode;

    /// <summary>Launch speeds by shot index; the power variant's.</summary>
    [JsonPropertyName("Velocities")]
    public float[] Velocities { get; init; } = [40f];
    [JsonPropertyName("PowerVelocities")]
    public float[] PowerVelocities { get; init; } = [40f];

    /// <summary>Seconds after each projectile of a string.</summary>
    [JsonPropertyName("Timers")]
    public float[] Timers { get; init; } = [];

    /// <summary>Yaw offsets (degrees) of the projectiles by index, so a string fans out.</summary>
    [JsonPropertyName("Spread")]
    public float[] Spread { get; init; } = [0f];

    [JsonPropertyName("TimerUsed")]
    public bool TimerUsed { get; init; }
    [JsonPropertyName("shotsFiredPerShot")]
    public int shotsFiredPerShot { get; init; } = 1;
    [JsonPropertyName("isTrain")]
    public bool isTrain { get; init; }
    [JsonPropertyName("ShellTypeShot")]
    public bool ShellTypeShot { get; init; }
    [JsonPropertyName("TankPowerShot")]
    public bool TankPowerShot { get; init; }

    /// <summary>Projectile radius and mass.</summary>
    [JsonPropertyName("Radius")]
    public float Radius { get; init; } = 0.25f;
    [JsonPropertyName("Mass")]
    public float Mass { get; init; } = 5f;

    [JsonPropertyName("TankForce")]
    public float TankForce { get; init; } = 100f;
    [JsonPropertyName("TrainRayForce")]
    public float TrainRayForce { get; init; } = 600f;
    [JsonPropertyName("forceAddition")]
    public float forceAddition { get; init; } = 0.5f;

    /// <summary>The blast of a shell (instant hit) and of the power shell.</summary>
    [JsonPropertyName("ShellForce")]
    public float ShellForce { get; init; } = 15f;
    [JsonPropertyName("ShellRadius")]
    public float ShellRadius { get; init; } = 5f;
    [JsonPropertyName("PowerShellForce")]
    public float PowerShellForce { get; init; } = 30f;
    [JsonPropertyName("PowerShellRadius")]
    public float PowerShellRadius { get; init; } = 8f;

    private static string Key(string property) => SettingsChecks.Key<GunSetup>(property);

    public IEnumerable<string> Validate()
    {
        if (!ShotKinds.Models.Contains(Model))
        {
            yield return $"{Key(nameof(Model))} must be one of {string.Join(", ", ShotKinds.Models)}, is \"{Model}\"";
        }
        foreach (var (key, value) in new[] { (Key(nameof(Behaviour)), Behaviour), (Key(nameof(PowerBehaviour)), PowerBehaviour) })
        {
            if (!ShotKinds.All.Contains(value))
            {
                yield return $"{key} must be one of {string.Join(", ", ShotKinds.All)}, is \"{value}\"";
            }
        }
        if (Velocities.Length == 0 || PowerVelocities.Length == 0 || Spread.Length == 0)
        {
            yield return $"{Key(nameof(Velocities))}, {Key(nameof(PowerVelocities))} and {Key(nameof(Spread))} need at least one value";
        }
        if (TimerUsed && (shotsFiredPerShot < 1 || Timers.Length < shotsFiredPerShot))
        {
            yield return $"a string of {shotsFiredPerShot} needs {Key(nameof(shotsFiredPerShot))} ≥ 1 and one of {Key(nameof(Timers))} per shot";
        }
        if (Radius <= 0f || Mass <= 0f)
        {
            yield return $"{Key(nameof(Radius))} and {Key(nameof(Mass))} must be above 0";
        }
    }
}

/// <summary>The projectile behaviours a gun setting may name.</summary>
public static class ShotKinds
{
    public const string Disappear = "BallDisappear";
    public const string Grow = "BallGrow";
    public const string Explode = "BallExplode";
    public const string GrowBomb = "GrowBomb";
    public const string Multiply = "BallMultiply";
    public const string Bounce = "BounceIncrease";

    /// <summary>An instant-hit gun's impact: a blast where the ray struck.</summary>
    public const string Shell = "ShellShot";

    /// <summary>An instant-hit gun's plain impact: a puff, the push comes from the ray.</summary>
    public const string Hit = "Hit";

    public static readonly string[] All = [Disappear, Grow, Explode, GrowBomb, Multiply, Bounce, Shell, Hit];
    public static readonly string[] Models = ["Ball", "Bullet", "CarShot", "Shell", "JuggernautShot"];
}
