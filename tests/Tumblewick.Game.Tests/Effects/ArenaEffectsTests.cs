/*
 * Steps small scene effects in a headless world and checks what can be observed: a stepped
 * rotation, puffs from a block hitting the ground, and a lamp's intensity range. The rotator and
 * the lamp get a bare World, while the puff test needs a started round for its arena, blocks and
 * LevelPlaying flag. Time advances only through explicit steps, so the results depend on step
 * counts and seeds, not on the machine's speed.
 */
using System.Numerics;
using Tumblewick.Game.Effects;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Effects;

public sealed class ArenaEffectsTests
{
    [Fact]
    public void A_stepwise_rotator_turns_thirty_degrees_once_a_second_about_each_axis_set()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var turner = world.CreateObject("Hand");
        turner.AddComponent(new TMTSimpleRotate { yAxis = 1, stepRotate = true });
        // 59 steps are about 0.98 s, just short of the first turn, so the angle must still be 0.
        // The next 62 bring the total to 121 steps, about 2.02 s, where one turn of 30 degrees is
        // expected.
        for (int i = 0; i < 59; i++)
        {
            world.Step(1f / 60f);
        }
        Assert.Equal(0f, turner.Transform.LocalEulerAngles.Y, 2);

        for (int i = 0; i < 62; i++)
        {
            world.Step(1f / 60f);
        }
        Assert.Equal(30f, turner.Transform.LocalEulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_block_landing_hard_on_the_grass_puffs_only_while_play_is_live(bool live, int puffs)
    {
        using var game = new RoundWorld(seed: 2).StartRun();
        int spawned = 0;
        // The template's build callback counts instead of making a visible puff, so spawned is the
        // number of puffs asked for.
        var counted = new Template("CountedPuff", _ => spawned++);
        foreach (var ground in game.World.Scene.FindIncludingInactive("Arena")!.Transform.Children.Select(t => t.GameObject.GetComponent<GroundPuff>()))
        {
            if (ground != null)
            {
                ground.PuffBlock = counted;
            }
        }
        game.P.LevelPlaying = live;
        var piece = game.Pieces[0];
        var body = piece.GetComponent<Rigidbody>()!;
        // The block is made non-kinematic and detached from its tower so that physics moves it
        // alone. The downward speed of 3 makes it land hard within the 0.3 s that follow.
        body.IsKinematic = false;
        body.Mass = 2f;
        piece.Transform.SetParent(null, true);
        piece.Transform.Position = new Vector3(0f, 2.5f, 25f);
        piece.Transform.Rotation = Quaternion.Identity;
        body.Velocity = new Vector3(0f, -3f, 0f);

        game.Seconds(0.3f);

        Assert.Equal(puffs, spawned);
    }

    [Fact]
    public void A_flickering_lamp_stays_between_its_two_intensities()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var lamp = world.CreateObject("Lamp").AddComponent(new FlickeringLights());
        for (int i = 0; i < 300; i++)
        {
            // The range is checked after each of the 300 steps, about five seconds, so a brief
            // overshoot is caught too.
            world.Step(1f / 60f);
            Assert.InRange(lamp.Intensity, lamp.minIntensity, lamp.maxIntensity);
        }
    }
}
