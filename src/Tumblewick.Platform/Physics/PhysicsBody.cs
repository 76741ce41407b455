using System.Numerics;
using Jitter2.Dynamics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Tumblewick.Platform.Physics;

/// <summary>
/// The Jitter2 body of one scene object and the sync between the two: bodies that follow their
/// transform are moved by velocity so contacts respond; dynamic bodies write their pose back.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>A follower that jumps further than this in one step is teleported, not swept.</summary>
    private const float TeleportDistance = 5f;
    private const float TeleportDegrees = 60f;

    private readonly List<Collider> _colliders = [];
    private int _syncedVersion = -1;

    public PhysicsBody(GameObject obj, JRigidBody jitter)
    {
        Object = obj;
        Jitter = jitter;
        Jitter.Tag = this;
        Jitter.Position = obj.Transform.Position.ToJ();
        Jitter.Orientation = obj.Transform.Rotation.ToJ();
        _syncedVersion = obj.Transform.Version;
    }

    public GameObject Object { get; }
    public JRigidBody Jitter { get; }
    public Rigidbody? Rigidbody { get; private set; }
    public ListView<Collider> Colliders => new(_colliders);
    public bool IsEmpty => Rigidbody == null && _colliders.Count == 0;

    /// <summary>Kinematic bodies and bodies without a rigid body go where their transform says.</summary>
    public bool FollowsTransform => Rigidbody == null || Rigidbody.IsKinematic;

    public Vector3 Velocity => Jitter.Velocity.ToNumerics();
    public Vector3 AngularVelocity => Jitter.AngularVelocity.ToNumerics();
    public Vector3 Position => Jitter.Position.ToNumerics();
    public bool IsSleeping => !Jitter.IsActive;

    public void Attach(Rigidbody rigidbody)
    {
        Rigidbody = rigidbody;
        rigidbody.Body = this;
        ApplyMotionType();
    }

    public void Detach(Rigidbody rigidbody)
    {
        if (Rigidbody != rigidbody)
        {
            return;
        }
        rigidbody.Body = null;
        Rigidbody = null;
        ApplyMotionType();
    }

    public void AddShape(Collider collider, ColliderShape shape)
    {
        _colliders.Add(collider);
        shape.Body = this;
        Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        ApplyMass();
    }

    public void RemoveShape(Collider collider)
    {
        if (collider.Shape == null)
        {
            return;
        }
        _colliders.Remove(collider);
        Jitter.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        collider.Shape.Body = null;
        ApplyMass();
    }

    public void ApplyMotionType()
    {
        var wanted = FollowsTransform ? MotionType.Kinematic : MotionType.Dynamic;
        if (Jitter.MotionType != wanted)
        {
            Jitter.MotionType = wanted;
            Jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
            Jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
        // the transform is the truth at the moment of switching either way
        Jitter.Position = Object.Transform.Position.ToJ();
        Jitter.Orientation = Object.Transform.Rotation.ToJ();
        _syncedVersion = Object.Transform.Version;
        ApplySettings();
        ApplyMass();
        if (wanted == MotionType.Dynamic)
        {
            Jitter.SetActivationState(true);
        }
    }

    public void ApplySettings()
    {
        Jitter.AffectedByGravity = Rigidbody?.UseGravity ?? false;
        Jitter.EnableCcd = Rigidbody?.ContinuousCollision ?? false;
        float dt = Time.DefaultFixedDeltaTime;
        float linear = Rigidbody == null ? 0f : DampingPerStep(Rigidbody.Drag, dt);
        float angular = Rigidbody == null ? 0f : DampingPerStep(Rigidbody.AngularDrag, dt);
        Jitter.Damping = (linear, angular);
    }

    public void ApplyMass()
    {
        if (Jitter.MotionType != MotionType.Dynamic || Jitter.Shapes.Count == 0)
        {
            return;
        }
        Jitter.SetMassInertia(Rigidbody?.Mass ?? 1f);
    }

    public void SetVelocity(Vector3 v)
    {
        if (Jitter.MotionType == MotionType.Dynamic)
        {
            Jitter.Velocity = v.ToJ();
            Jitter.SetActivationState(true);
        }
    }

    public void SetAngularVelocity(Vector3 v)
    {
        if (Jitter.MotionType == MotionType.Dynamic)
        {
            Jitter.AngularVelocity = v.ToJ();
            Jitter.SetActivationState(true);
        }
    }

    public void AddVelocity(Vector3 dv) => SetVelocity(Velocity + dv);

    public void AddImpulseAt(Vector3 impulse, Vector3 position)
    {
        var i = impulse.ToJ();
        var p = position.ToJ();
        Jitter.ApplyImpulse(i, p, true);
    }

    public void AddAngularImpulse(Vector3 impulse)
    {
        var inverseInertia = Jitter.InverseInertia;
        var j = impulse.ToJ();
        var dw = Jitter2.LinearMath.JVector.Transform(j, inverseInertia);
        SetAngularVelocity(AngularVelocity + dw.ToNumerics());
    }

    public void Wake() => Jitter.SetActivationState(true);

    public void Sleep() => Jitter.SetActivationState(false);

    /// <summary>Before the simulation step: carry the transform's pose into the body.</summary>
    public void PreStep(float dt)
    {
        var transform = Object.Transform;
        if (transform.Version == _syncedVersion)
        {
            if (FollowsTransform)
            {
                RestFollower();
            }
            return;
        }
        RefreshScaleIfChanged();
        if (FollowsTransform)
        {
            // a resting follower was put to sleep; moving again wakes it and what lies on it
            Jitter.SetActivationState(true);
            SweepTo(transform.Position, transform.Rotation, dt);
        }
        else
        {
            // game code moved a dynamic body: it jumps there
            Jitter.Position = transform.Position.ToJ();
            Jitter.Orientation = transform.Rotation.ToJ();
            Jitter.SetActivationState(true);
            _syncedVersion = transform.Version;
        }
    }

    /// <summary>
    /// A follower whose transform stood still stops and sleeps: an awake kinematic body costs the
    /// broad phase every step, and the floor, walls and ground stand still most of the time.
    /// </summary>
    private void RestFollower()
    {
        if (Jitter.Velocity.LengthSquared() + Jitter.AngularVelocity.LengthSquared() > 0f)
        {
            Jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
            Jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
        else if (Jitter.IsActive)
        {
            Jitter.SetActivationState(false);
        }
    }

    /// <summary>After the simulation step: followers land exactly on target, dynamic bodies report back.</summary>
    public void PostStep()
    {
        var transform = Object.Transform;
        if (FollowsTransform)
        {
            if (transform.Version != _syncedVersion)
            {
                PlaceAt(transform.Position, transform.Rotation);
                _syncedVersion = transform.Version;
            }
            return;
        }
        if (!Jitter.IsActive)
        {
            return;
        }
        transform.SetPositionAndRotation(Jitter.Position.ToNumerics(), Jitter.Orientation.ToNumerics());
        _syncedVersion = transform.Version;
    }

    /// <summary>
    /// Puts the body at a pose with one update of its bounds in the broad phase: each of Jitter2's
    /// pose setters makes one, and a moving follower lands on its target every step.
    /// </summary>
    private void PlaceAt(Vector3 position, Quaternion rotation)
    {
        Jitter.Data.Orientation = rotation.ToJ();
        Jitter.Position = position.ToJ();
    }

    private void SweepTo(Vector3 targetPosition, Quaternion targetRotation, float dt)
    {
        var position = Jitter.Position.ToNumerics();
        var rotation = Jitter.Orientation.ToNumerics();
        var delta = targetPosition - position;
        float turned = Euler.Angle(rotation, targetRotation);
        if (delta.Length() > TeleportDistance || turned > TeleportDegrees)
        {
            Jitter.Position = targetPosition.ToJ();
            Jitter.Orientation = targetRotation.ToJ();
            Jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
            Jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            return;
        }
        Jitter.Velocity = (delta / dt).ToJ();
        Jitter.AngularVelocity = AngularVelocityBetween(rotation, targetRotation, dt).ToJ();
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0f)
        {
            d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        }
        var axis = new Vector3(d.X, d.Y, d.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-6f)
        {
            return Vector3.Zero;
        }
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return axis / sinHalf * (angle / dt);
    }

    private void RefreshScaleIfChanged()
    {
        var scale = Object.Transform.LossyScale;
        // walk backwards: a rebuilt collider is re-added at the end, already visited
        for (int i = _colliders.Count - 1; i >= 0; i--)
        {
            var collider = _colliders[i];
            if (Vector3.DistanceSquared(collider.BuiltScale, scale) > 1e-8f)
            {
                Object.World.Physics.RebuildShape(collider);
            }
        }
    }

    private static float DampingPerStep(float dragPerSecond, float dt) =>
        dragPerSecond <= 0f ? 0f : Math.Clamp(1f - 1f / (1f + dragPerSecond * dt), 0f, 1f);
}
