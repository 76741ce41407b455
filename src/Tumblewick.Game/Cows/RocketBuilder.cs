using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>
/// Builds the rocket of a rocket cow from the rocket cow model: the model's thrust axis (+z) is
/// the body's nose, turned to point up (local Euler 270° about x), so the cow clings to the side
/// of a rocket standing on its nozzle.
/// </summary>
public static class RocketBuilder
{
    /// <summary>The body's box in model space: rocket, nozzle to nose, and the cow riding it.</summary>
    public static readonly Vector3 BoxSize = new(0.6f, 1.05f, 1.3f);
    public static readonly Vector3 BoxCentre = new(0f, 0.5f, 0.05f);

    public static Rocket Build(GameObject root)
    {
        var body = root.World.CreateObject(CowModels.Rocket, root.Transform);
        body.Tag = CowRules.CowTag;
        // standing on its nozzle: the box's back face rests on the place
        body.Transform.LocalPosition = new Vector3(0f, BoxSize.Z / 2f - BoxCentre.Z, 0f);
        body.Transform.LocalEulerAngles = Rocket.RestAngles;
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = BoxSize;
        collider.Center = BoxCentre;
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var model = CowModels.Build(root.World, CowKind.Rocket, body.Transform);
        var tube = model.Transform.Find(CowModels.Rocket)!;
        var plume = tube.Find(CowModels.Plume)!;
        return body.AddComponent(new Rocket
        {
            Board = Rider(tube),
            Plume1 = plume.Find(CowModels.Flame)?.GameObject,
            Plume2 = Exhaust(plume.GameObject, "Plume2", CowEffects.Flame, 0.3f),
            GoldParticles = GoldBurst(body),
            MooLine = Exhaust(plume.GameObject, "MooLine", Color.White, 0.45f, life: 1.6f),
            Shadow = CowTemplates.NewShadow(root, "Shadow", 0.8f, false),
            OwnEffect = body.AddComponent<AudioSource>(),
            OwnFlight = body.AddComponent(new AudioSource { Loop = true }),
            BlastOff = Audio.Synth.ImpactSounds.Clips.RocketBlastOff,
            Flight = Audio.Synth.ImpactSounds.Clips.RocketFlight,
            FlightEnd = Audio.Synth.ImpactSounds.Clips.RocketFlightEnd,
            ThisRocketBomb = RocketBomb(body),
        });
    }

    // the riding cow gets its own box once it lets go; until then the rocket's box holds both
    private static GameObject Rider(Transform tube)
    {
        var rider = tube.Find(CowFigure.Name)!.GameObject;
        rider.Tag = CowRules.CowTag;
        CowTemplates.AddCowBox(rider).Enabled = false;
        return rider;
    }

    // the plume pivot faces backwards; its stream blows along the pivot's +z, out of the nozzle
    private static GameObject Exhaust(GameObject plume, string name, Color color, float size, float life = 0.4f)
    {
        var stream = plume.World.CreateObject(name, plume.Transform);
        stream.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        CowEffects.Stream(stream, color, rate: 50f, speed: 5f, size: size, life: life);
        stream.SetActive(false);
        return stream;
    }

    private static ParticleEmitter GoldBurst(GameObject body)
    {
        var burst = body.World.CreateObject("GoldParticleSystem", body.Transform);
        var emitter = CowEffects.OneShot(burst, CowEffects.Gold, 40, 5f, 0.25f, 1.2f);
        burst.SetActive(false);
        return emitter;
    }

    private static ExplodeScript RocketBomb(GameObject body)
    {
        var bomb = body.World.CreateObject("RocketBomb", body.Transform);
        return bomb.AddComponent(new ExplodeScript { BoomSmoke = CowEffects.BoomSmoke });
    }
}
