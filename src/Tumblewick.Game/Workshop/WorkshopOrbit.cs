using System.Numerics;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// The workshop's camera around the plate: a turn about the middle, a height angle and a distance,
/// each held within what keeps the plate in view.
/// </summary>
public sealed class WorkshopOrbit
{
    public const float LeastPitch = 10f;
    public const float MostPitch = 80f;
    public const float LeastDistance = 6f;
    public const float MostDistance = 40f;

    /// <summary>Degrees the view turns for one window pixel of drag.</summary>
    public const float DegreesPerPixel = 0.3f;

    /// <summary>Degrees a second the keys and the stick turn the view.</summary>
    public const float KeySpeed = 90f;

    /// <summary>The distance shrinks or grows by this share for a wheel notch.</summary>
    public const float ZoomStep = 0.1f;

    public float Yaw { get; private set; } = 30f;
    public float Pitch { get; private set; } = 35f;
    public float Distance { get; private set; } = 20f;

    /// <summary>What the camera looks at: above the plate's middle, as high as half the tower.</summary>
    public float LookHeight { get; set; } = 1.5f;

    public void Turn(float yawDegrees, float pitchDegrees)
    {
        Yaw = (Yaw + yawDegrees) % 360f;
        Pitch = Math.Clamp(Pitch + pitchDegrees, LeastPitch, MostPitch);
    }

    /// <summary>Wheel notches: forward (positive) comes closer.</summary>
    public void Zoom(float notches) =>
        Distance = Math.Clamp(Distance * MathF.Pow(1f - ZoomStep, notches), LeastDistance, MostDistance);

    public Vector3 LookAt(Vector3 plateCentre) => plateCentre + new Vector3(0f, LookHeight, 0f);

    public Vector3 Position(Vector3 plateCentre)
    {
        float yaw = Yaw * MathF.PI / 180f, pitch = Pitch * MathF.PI / 180f;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch)) * Distance;
        return LookAt(plateCentre) + offset;
    }
}
