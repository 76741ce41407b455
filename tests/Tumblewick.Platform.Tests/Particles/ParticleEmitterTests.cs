using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Platform.Tests.Particles;

/// <summary>The particle store grows as particles come, so every spawned particle must survive the growth, up to the cap.</summary>
public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;

    private static ParticleEmitter Emitter(World world, int burst, int max)
    {
        var emitter = world.CreateObject("puff").AddComponent<ParticleEmitter>();
        emitter.EmissionRate = 0f;
        emitter.StartLifetime = 5f;
        emitter.MaxParticles = max;
        emitter.Bursts.Add(new ParticleBurst(0f, burst));
        emitter.Play();
        return emitter;
    }

    [Theory]
    [InlineData(12, 0, 64, 12)]
    [InlineData(12, 20, 64, 32)]
    [InlineData(12, 100, 64, 64)]
    [InlineData(100, 0, 64, 64)]
    [InlineData(0, 3, 64, 3)]
    public void A_burst_and_later_particles_are_all_kept_up_to_the_cap(int burst, int later, int max, int expected)
    {
        using var world = new World();
        var emitter = Emitter(world, burst, max);
        world.Step(Frame);
        emitter.Emit(later);

        Assert.Equal(expected, emitter.ParticleCount);
        int aged = 0;
        foreach (var p in emitter.Particles)
        {
            Assert.Equal(5f, p.Lifetime);
            aged += p.Age > 0f ? 1 : 0;
        }
        Assert.Equal(Math.Min(burst, max), aged);
    }

    [Fact]
    public void Lowering_the_cap_below_the_live_particles_keeps_the_first_ones()
    {
        using var world = new World();
        var emitter = Emitter(world, 20, 64);
        world.Step(Frame);

        emitter.MaxParticles = 8;

        Assert.Equal(8, emitter.ParticleCount);
        Assert.Equal(8, emitter.Particles.Length);
        world.Step(Frame);
        Assert.Equal(8, emitter.ParticleCount);
    }
}
