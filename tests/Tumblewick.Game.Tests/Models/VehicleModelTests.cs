/*
 * Checks the vehicle models against what other code relies on: parts found by name, axes that
 * point the right way, and sizes within limits. Each test builds a vehicle in a fresh headless
 * World, finds its parts through VehicleParts or measures it through ModelBounds. The theories run
 * over each index below VehicleModels.Count, so an added vehicle is tested without changes here.
 * Vehicles are built unrotated at the origin, which is why world axes and positions can stand for
 * the vehicle's own.
 */
using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Models;

public sealed class VehicleModelTests : IDisposable
{
    private readonly World _world = new();

    public static TheoryData<int> Vehicles => new(Enumerable.Range(0, VehicleModels.Count));

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Wheels_turn_about_their_own_axle(int index)
    {
        var vehicle = VehicleModels.Build(_world, index);

        var wheels = VehicleParts.Wheels(vehicle.Transform);

        // This also keeps the loop below from passing without having checked a single wheel.
        Assert.True(wheels.Count >= 4, $"{vehicle.Name} has {wheels.Count} wheels");
        foreach (var wheel in wheels)
        {
            // spinning about the wheel's local x must spin the tyre about its own axis, across the vehicle
            var tyreAxis = wheel.Find("Tyre")!.Up;
            // Two unit vectors on one line have a dot product of 1 or -1, so the absolute value
            // accepts an axle pointing to either side.
            Assert.Equal(1f, MathF.Abs(Vector3.Dot(tyreAxis, wheel.Right)), 3);
            Assert.Equal(1f, MathF.Abs(Vector3.Dot(wheel.Right, vehicle.Transform.Right)), 3);
        }
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_muzzle_hangs_under_the_gun_and_fires_forward_from_ahead_of_it(int index)
    {
        var vehicle = VehicleModels.Build(_world, index);

        var gun = VehicleParts.Find(vehicle.Transform, VehicleParts.Gun);
        var muzzle = VehicleParts.Find(vehicle.Transform, VehicleParts.Muzzle);

        Assert.NotNull(gun);
        Assert.NotNull(muzzle);
        Assert.True(muzzle.IsChildOf(gun));
        Assert.NotNull(VehicleParts.Find(gun, VehicleParts.GunPitch));
        // Forward is compared with world +Z to three decimals, so even a slightly tilted muzzle
        // fails.
        Assert.Equal(1f, Vector3.Dot(muzzle.Forward, Vector3.UnitZ), 3);
        Assert.True(muzzle.Position.Z > gun.Position.Z);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_vehicle_has_a_plow_at_its_front_and_a_seat_for_the_sheep(int index)
    {
        var vehicle = VehicleModels.Build(_world, index);

        var plow = VehicleParts.Find(vehicle.Transform, VehicleParts.Plow);

        Assert.NotNull(plow);
        Assert.True(plow.Position.Z > 1f, $"{vehicle.Name}'s plow sits at z {plow.Position.Z}");
        Assert.NotNull(VehicleParts.Find(vehicle.Transform, VehicleParts.SheepSeat));
    }

    [Fact]
    public void The_train_shows_its_plow_and_smokes_upwards()
    {
        // The train is picked by its index, so reordering the vehicles breaks this test.
        var train = VehicleModels.Build(_world, 1);

        var plow = VehicleParts.Find(train.Transform, VehicleParts.Plow)!;
        var smoke = VehicleParts.Find(train.Transform, VehicleParts.Smoke);

        // A plow node alone is enough for the test above; the train's must also have something to
        // draw.
        Assert.NotEmpty(plow.GameObject.GetComponentsInChildren<Platform.Rendering.MeshRenderer>());
        Assert.NotNull(smoke);
        Assert.Equal(1f, Vector3.Dot(smoke.Forward, Vector3.UnitY), 3);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Each_vehicle_fits_the_track_and_the_frame_budget(int index)
    {
        var vehicle = VehicleModels.Build(_world, index);

        var size = ModelBounds.Measure(vehicle).Size;

        Assert.InRange(size.Z, 2f, 3.1f);
        Assert.InRange(size.X, 1.2f, 2.4f);
        Assert.InRange(size.Y, 1f, 2.7f);
        // Both ends are inclusive: an empty model fails, and so does one with 60 primitives.
        Assert.InRange(ModelBounds.Primitives(vehicle), 1, 59);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Each_vehicle_stands_on_the_ground(int index)
    {
        var vehicle = VehicleModels.Build(_world, index);

        // The comparison rounds to one decimal, so a lowest point at 0.04 passes and one at 0.06
        // fails.
        Assert.Equal(0f, ModelBounds.Measure(vehicle).Min.Y, 1);
    }
}
