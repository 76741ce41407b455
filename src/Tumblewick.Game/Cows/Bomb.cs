/*
 * Runs a crate that explodes at most once per reset, by a collision or by a call from another
 * blast. Both routes pass through BlowUp, which marks the bomb blown, takes away its own body,
 * throws the figure and then pushes and sets off what lies in reach. Awake must have stored the
 * figure's local pose before anything is thrown, because ResetTheBomb puts that pose back. The
 * upgrade level in the shared profile record widens the reach, and Level scales the push.
 */
using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>
/// The bomb cow: a crate that blows once, throwing the cow on top into the air, pushing the
/// tower apart and setting off the other cows in reach (which sets off theirs in turn).
/// </summary>
public sealed class Bomb : Component
{
    public const float FigureLaunch = 20f;
    public const float FigureGrowth = 1.2f;
    public const float SmokeHeight = 1.5f;

    // scene-set
    public float Radius = 6f;
    public float Force = 30f;
    public float UpwardsForce = 2f;
    public Template? BoomSmoke;
    public GameObject? Cow;
    public GameObject? Crate;
    public GameObject? OwnShadow;
    public GameObject? ChildShadow;
    public AudioSource? CowBang;
    public int DUL;

    // run-time
    public bool blown;
    /// <summary>
    /// Set by the first collision while the level is playing; only later hard contacts can blow the
    /// bomb.
    /// </summary>
    public bool firsthit;
    public Vector3 CowPos;
    public Vector3 CowRot;

    // the figure grows as it is thrown; the reset gives it back its size, or every reset would grow it again
    private Vector3 _cowScale = Vector3.One;

    /// <summary>The upgrade level this bomb blows with: the daily tower's, else the profile's.</summary>
    public int Level => DUL != 0 ? DUL : Profile.ExplosionCowUpgradeLevel;

    private GameMemoryShared Profile => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        if (Cow != null)
        {
            CowPos = Cow.Transform.LocalPosition;
            CowRot = Cow.Transform.LocalEulerAngles;
            _cowScale = Cow.Transform.LocalScale;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        bool live = CowRules.LevelPlaying(World);
        // A shot needs only a still floor, while a cow or a hard contact also needs the level to
        // be playing. This is worked out before firsthit is set below, so the first hard touch
        // only arms the bomb.
        bool blows = !blown && CowRules.FloorStill(World)
            && ((live && firsthit && CowRules.IsHard(collision)) || (live && CowRules.IsCow(collision)) || CowRules.IsShot(collision));
        if (live)
        {
            firsthit = true;
        }
        if (blows)
        {
            // With Radius 6 and upgrade level 4 the reach is 6.6 here, against 7.2 when set off
            // from outside.
            BlowUp(Radius + 0.15f * Profile.ExplosionCowUpgradeLevel, fromOutside: false);
        }
    }

    /// <summary>Sets the bomb off from outside (another blast, an instant hit).</summary>
    public void BomBBomb()
    {
        if (!blown)
        {
            BlowUp(Radius + 0.3f * Profile.ExplosionCowUpgradeLevel, fromOutside: true);
        }
    }

    /// <summary>
    /// The order matters: blown is set before Blast, so a chain that comes back through BomBBomb
    /// stops here, and the figure is released first so that Blast can leave its body out.
    /// </summary>
    private void BlowUp(float reach, bool fromOutside)
    {
        CowRules.Shake(World);
        CowBang?.Play();
        OwnShadow?.SetActive(false);
        ChildShadow?.SetActive(true);
        var m = CowRules.CountCowShot(World);
        m.GMBombCow += 1;
        m.GMBombCow1Run += 1;
        blown = true;
        DropOwnBody();
        var figure = ReleaseFigure();
        if (BoomSmoke != null)
        {
            World.Instantiate(BoomSmoke, Transform.Position + Vector3.UnitY * SmokeHeight, Quaternion.Identity);
        }
        Blast(reach, figure, fromOutside);
        // The crate stays visible in one case only: set off from outside on an object named
        // "Cube".
        if (!fromOutside || Name != "Cube")
        {
            Crate?.SetActive(false);
        }
    }

    private void DropOwnBody()
    {
        if (GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = false;
        }
        Destroy(GetComponent<Rigidbody>());
    }

    private Rigidbody? ReleaseFigure()
    {
        if (Cow == null)
        {
            return null;
        }
        if (Cow.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = true;
        }
        var body = Cow.GetComponent<Rigidbody>() ?? Cow.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        Cow.Transform.LocalScale *= FigureGrowth;
        var angles = new Vector3(World.Random.Range(-20f, 20f), 0f, World.Random.Range(-20f, 20f));
        // The tilt is set before the push because the push follows the cow's own up axis, so each
        // throw leans a little differently.
        Cow.Transform.LocalEulerAngles = angles;
        // A velocity change ignores mass, so the figure gains the same speed whatever its body
        // weighs.
        body.AddForce(Cow.Transform.Up * FigureLaunch, ForceMode.VelocityChange);
        return body;
    }

    /// <summary>
    /// The search sphere is centred on the bomb with the caller's reach, but the push starts from a
    /// point half the box's length ahead and uses its own radius. At level 4 with the default
    /// fields, force is 38 and radius 7.2.
    /// </summary>
    private void Blast(float reach, Rigidbody? figure, bool piggiesToo)
    {
        int level = Level;
        float radius = Radius + 0.3f * level;
        float force = Force + 2f * level;
        var origin = Transform.Position + Transform.Forward * (BoxLength() * 0.5f);
        foreach (var collider in World.Physics.OverlapSphere(Transform.Position, reach))
        {
            CowBlast.SetOff(collider, piggiesToo);
            // The figure is skipped because it already has its launch speed; colliders without a
            // body are set off but not pushed.
            if (collider.AttachedRigidbody is { } body && body != figure)
            {
                body.AddExplosionForce(force, origin, radius, UpwardsForce, ForceMode.Impulse);
            }
        }
    }

    private float BoxLength() => (GetComponent<BoxCollider>()?.Size.Z ?? 1f) * Transform.LossyScale.Z;

    /// <summary>Puts the bomb back as it stood (the reset cycle).</summary>
    public void ResetTheBomb()
    {
        ChildShadow?.SetActive(false);
        OwnShadow?.SetActive(true);
        GameObject.SetActive(true);
        if (GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = true;
        }
        // A blown bomb has lost its body and gets a new one; one that never blew keeps its own.
        var body = GetComponent<Rigidbody>() is { IsDestroyed: false } kept ? kept : GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        RestoreFigure();
        Crate?.SetActive(true);
        blown = false;
    }

    private void RestoreFigure()
    {
        if (Cow == null)
        {
            return;
        }
        if (Cow.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = false;
        }
        if (Cow.GetComponent<Rigidbody>() is { } body)
        {
            // Made kinematic first, so physics cannot move the cow off the restored pose should
            // the body outlast this call.
            body.IsKinematic = true;
            Destroy(body);
        }
        Cow.Transform.LocalPosition = CowPos;
        Cow.Transform.LocalEulerAngles = CowRot;
        Cow.Transform.LocalScale = _cowScale;
    }
}
