/*
 * Checks two placement rules in small worlds built by hand. The first test puts a tower piece
 * beside an obstacle, steps the physics and reads whether the overlap was reported. The second
 * forces a pickup onto the track and checks its kind and position.
 */
using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Towers;

public class OverlapReportTests
{
    public enum Obstacle
    {
        FloorOnly,
        OtherModule,
        Roof,
    }

    /// <summary>
    /// The second and fourth rows have the same overlap and differ only in the recorded pose, which
    /// silences the report. Contact with the floor alone is not reported either.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.FloorOnly, false, false)]
    [InlineData(Obstacle.OtherModule, false, true)]
    [InlineData(Obstacle.Roof, false, true)]
    [InlineData(Obstacle.OtherModule, true, false)]
    public void A_piece_under_test_reports_what_it_touches(Obstacle obstacle, bool poseRecorded, bool reported)
    {
        using var world = new World();
        var floor = world.CreateObject("Floor");
        floor.Tag = "Floor";
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        if (obstacle != Obstacle.FloorOnly)
        {
            var other = world.CreateObject(obstacle == Obstacle.Roof ? "Roof" : "Module");
            var touched = world.CreateObject("Cube", other.Transform);
            touched.Tag = obstacle == Obstacle.Roof ? "Roof" : "Untagged";
            // The centres are 0.8 apart on x, close enough for the two default-sized colliders to
            // overlap. The touched cube has a different parent from the tested piece, so it
            // belongs to another module.
            touched.Transform.Position = new Vector3(0.8f, 0.5f, 0);
            touched.AddComponent<BoxCollider>();
        }
        var module = world.CreateObject("Tested");
        var piece = world.CreateObject("Cube", module.Transform);
        piece.Transform.Position = new Vector3(0, 0.5f, 0);
        piece.AddComponent<BoxCollider>();
        piece.AddComponent<Rigidbody>();
        var block = piece.AddComponent<TowerPiece>();
        // Set before the first step, so that no contact is handled with the other value.
        block.BlockSet = poseRecorded;

        for (int i = 0; i < 6; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(reported, block.Hit);
        // A hit must reach both the piece and the shared placement record, and neither may be set
        // when no report is due.
        Assert.Equal(reported, world.Record<PlacementShared>().FlaggedAsHit);
    }

    [Fact]
    public void A_forced_track_pickup_is_the_power_shot_far_from_the_vehicle()
    {
        using var world = new World(new WorldOptions { Seed = 9 });
        var vehicle = world.CreateObject("TrainPOS");
        vehicle.Transform.Position = new Vector3(TrackPlacement.TrackRadius, 1, 0);
        // The templates build nothing, because the test tells the pickups apart by name alone.
        var gold = new Template("GoldPickup", _ => { });
        var power = new Template("PowerPickup", _ => { });
        var track = world.CreateObject("Track").AddComponent(new TrackPlacement { itemsToSpawn = [gold, power], TrainPOS = vehicle });
        world.Record<TrackPlacementShared>().MaxPSSpawn = 2;

        track.TrySpawnF(true);

        var pickup = track.LastSpawned!;
        Assert.Equal("PowerPickup", pickup.Name);
        // The allowance was set to 2 beforehand, so an unchanged value shows that a forced pickup
        // does not use it up.
        Assert.Equal(2, world.Record<TrackPlacementShared>().MaxPSSpawn);
        // Height is left out: the distance from the centre is measured on x and z. The vehicle
        // stands on the same circle, so the next check asks for a spot at least 25 units away from
        // it.
        Assert.Equal(TrackPlacement.TrackRadius, new Vector2(pickup.Transform.Position.X, pickup.Transform.Position.Z).Length(), 3);
        Assert.True(Vector3.Distance(pickup.Transform.Position, vehicle.Transform.Position) >= 25f);
    }
}
