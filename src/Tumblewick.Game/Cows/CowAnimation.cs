using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>
/// The cash cow's body: knocked once by a shot, another cow or a hard bump in play, it spills its
/// gold in a burst and is gone for the stage.
/// </summary>
public sealed class CowAnimation : Component
{
    public const float KnockImpulse = 0.75f;
    public const float BlastKick = 5f;

    // scene-set
    public Template? ParticleToSpawn;

    // run-time
    public bool ImHit;
    public bool firsthit;

    protected override void OnCollisionEnter(Collision collision)
    {
        bool live = CowRules.LevelPlaying(World);
        bool shot = CowRules.IsShot(collision);
        bool knocked = !ImHit && ((live && firsthit && CowRules.IsHard(collision)) || CowRules.IsCow(collision) || shot);
        if (knocked && (CowRules.PlayLive(World) || (shot && CowRules.FloorStill(World))))
        {
            GoOff();
            var point = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
            Push(collision.RelativeVelocity * KnockImpulse, point);
        }
        if (live)
        {
            firsthit = true;
        }
    }

    /// <summary>Sets the cow off from outside (a blast or an instant hit).</summary>
    public void BomB()
    {
        if (ImHit)
        {
            return;
        }
        GoOff();
        Push(Transform.Forward * BlastKick, Transform.Position);
    }

    private void GoOff()
    {
        ImHit = true;
        var m = CowRules.CountCowShot(World);
        m.GMDefCow += 1;
        m.GMDefCow1Run += 1;
        CowRules.PayCowGold(World, Transform.Position);
        if (ParticleToSpawn != null)
        {
            World.Instantiate(ParticleToSpawn, Transform.Position, Euler.ToQuaternion(270f, 0f, 0f));
        }
        Transform.Parent?.GameObject.SetActive(false);
    }

    // the cow's object has just gone with its parent, so this only moves it when the figure was
    // built without a holder
    private void Push(Vector3 impulse, Vector3 point)
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.AddForceAtPosition(impulse, point, ForceMode.Impulse);
        }
    }
}
