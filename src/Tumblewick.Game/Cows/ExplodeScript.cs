/*
 * Shakes the world, spawns smoke, hands each collider in reach to CowBlast and pushes its body
 * away, on the first EXPLODE call alone; later calls just switch the object off.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>A plain blast (a rocket's end with "Sgt", a breaking piggy with "Abralamb"): once, then gone.</summary>
public sealed class ExplodeScript : Component
{
    public float Radius = 6f;
    public float Force = 30f;
    public float UpwardsForce = 1f;
    public Template? BoomSmoke;
    public bool blown;

    public void EXPLODE()
    {
        if (!blown)
        {
            // Set before the blast, so a call that comes back here while it runs cannot start a
            // second one.
            blown = true;
            Blast();
        }
        GameObject.SetActive(false);
    }

    private void Blast()
    {
        CowRules.Shake(World);
        var at = Transform.Position;
        if (BoomSmoke != null)
        {
            World.Instantiate(BoomSmoke, at, Transform.Rotation);
        }
        // Each upgrade level widens and strengthens the blast: level 5 gives radius 7.5 and force
        // 40.
        int level = World.Record<GameMemoryShared>().ExplosionCowUpgradeLevel;
        float radius = Radius + 0.3f * level;
        float force = Force + 2f * level;
        foreach (var collider in World.Physics.OverlapSphere(at, radius))
        {
            CowBlast.SetOff(collider, piggiesToo: true);
            collider.AttachedRigidbody?.AddExplosionForce(force, at, radius, UpwardsForce, ForceMode.Impulse);
        }
    }
}
