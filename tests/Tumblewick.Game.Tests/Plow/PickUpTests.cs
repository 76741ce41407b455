/*
 * Checks how long a pickup dropped by TrackPlacement stays in the world: a full minute during a
 * run, and just a few frames once the run is over.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Pickups;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;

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
        // Brackets the minute: still there at 59 s, gone at 60.1 s, with the last tenth leaving
        // room for frame rounding.
        round.Seconds(59f);
        Assert.False(pickup.GameObject.IsDestroyed);
        round.Seconds(1.1f);
        Assert.True(pickup.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_pickup_goes_at_once_when_the_run_is_over(bool ingame, bool endScreen)
    {
        using var round = new RoundWorld(seed: 8);
        var gui = round.World.Record<GUIMasterShared>();
        var track = round.World.Scene.FindObjectOfType<TrackPlacement>()!;
        track.Spawn();
        var pickup = track.LastSpawned!;

        // Either sign is enough: no longer in game, or still marked in game with the end screen
        // up.
        gui.CurrentlyIngame = ingame;
        gui.CurrentlyEndGameMenu = endScreen;
        round.Frames(3);

        Assert.True(pickup.IsDestroyed);
    }
}
