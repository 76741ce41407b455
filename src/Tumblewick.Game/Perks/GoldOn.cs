using Tumblewick.Game.Cows;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Perks;

/// <summary>An object in the tower that releases a cow's worth of gold the first time it is struck.</summary>
public sealed class GoldOn : Component
{
    public bool GoldBlown;
    public ParticleEmitter? GoldParticles;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (GoldBlown || GoldParticles == null)
        {
            return;
        }
        GoldBlown = true;
        var burst = GoldParticles.Transform;
        burst.Position = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
        burst.SetParent(null, true);
        burst.EulerAngles = new System.Numerics.Vector3(270f, 0f, 0f);
        GoldParticles.GameObject.SetActive(true);
        GoldParticles.Play();
        CowRules.PayCowGold(World, Transform.Position);
    }

    /// <summary>Releases the gold from outside (the plow), without the burst.</summary>
    public void blowG()
    {
        if (!GoldBlown)
        {
            GoldBlown = true;
            CowRules.PayCowGold(World, Transform.Position);
        }
    }
}
