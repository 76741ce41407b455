using System.Numerics;
using Tumblewick.Game.Shots;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Towers;

/// <summary>
/// A filler (hay bale, crate, barrel, bush) that a shot strikes rocks back and springs upright, so
/// a player sees the ball was taken by scenery and not by the tower.
/// </summary>
public sealed class FillerWobble : Component
{
    public const float Seconds = 0.6f;
    public const float TiltDegrees = 14f;

    private float _since = -1f;
    private Vector3 _axis = Vector3.UnitX;
    private Quaternion _rest;

    /// <summary>The filler is rocking from a hit.</summary>
    public bool Wobbling => _since >= 0f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ShotTemplates.ProjTag) || Wobbling)
        {
            return;
        }
        var push = collision.RelativeVelocity with { Y = 0f };
        // tilt away from the shot: about the horizontal axis across its flight
        var across = Vector3.Cross(Vector3.UnitY, push.LengthSquared() > 1e-6f ? -Vector3.Normalize(push) : Vector3.UnitZ);
        _axis = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        _rest = Transform.LocalRotation;
        _since = 0f;
    }

    protected override void Update()
    {
        if (!Wobbling)
        {
            return;
        }
        _since += World.Time.DeltaTime;
        float t = _since / Seconds;
        if (t >= 1f)
        {
            Transform.LocalRotation = _rest;
            _since = -1f;
            return;
        }
        // a damped rock: over, back past upright, and settle
        float angle = TiltDegrees * MathF.Sin(t * MathF.PI * 3f) * (1f - t);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(_axis, angle * MathF.PI / 180f) * _rest;
    }
}
