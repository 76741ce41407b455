using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Perks;

/// <summary>Shadowhoof's star thrower: throws a star at one object of the tower.</summary>
public sealed class NinjaStarPerk : Component
{
    public const float ThrowSpeed = 15f;

    // scene-set
    public Template? NinjaStarToThrow;

    // run-time
    public Vector3 FlyThisWay;
    public Vector3 FlyToThisPoint;

    /// <summary>Throws at a block piece's centre or a cow place's cow; anything else gets the last aim point.</summary>
    public GameObject? ThrowNinjaStar(GameObject TargetToHit)
    {
        if (TargetToHit.GetComponent<CowSpawner>() is { Cow: { } cow } spawner)
        {
            FlyToThisPoint = CowAimPoint(spawner, cow);
        }
        if (NinjaStarToThrow == null)
        {
            return null;
        }
        var star = World.Instantiate(NinjaStarToThrow, Transform.Position, Quaternion.Identity);
        var aim = TargetToHit.GetComponent<TowerPiece>() != null && TargetToHit.GetComponent<BoxCollider>() is { } box
            ? box.Bounds.Center
            : FlyToThisPoint;
        var way = aim - star.Transform.Position;
        FlyThisWay = way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way);
        if (FlyThisWay != Vector3.Zero)
        {
            star.Transform.LookAt(aim);
        }
        star.GetComponent<Rigidbody>()?.AddForce(FlyThisWay * ThrowSpeed, ForceMode.VelocityChange);
        return star;
    }

    // the star goes for the middle of the cow's moving body; rocket and bomb cows without one
    // stand on their pivot, so their middle is a unit up
    private static Vector3 CowAimPoint(CowSpawner spawner, GameObject cow)
    {
        var body = cow.GetComponent<CowDHolder>()?.ChildCow
            ?? cow.GetComponent<RocketCowHolder>()?.RC
            ?? cow.GetComponentInChildren<PiggyBank>()?.GameObject
            ?? cow;
        if (body.GetComponent<BoxCollider>() is { Enabled: true } box)
        {
            return box.Bounds.Center;
        }
        bool raised = spawner.ThisCow is CowType.RocketCow or CowType.BombCow;
        return cow.Transform.Position + (raised ? Vector3.UnitY : Vector3.Zero);
    }
}
