using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

/// <summary>
/// The blast an exploding ball carries as a hidden child: when set free and switched on it throws
/// every body in reach away from itself, leaves a puff and goes.
/// </summary>
public sealed class ShotBlast : Component
{
    public float Force = 20f;
    public float Radius = 4f;
    public float UpwardsModifier = 1f;
    public Template? Puff;

    protected override void OnEnable()
    {
        var centre = Transform.Position;
        foreach (var collider in World.Physics.OverlapSphere(centre, Radius))
        {
            collider.AttachedRigidbody?.AddExplosionForce(Force, centre, Radius, UpwardsModifier, ForceMode.Impulse);
        }
        if (Puff != null)
        {
            World.Instantiate(Puff, centre, Transform.Rotation);
        }
        Destroy(GameObject);
    }
}
