using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

/// <summary>
/// Where an instant-hit shell strikes: a blast that shoves everything within <see cref="Radius"/>.
/// It steps back a little first, so the blast sits in front of the face it struck, not inside it.
/// </summary>
public sealed class ShellShot : Component
{
    public const float StepBack = 0.25f;

    public float Force = 15f;
    public float Radius = 5f;
    public GameObject? ExploPuff;
    public bool DebugShot;

    protected override void Start()
    {
        Transform.Position -= Transform.Forward * StepBack;
        if (ExploPuff != null)
        {
            ExploPuff.Transform.SetParent(null, true);
            ExploPuff.SetActive(true);
        }
        var centre = Transform.Position;
        var struck = World.Physics.OverlapSphere(centre, Radius);
        foreach (var collider in struck)
        {
            StruckThings.InBlast(World, collider.GameObject);
        }
        foreach (var collider in struck)
        {
            collider.AttachedRigidbody?.AddExplosionForce(Force, centre, Radius, 0f, ForceMode.Impulse);
        }
        if (!DebugShot)
        {
            Destroy(GameObject);
        }
    }
}
