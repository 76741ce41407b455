using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Effects;

/// <summary>Something heavy thumping the grass gives the camera a light shake.</summary>
public sealed class ShakeGround : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Rigidbody is { Mass: > 1f } && collision.RelativeVelocity.Length() > 1f)
        {
            World.Record<CameraControlShared>().Shake = true;
        }
    }
}
