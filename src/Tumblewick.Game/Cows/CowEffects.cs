/*
 * Builds the cows' particle effects in layers: Emitter sets what all particles share, and OneShot
 * and Stream turn that into a single burst or a steady flow. The templates wrap OneShot in a build
 * callback that makes it play by itself and adds a timed SelfDestruct. Emitters made directly
 * through OneShot or Stream get no such timer here, so their lifetime is the caller's concern.
 */
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>The particle effects of the cows: gold bursts, the blast smoke, rocket plumes.</summary>
public static class CowEffects
{
    /// <summary>
    /// The colours must stay above the templates: static fields initialise in textual order, and
    /// GoldBurst passes Gold along while it is being built.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.15f);
    public static readonly Color Smoke = new(0.55f, 0.52f, 0.5f);
    public static readonly Color Flame = new(1f, 0.55f, 0.1f);

    public static readonly Template GoldBurst = Burst("GoldBurst", Gold, count: 40, speed: 5f, size: 0.25f, life: 1.2f, gravity: 1f);
    public static readonly Template BoomSmoke = new("BoomSmoke", root =>
    {
        var smoke = OneShot(root, Smoke, count: 60, speed: 6f, size: 1.2f, life: 1.4f);
        smoke.PlayOnAwake = true;
        smoke.GravityModifier = -0.1f;
        // a short bright flash inside the smoke, so the blast reads as a blast
        var flash = root.World.CreateObject("Flash", root.Transform);
        var fire = OneShot(flash, Flame, count: 40, speed: 9f, size: 0.9f, life: 0.35f);
        fire.PlayOnAwake = true;
        // Outlasts the smoke's 1.4 seconds; the flash, a child of the root, has faded after 0.35.
        root.AddComponent<SelfDestruct>().Seconds = 1.5f;
    });
    public static readonly Template SmokeBomb = Burst("SmokeBomb", Smoke, count: 25, speed: 2f, size: 0.8f, life: 1f, gravity: 0f);

    private static Template Burst(string name, Color color, int count, float speed, float size, float life, float gravity) =>
        new(name, root =>
        {
            var emitter = OneShot(root, color, count, speed, size, life);
            emitter.PlayOnAwake = true;
            emitter.GravityModifier = gravity;
            // The margin lets the last particles fade before removal: GoldBurst, with a life of
            // 1.2, gets 1.3 seconds.
            root.AddComponent<SelfDestruct>().Seconds = life + 0.1f;
        });

    /// <summary>An emitter that gives one burst when played, configured but not yet playing.</summary>
    public static ParticleEmitter OneShot(GameObject on, Color color, int count, float speed, float size, float life)
    {
        var emitter = Emitter(on, color, color, speed, size, life);
        // With no steady rate, the burst added at time 0 is the only source of particles.
        emitter.EmissionRate = 0f;
        emitter.Duration = life;
        emitter.EndSizeFactor = 1.8f;
        emitter.ShapeRadius = 0.3f;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        return emitter;
    }

    /// <summary>A steady stream (rocket plumes, the trail), playing whenever its object is active.</summary>
    public static ParticleEmitter Stream(GameObject on, Color color, float rate, float speed, float size, float life)
    {
        var emitter = Emitter(on, color, Smoke, speed, size, life);
        emitter.Looping = true;
        emitter.PlayOnAwake = true;
        emitter.EmissionRate = rate;
        emitter.EndSizeFactor = 2.5f;
        emitter.Focus = 0.8f;
        return emitter;
    }

    private static ParticleEmitter Emitter(GameObject on, Color color, Color fadeTo, float speed, float size, float life)
    {
        var emitter = on.AddComponent<ParticleEmitter>();
        emitter.StartLifetime = life;
        emitter.StartSpeed = speed;
        emitter.StartSize = size;
        emitter.StartColor = color;
        // Ending at zero alpha makes particles fade rather than pop; Stream passes Smoke here, so
        // a plume greys as it thins.
        emitter.EndColor = fadeTo.WithAlpha(0f);
        return emitter;
    }
}
