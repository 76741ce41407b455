/*
 * Checks that the driving state set through TrainAnim's static calls reaches the wheel animations,
 * and that the train's whistle waits out its time just while driving. Each test adds TrainAnim to
 * a built vehicle and steps the world once before reading the shared record.
 */
using Tumblewick.Game.Models;
using Tumblewick.Game.Plow;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Plow;

public class TrainAnimTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Driving_turns_the_wheels_and_the_train_s_rods_turn_the_other_way(int vehicleIndex)
    {
        using var world = new World(new WorldOptions { Seed = 2 });
        var vehicle = VehicleModels.Build(world, vehicleIndex);
        var anim = TrainAnim.AddTo(vehicle, vehicleIndex);
        world.Step(1f / 60f);
        var s = world.Record<TrainAnimShared>();
        Assert.Same(anim, world.GetService<TrainAnim>());
        float wheelSpeed = s.SAnimSpeedGame * s.animSpeed;

        TrainAnim.Right(world);
        Assert.True(s.Running && s.RightB && s.playSound);
        // For vehicle 1 the first wheel runs at the negated speed while the second keeps the sign,
        // so driving right gives opposite directions.
        Assert.Equal(vehicleIndex == 1 ? -wheelSpeed : wheelSpeed, SpeedOf(anim.Wheel1!));
        Assert.Equal(wheelSpeed, SpeedOf(anim.Wheel2!));

        TrainAnim.Left(world);
        Assert.Equal(-wheelSpeed, SpeedOf(anim.Wheel2!));

        TrainAnim.Stop(world);
        Assert.False(s.Running || s.LeftB || s.RightB || s.playSound);
        Assert.Equal(0f, SpeedOf(anim.Wheel2!));
    }

    [Fact]
    public void The_train_whistles_only_while_driving()
    {
        using var world = new World(new WorldOptions { Seed = 2 });
        var vehicle = VehicleModels.Build(world, TrainAnim.TrainIndex);
        var whistle = vehicle.AddComponent<AudioSource>();
        whistle.Clip = new AudioClip("Whistle", new float[44100 * 2], 44100);
        TrainAnim.AddTo(vehicle, TrainAnim.TrainIndex, whistle);
        world.Step(1f / 60f);
        var s = world.Record<TrainAnimShared>();
        Assert.InRange(s.ChooRandom, 60f, 179f);

        // 200 s of standing still outlasts the longest wait of 179 s, so a wait that also ran down
        // at rest would have ended.
        for (int i = 0; i < 60 * 200; i++)
        {
            world.Step(1f / 60f);
        }
        Assert.False(whistle.IsPlaying);

        float untilWhistle = s.ChooRandom;
        // Two spare frames cover rounding: a 60 s wait gives 3602. The clip lasts 2 s, so it is
        // still playing when the loop ends.
        int frames = (int)(untilWhistle * 60f) + 2;
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
            TrainAnim.Right(world);
        }
        Assert.True(whistle.IsPlaying);
        // A new wait has been drawn; the lower bound allows for a little of it having run already.
        Assert.InRange(s.ChooRandom, 59f, 180f);
    }

    private static float SpeedOf(Platform.Animation.Animation wheel) => wheel[wheel.DefaultClip!]!.Speed;
}
