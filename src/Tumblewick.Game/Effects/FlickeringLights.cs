using Tumblewick.Game.Critters;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Effects;

/// <summary>
/// A light that wavers on Perlin noise between two intensities. The arena has one sun, so a lamp
/// shows its intensity as the glow of its glass (<see cref="Glow"/>); a set <see cref="TheLight"/>
/// takes it as is.
/// </summary>
public sealed class FlickeringLights : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    public float minIntensity = 0.25f;
    public float maxIntensity = 0.5f;
    public float random;
    public Light? TheLight;
    public Material? Glow;

    /// <summary>The intensity of the last frame.</summary>
    public float Intensity { get; private set; }

    private Color _fullGlow;

    protected override void Start()
    {
        random = Random.Range(0f, 0.5f);
        _fullGlow = Glow?.Emission ?? Color.Black;
    }

    protected override void Update()
    {
        float noise = Math.Clamp(Perlin.Noise(random, World.Time.Now), 0f, 1f);
        Intensity = minIntensity + noise * (maxIntensity - minIntensity);
        if (TheLight != null)
        {
            TheLight.Intensity = Intensity;
        }
        if (Glow != null)
        {
            float share = maxIntensity <= 0f ? 0f : Intensity / maxIntensity;
            Glow.Emission = new Color(_fullGlow.R * share, _fullGlow.G * share, _fullGlow.B * share);
        }
    }
}
