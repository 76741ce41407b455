using System.Text.Json.Serialization;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// How drags, keys, the wheel and a stick turn the gun (settings/aim.json). A drag turns it by
/// travel × <see cref="DragScale"/> / (3 × MovementAdjust − 1) × sensitivity degrees, where the
/// screen adjuster sets MovementAdjust (1 on a desktop window); the default gives 0.1° a pixel at
/// sensitivity 1 there, so the scene under a mouse moves about as far as the mouse does.
/// </summary>
public sealed class AimSettings : ISettingsRecord
{
    public const string FileName = "aim";

    /// <summary>Share of a pointer's travel in window pixels that counts as finger travel (a mouse moves many pixels per hand movement).</summary>
    [JsonPropertyName("DragScale")]
    public float DragScale { get; init; } = 0.2f;

    /// <summary>Degrees per second while W/S or Up/Down is held.</summary>
    [JsonPropertyName("KeyAimSpeed")]
    public float KeyAimSpeed { get; init; } = 40f;

    /// <summary>Degrees per second of a stick pushed all the way.</summary>
    [JsonPropertyName("StickAimSpeed")]
    public float StickAimSpeed { get; init; } = 90f;

    /// <summary>Degrees of pitch per notch of the mouse wheel.</summary>
    [JsonPropertyName("WheelStep")]
    public float WheelStep { get; init; } = 1.5f;

    /// <summary>Height above the arena's centre the aim starts on at every run: the middle of a first tower.</summary>
    [JsonPropertyName("StartAimHeight")]
    public float StartAimHeight { get; init; } = 2.5f;

    public IEnumerable<string> Validate()
    {
        foreach (var (name, value) in new[] { (nameof(DragScale), DragScale), (nameof(KeyAimSpeed), KeyAimSpeed), (nameof(StickAimSpeed), StickAimSpeed), (nameof(WheelStep), WheelStep) })
        {
            if (!(value > 0f))
            {
                yield return $"{name} must be above 0 (is {value})";
            }
        }
    }
}
