using System.Numerics;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>
/// Builds the rocket of a rocket cow: the body lies with its nose along local +z, turned to point
/// up (local Euler 270° about x); the cow rides strapped to its side, standing upright.
/// </summary>
public static class RocketBuilder
{
    public const float Length = 1.9f;
    public const float Girth = 0.45f;

    public static Rocket Build(GameObject root)
    {
        var body = root.World.CreateObject("Rocket", root.Transform);
        body.Tag = CowRules.CowTag;
        body.Transform.LocalPosition = new Vector3(0f, Length / 2f, 0f);
        body.Transform.LocalEulerAngles = Rocket.RestAngles;
        AddShape(body);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        return body.AddComponent(new Rocket
        {
            Board = Rider(body),
            Plume1 = Plume(body, "Plume1", CowEffects.Flame, 0.35f),
            Plume2 = Plume(body, "Plume2", CowEffects.Smoke, 0.6f),
            GoldParticles = GoldBurst(body),
            MooLine = Trail(body),
            Shadow = CowTemplates.NewShadow(root, "Shadow", 1f, false),
            OwnEffect = body.AddComponent<AudioSource>(),
            OwnFlight = body.AddComponent<AudioSource>(),
            ThisRocketBomb = RocketBomb(body),
        });
    }

    // one box holds rocket and rider, so the pair meets the tower as one body
    private static void AddShape(GameObject body)
    {
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.8f, Girth + CowFigure.BoxSize.Z, Length);
        collider.Center = new Vector3(0f, -(CowFigure.BoxSize.Z / 2f), 0f);
        CowFigure.Part(body, "Tube", MeshShape.Cylinder, CowTemplates.RocketLook, Vector3.Zero, new Vector3(Girth, Length * 0.8f, Girth))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        CowFigure.Part(body, "Nose", MeshShape.Cone, CowTemplates.RocketTip, new Vector3(0f, 0f, Length * 0.45f), new Vector3(Girth, 0.35f, Girth))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        foreach (float side in new[] { 1f, -1f })
        {
            CowFigure.Part(body, "Fin", MeshShape.Cube, CowTemplates.RocketTip, new Vector3(side * 0.3f, 0f, -Length * 0.4f), new Vector3(0.18f, 0.05f, 0.4f));
        }
    }

    // the rider stands beside the tube, turned back upright against the rocket's tilt
    private static GameObject Rider(GameObject body)
    {
        var rider = CowTemplates.NewCowBody(body, new Vector3(0f, -(Girth + CowFigure.BoxSize.Z) / 2f, -Length / 2f));
        rider.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        rider.GetComponent<BoxCollider>()!.Enabled = false;
        return rider;
    }

    private static GameObject Plume(GameObject body, string name, Platform.Rendering.Color color, float size)
    {
        var plume = body.World.CreateObject(name, body.Transform);
        plume.Transform.LocalPosition = new Vector3(0f, 0f, -Length / 2f);
        plume.Transform.LocalEulerAngles = new Vector3(270f, 0f, 0f);
        CowEffects.Stream(plume, color, rate: 60f, speed: 6f, size: size, life: 0.5f);
        plume.SetActive(false);
        return plume;
    }

    private static Platform.Particles.ParticleEmitter GoldBurst(GameObject body)
    {
        var burst = body.World.CreateObject("GoldParticleSystem", body.Transform);
        var emitter = CowEffects.OneShot(burst, CowEffects.Gold, 40, 5f, 0.25f, 1.2f);
        burst.SetActive(false);
        return emitter;
    }

    private static GameObject Trail(GameObject body)
    {
        var trail = body.World.CreateObject("MooLine", body.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -Length / 2f);
        trail.Transform.LocalEulerAngles = new Vector3(270f, 0f, 0f);
        var emitter = CowEffects.Stream(trail, Platform.Rendering.Color.White, rate: 30f, speed: 0.3f, size: 0.5f, life: 2f);
        emitter.Focus = 0f;
        trail.SetActive(false);
        return trail;
    }

    private static ExplodeScript RocketBomb(GameObject body)
    {
        var bomb = body.World.CreateObject("RocketBomb", body.Transform);
        return bomb.AddComponent(new ExplodeScript { BoomSmoke = CowEffects.BoomSmoke });
    }
}
