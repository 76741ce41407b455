using Tumblewick.Game.Cows;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Arena;

/// <summary>The particle effects of the arena's life: an angry sheep's puff and the tractor's damage smoke.</summary>
public static class ArenaEffects
{
    public static readonly Color AngryRed = new(0.95f, 0.2f, 0.15f);
    public static readonly Color DarkSmoke = new(0.25f, 0.24f, 0.24f);

    /// <summary>A dark cloud shot through with red, over the head; plays when asked.</summary>
    public static ParticleEmitter AngryPuff(GameObject on)
    {
        var puff = CowEffects.OneShot(on, AngryRed, count: 28, speed: 2.5f, size: 0.55f, life: 0.9f);
        puff.EndColor = DarkSmoke.WithAlpha(0f);
        puff.GravityModifier = -0.3f;
        puff.Focus = 0.5f;
        return puff;
    }

    /// <summary>Thick black smoke out of the exhaust, off until the tractor breaks down.</summary>
    public static ParticleEmitter DamageSmoke(GameObject on)
    {
        var smoke = CowEffects.Stream(on, DarkSmoke, rate: 14f, speed: 1.8f, size: 0.6f, life: 1.8f);
        smoke.PlayOnAwake = false;
        smoke.GravityModifier = -0.15f;
        return smoke;
    }
}
