/*
 * Builds the templates for whatever a gun's shot leaves in the world. For picks the plain or
 * powered behaviour and returns a shell blast, a hit burst or a flying projectile. A projectile
 * gets its tagged sphere body first, then the behaviour the gun names, which may carry hidden
 * children or a grow animation that it uses later. Bursts go through AddBurst, which also gives
 * their object a timed removal.
 */
using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Shots;

/// <summary>
/// The templates a gun fires: projectiles tagged "Proj" that fly without gravity until they
/// strike, with the behaviour their gun names, and the impact objects of instant hits.
/// </summary>
public static class ShotTemplates
{
    public const string ProjTag = "Proj";
    public const string GrowClip = "Grow";

    private const float GrowScale = 2.2f;
    /// <summary>
    /// Each of these becomes a complete child object with model, body and collider, built along
    /// with every multiplying ball.
    /// </summary>
    private const int SplitBalls = 5;

    private static readonly Color Smoke = new(0.85f, 0.85f, 0.8f);
    private static readonly Color Fire = new(1f, 0.6f, 0.15f);

    /// <summary>What one shot of <paramref name="gun"/> leaves in the world, plain or powered.</summary>
    public static Template For(GunSetup gun, bool powered, Template? puff)
    {
        // The powered flag selects the behaviour and shell values and also changes the name: model
        // "Ball" gives "Ball" plain and "BallPower" powered, and a hit adds its own suffix,
        // "BallPowerHit".
        string behaviour = powered ? gun.PowerBehaviour : gun.Behaviour;
        string name = gun.Model + (powered ? "Power" : "");
        return behaviour switch
        {
            ShotKinds.Shell => Shell(name, powered ? gun.PowerShellForce : gun.ShellForce, powered ? gun.PowerShellRadius : gun.ShellRadius),
            ShotKinds.Hit => Impact(name),
            _ => new Template(name, root => BuildProjectile(root, gun, behaviour, puff)),
        };
    }

    /// <summary>The small burst where a hit of a string strikes.</summary>
    public static Template Impact(string name) => new(name + "Hit", root => AddBurst(root, Fire, 6, 0.3f));

    private static void BuildProjectile(GameObject root, GunSetup gun, string behaviour, Template? puff)
    {
        Body(root, ModelOf(gun), gun.Radius, gun.Mass, kinematic: false);
        AddBehaviour(root, gun, behaviour, puff);
        // The lookup has to follow AddBehaviour, because the component it searches for is only put
        // on the root there. A behaviour that is not a BallBehaviour gets no audio source or
        // impact clips.
        if (root.GetComponent<BallBehaviour>() is { } ball)
        {
            ball.OwnAudioSource = root.AddComponent<AudioSource>();
            ball.Impacts = Audio.Synth.ImpactSounds.Clips;
        }
    }

    private static void AddBehaviour(GameObject root, GunSetup gun, string behaviour, Template? puff)
    {
        switch (behaviour)
        {
            case ShotKinds.Grow:
                root.AddComponent(new BallGrow { PuffParticles = puff, GrowAnim = GrowAnimation(root) });
                break;
            case ShotKinds.Explode:
                root.AddComponent(new BallExplode { BombExplode = Blast(root, 20f, 4f) });
                break;
            case ShotKinds.GrowBomb:
                root.AddComponent(new GrowBomb { BombExplode = Blast(root, 35f, 6f), GrowAnim = GrowAnimation(root) });
                break;
            case ShotKinds.Multiply:
                root.AddComponent(new BallMultiply { BallsToFlyAround = SplitChildren(root, gun, puff) });
                break;
            case ShotKinds.Bounce:
                root.AddComponent(new BallDisappear { PuffParticles = puff });
                root.AddComponent<BounceIncrease>();
                break;
            // Plain balls and any behaviour string without a case of its own end up here, so an
            // unknown name still yields a working projectile.
            default:
                root.AddComponent(new BallDisappear { PuffParticles = puff });
                break;
        }
    }

    /// <summary>
    /// The match is case-sensitive; a model name that is no ProjectileKind falls back to Ball
    /// instead of failing.
    /// </summary>
    private static ProjectileKind ModelOf(GunSetup gun) => Enum.TryParse<ProjectileKind>(gun.Model, out var kind) ? kind : ProjectileKind.Ball;

