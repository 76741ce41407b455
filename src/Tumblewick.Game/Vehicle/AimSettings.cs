using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// How drags, keys, the wheel and a stick turn the gun (settings/aim.json), tuned for someone who
/// has never played: a drag turns the gun by <see cref="DragDegreesPer100Pixels"/> for every 100
/// window pixels at sensitivity 1, whatever the window's size; a tap of a pitch key moves it by a
/// fraction of a degree and holding the key speeds it up smoothly to <see cref="KeyAimSpeed"/>.
/// </summary>
public sealed class AimSettings : ISettingsRecord
{
    public const string FileName = "aim";

    /// <summary>Above this a speed or step turns the gun through whole circles in a frame: no aim is left to play with.</summary>
    public const float MostAimValue = 1000f;

    /// <summary>Degrees the gun turns for a drag of 100 window pixels at sensitivity 1 (the slider's middle).</summary>
    [JsonPropertyName("DragDegreesPer100Pixels")]
    public float DragDegreesPer100Pixels { get; init; } = 8f;

    /// <summary>Degrees per second of a pitch key (W/S, Up/Down) the moment it goes down: a tap of a tenth of a second moves about 0.3 of a degree.</summary>
    [JsonPropertyName("KeyAimStartSpeed")]
    public float KeyAimStartSpeed { get; init; } = 2.5f;

    /// <summary>Degrees per second of a pitch key held for <see cref="KeyAimRampSeconds"/> or longer.</summary>
    [JsonPropertyName("KeyAimSpeed")]
    public float KeyAimSpeed { get; init; } = 40f;

    /// <summary>Seconds a pitch key is held before it reaches <see cref="KeyAimSpeed"/>; the speed eases in along the way.</summary>
    [JsonPropertyName("KeyAimRampSeconds")]
    public float KeyAimRampSeconds { get; init; } = 1.2f;

    /// <summary>Degrees per second of a stick pushed all the way.</summary>
    [JsonPropertyName("StickAimSpeed")]
    public float StickAimSpeed { get; init; } = 90f;

    /// <summary>Degrees of pitch per notch of the mouse wheel.</summary>
    [JsonPropertyName("WheelStep")]
    public float WheelStep { get; init; } = 0.4f;

    /// <summary>Height above the arena's centre the aim looks at while a run's first tower rises (it moves onto the tower once the tower stands).</summary>
    [JsonPropertyName("StartAimHeight")]
    public float StartAimHeight { get; init; } = 2.5f;

    /// <summary>Pitch degrees a pitch key has moved the gun after being held for <paramref name="seconds"/>.</summary>
    public float KeyTravel(float seconds)
    {
        float ramp = KeyAimRampSeconds, t = Math.Max(seconds, 0f);
        float extra = KeyAimSpeed - KeyAimStartSpeed;
        if (t >= ramp)
        {
            return KeyAimStartSpeed * t + extra * (t - ramp * 0.5f);
        }
        // the speed follows a smoothstep from the start speed to the full one; this is its integral
        float u = t / ramp;
        return KeyAimStartSpeed * t + extra * ramp * (u * u * u - 0.5f * u * u * u * u);
    }

    private static string Key(string property) => SettingsChecks.Key<AimSettings>(property);

    public IEnumerable<string> Validate()
    {
        foreach (var (name, value) in new[]
        {
            (Key(nameof(DragDegreesPer100Pixels)), DragDegreesPer100Pixels), (Key(nameof(KeyAimStartSpeed)), KeyAimStartSpeed),
            (Key(nameof(KeyAimSpeed)), KeyAimSpeed), (Key(nameof(KeyAimRampSeconds)), KeyAimRampSeconds),
            (Key(nameof(StickAimSpeed)), StickAimSpeed), (Key(nameof(WheelStep)), WheelStep),
        })
        {
            if (!(value > 0f))
            {
                yield return $"{name} must be above 0 (is {value})";
            }
            else if (!(value <= MostAimValue))
            {
                yield return $"{name} must be at most {MostAimValue} (is {value})";
            }
        }
        if (KeyAimStartSpeed > KeyAimSpeed)
        {
            yield return $"{Key(nameof(KeyAimStartSpeed))} must not be above {Key(nameof(KeyAimSpeed))} ({KeyAimStartSpeed} > {KeyAimSpeed})";
        }
    }
}
