/*
 * Checks how long a pickup on the track lives and what ends it: its time runs out, the run ends,
 * or the vehicle's plow sweeps it up. The first two tests let the track spawn a pickup; the last
 * places a gold pile itself and drives each vehicle into it.
 */
using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Pickups;
using Tumblewick.Game.Plow;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Plow;

public class PickUpTests
{
    [Fact]
    public void A_dropped_pickup_spins_and_lasts_a_minute()
    {
        using var round = new RoundWorld(seed: 8);
        var track = round.World.Scene.FindObjectOfType<TrackPlacement>()!;

        track.Spawn();
        var pickup = track.LastSpawned!.GetComponent<PickUp>()!;

        Assert.Equal(PickUp.Lifetime, pickup.SurvivalLength);
        Assert.True(pickup.Round!.IsPlaying);
        // The two steps bracket the limit: the pickup still exists at 59 seconds and is gone at
        // 60.1.
        round.Seconds(59f);
        Assert.False(pickup.GameObject.IsDestroyed);
        round.Seconds(1.1f);
        Assert.True(pickup.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Either condition is enough: the game is no longer in a run, or it is but the end screen is
    /// up.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_pickup_goes_at_once_when_the_run_is_over(bool ingame, bool endScreen)
    {
        using var round = new RoundWorld(seed: 8);
        var play = round.World.Record<PlayStateShared>();
        var track = round.World.Scene.FindObjectOfType<TrackPlacement>()!;
        track.Spawn();
        var pickup = track.LastSpawned!;

        play.CurrentlyIngame = ingame;
        play.CurrentlyEndGameMenu = endScreen;
        round.Frames(3);

        Assert.True(pickup.IsDestroyed);
    }

    // each vehicle's plow sits at its own height and reach ahead of the vehicle
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_vehicle_collects_a_pickup_it_drives_through(int vehicle, bool right)
    {
        using var round = new RoundWorld(seed: 8).StartRun();
        WagonChosen.SetWagon(round.World, vehicle);
        var holder = round.World.Scene.Find(VehicleScene.HolderName)!;
        // a gold pile a quarter turn along the track from where the vehicle stands
        var at = Quaternion.CreateFromAxisAngle(Vector3.UnitY, right ? 0.5f : -0.5f);
        // Turning the position by 0.5 radians, about 29 degrees, around the vertical axis keeps
        // its distance from the centre, so the pile lies on the vehicle's path. The sign matches
        // the steering direction below.
        var spot = Vector3.Transform(holder.Transform.Position, at) with { Y = TrackPlacement.PickupHeight };
        var pile = round.World.Instantiate(PickupTemplates.For(ItemsToPickup.gold), spot, Quaternion.Identity);
        // The pile does not come from the track's spawner, so its lifetime has to be set by hand.
        pile.GetComponent<PickUp>()!.SurvivalLength = PickUp.Lifetime;
        int gold = round.Profile.Coins;

        // the run's screen lets the vehicle drive; this round has no screens
        holder.GetComponent<Movement>()!.Enabled = true;
        round.Movement.Right = right;
        round.Movement.Left = !right;
        Assert.True(round.StepUntil(() => pile.IsDestroyed, 20f), "the vehicle drove past the gold pile");

        Assert.Equal(1, round.Profile.GMPickupAll);
        Assert.Equal(1, round.Profile.GMPickupGP);
        // The gold is compared with the amount held before the drive, so the starting balance does
        // not matter.
        Assert.Equal(gold + TrainPlow.GoldPileGold, round.Profile.Coins);
    }
}