    /// <summary>A sphere body that does not fall until it first strikes.</summary>
    private static void Body(GameObject root, ProjectileKind model, float radius, float mass, bool kinematic)
    {
        // FillerWobble compares this tag to tell a shot from other collisions, so split balls need
        // it too and get it through the same method.
        root.Tag = ProjTag;
        ProjectileModels.Build(root.World, model, root.Transform);
        // Without gravity the path stays straight until first contact, which ShotPrediction relies
        // on for its straight sphere cast. Continuous collision keeps a fast ball from skipping
        // past thin pieces between steps.
        root.AddComponent(new Rigidbody { Mass = mass, UseGravity = false, IsKinematic = kinematic, ContinuousCollision = true });
        root.AddComponent(new SphereCollider { Radius = radius });
    }

    private static PlatformAnimation GrowAnimation(GameObject root)
    {
        // Scales from 1 to 2.2 on all axes within 0.35 seconds. The clip is registered under the
        // same name that is set as default, so both must change together.
        var clip = new AnimationClip(GrowClip).Scale(new Keyframe(0f, Vector3.One), new Keyframe(0.35f, new Vector3(GrowScale)));
        var animation = root.AddComponent<PlatformAnimation>();
        animation.AddClip(clip);
        animation.DefaultClip = GrowClip;
        return animation;
    }

    /// <summary>The hidden blast an exploding ball sets free where it ends.</summary>
    private static GameObject Blast(GameObject root, float force, float radius)
    {
        var blast = root.World.CreateObject("BombExplode", root.Transform);
        AddBurst(blast, Fire, 16, 0.6f);
        blast.AddComponent(new ShotBlast { Force = force, Radius = radius });
        // Kept inactive so the burst, its removal timer and the blast wait until the ball switches
        // this child on. Once running, the 0.6 second burst is removed after 0.7 seconds.
        blast.SetActive(false);
        return blast;
    }

    private static GameObject[] SplitChildren(GameObject root, GunSetup gun, Template? puff)
    {
        var balls = new GameObject[SplitBalls];
        for (int i = 0; i < balls.Length; i++)
        {
            var ball = root.World.CreateObject("SplitBall", root.Transform);
            // Kinematic, so physics does not move the children while they hang on the parent ball.
            // With a gun radius of 0.5 and mass of 2, each is 0.4 and 1. They use the Ball model
            // whatever the gun's own model is.
            Body(ball, ProjectileKind.Ball, gun.Radius * 0.8f, gun.Mass * 0.5f, kinematic: true);
            ball.AddComponent(new BallDisappear { PuffParticles = puff });
            ball.SetActive(false);
            balls[i] = ball;
        }
        return balls;
    }

    /// <summary>The impact of a shell: a blast that shoves what is near, and a puff of smoke.</summary>
    private static Template Shell(string name, float force, float radius) => new(name, root =>
    {
        var puff = root.World.CreateObject("ExploPuff", root.Transform);
        AddBurst(puff, Smoke, 14, 0.8f);
        // The smoke waits, switched off, for ShellShot, which receives the reference to it in the
        // next step.
        puff.SetActive(false);
        root.AddComponent(new ShellShot { Force = force, Radius = radius, ExploPuff = puff });
    });

    private static void AddBurst(GameObject target, Color colour, int count, float seconds)
    {
        var emitter = target.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = true;
        // A zero rate leaves the single burst at time 0 as the only source, so exactly count
        // particles appear.
        emitter.EmissionRate = 0f;
        emitter.Duration = seconds;
        emitter.StartLifetime = seconds;
        emitter.StartSpeed = 4f;
        emitter.StartSize = 0.5f;
        emitter.EndSizeFactor = 2f;
        emitter.StartColor = colour;
        emitter.EndColor = colour.WithAlpha(0f);
        emitter.ShapeRadius = 0.3f;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        // The whole target object is destroyed, children included, 0.1 seconds after the
        // particles' lifetime: a 0.3 second hit goes after 0.4. Only pass an object that may
        // vanish with its effect.
        target.AddComponent<SelfDestruct>().Seconds = seconds + 0.1f;
    }
}
