/*
 * Drives a particle emitter through world steps and checks which particles are in its store after
 * growth, after a lowered cap and after another emitter was destroyed. The helper prepares a burst
 * at time zero with no steady emission, so the burst appears only once the world steps, and
 * particle counts are exact.
 */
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
        // Five seconds far outlasts the few frames a test runs, so no particle expires and upsets
        // the counts.
        emitter.StartLifetime = 5f;
        emitter.MaxParticles = max;
        emitter.Bursts.Add(new ParticleBurst(0f, burst));
        emitter.Play();
        return emitter;
    }

    /// <summary>
    /// The third case asks for 12 + 100 = 112 particles and gets 64; the fourth has its burst alone
    /// cut from 100 to 64.
    /// </summary>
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
        // Only burst particles lived through the step; those from Emit still have age 0. With 12
        // and 100 under a cap of 64, 12 are aged and 52 are new.
        Assert.Equal(Math.Min(burst, max), aged);
    }

    [Fact]
    public void Lowering_the_cap_below_the_live_particles_keeps_the_first_ones()
    {
        using var world = new World();
        var emitter = Emitter(world, 20, 64);
        world.Step(Frame);

        emitter.MaxParticles = 8;

        // The count drops as soon as the cap is set, before another step runs.
        Assert.Equal(8, emitter.ParticleCount);
        Assert.Equal(8, emitter.Particles.Length);
        world.Step(Frame);
        Assert.Equal(8, emitter.ParticleCount);
    }

    [Fact]
    public void A_new_emitter_shows_only_its_own_particles_when_it_takes_over_a_destroyed_ones_store()
    {
        using var world = new World();
        var first = Emitter(world, 12, 64);
        first.StartSpeed = 9f;
        world.Step(Frame);
        world.Step(Frame);
        Component.Destroy(first.GameObject);
        world.Step(Frame);

        var second = Emitter(world, 12, 64);
        // Set before the first step, so the burst starts at rest. A leftover from the first
        // emitter would show as speed 9 or as an age above one frame.
        second.StartSpeed = 0f;
        world.Step(Frame);

        Assert.Equal(12, second.ParticleCount);
        foreach (var p in second.Particles)
        {
            Assert.Equal(Frame, p.Age, 5);
            Assert.Equal(0f, p.Velocity.Length(), 3);
        }
        Assert.Equal(0, first.ParticleCount);
    }
}
