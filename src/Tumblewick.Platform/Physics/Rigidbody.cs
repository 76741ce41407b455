using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Physics;

/// <summary>
/// Puts its object under the physics engine. Dynamic bodies move by forces and write their pose
/// back to the transform after every step; kinematic bodies follow their transform (and so any
/// animated parent) and push dynamic ones out of the way.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _continuousCollision;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            _isKinematic = value;
            Body?.ApplyMotionType();
        }
    }

    /// <summary>Sweeps the body between steps so a small fast one (a shot) cannot pass through a thin one.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            Body?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Body?.ApplySettings();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            Body?.ApplyMass();
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            Body?.ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            Body?.ApplySettings();
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set => Body?.SetVelocity(value);
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set => Body?.SetAngularVelocity(value);
    }

    /// <summary>World position of the body as the simulation holds it.</summary>
    public Vector3 Position => Body?.Position ?? Transform.Position;

    public bool IsSleeping => Body?.IsSleeping ?? true;

    internal PhysicsBody? Body { get; set; }

    public void WakeUp() => Body?.Wake();

    public void Sleep() => Body?.Sleep();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic)
        {
            return;
        }
        Body.AddVelocity(VelocityChangeOf(force, mode));
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic)
        {
            return;
        }
        Body.AddImpulseAt(VelocityChangeOf(force, mode) * _mass, position);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic)
        {
            return;
        }
        Body.AddAngularImpulse(VelocityChangeOf(torque, mode) * _mass);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: pushes away from the blast centre (moved down by
    /// <paramref name="upwardsModifier"/> so bodies also lift), full strength at the centre falling
    /// linearly to nothing at <paramref name="radius"/>; bodies beyond the radius are untouched.
    /// A radius of 0 means no falloff.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 explosionPosition, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic)
        {
            return;
        }
        var center = Body.Position;
        float distance = Vector3.Distance(center, explosionPosition);
        if (radius > 0f && distance > radius)
        {
            return;
        }
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var away = center - origin;
        var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    protected internal override void OnEnable() => World.Physics.AddRigidbody(this);

    protected internal override void OnDisable() => World.Physics.RemoveRigidbody(this);

    private Vector3 VelocityChangeOf(Vector3 value, ForceMode mode)
    {
        float dt = World.Time.FixedDeltaTime;
        return mode switch
        {
            ForceMode.Force => value / _mass * dt,
            ForceMode.Acceleration => value * dt,
            ForceMode.Impulse => value / _mass,
            _ => value,
        };
    }
}
