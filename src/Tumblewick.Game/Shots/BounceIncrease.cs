using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

/// <summary>A projectile that comes off everything it strikes faster, up to a cap, so it rattles through a tower.</summary>
public sealed class BounceIncrease : Component
{
    public float ForceIncrease = 5f;
    public float MaxSpeed = 100f;

    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_body == null)
        {
            return;
        }
        _body.AddForce(_body.Velocity * ForceIncrease);
        float speed = _body.Velocity.Length();
        if (speed > MaxSpeed)
        {
            _body.Velocity = Vector3.Normalize(_body.Velocity) * MaxSpeed;
        }
    }
}
