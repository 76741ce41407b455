using Tumblewick.Game.Messages;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The shots in hand (<see cref="MovementShared.ShotsAvailable"/>) change here and nowhere else:
/// a shot is taken, shots are given back, or a stage or run starts with a number of them. Every
/// change is published as <see cref="ShotsChanged"/>, which the HUD's count follows.
/// </summary>
public static class ShotBudget
{
    /// <summary>A shot leaves the vehicle.</summary>
    public static void TakeShot(World world) => Set(world, Shots(world) - 1, shotTaken: true);

    /// <summary>Shots come back: a cleared stage, an ammo crate, the daily's one more shot.</summary>
    public static void GiveBack(World world, int shots) => Set(world, Shots(world) + shots, shotTaken: false);

    /// <summary>A run, a stage or a retry starts with <paramref name="shots"/> in hand.</summary>
    public static void StartWith(World world, int shots) => Set(world, shots, shotTaken: false);

    private static int Shots(World world) => world.Record<MovementShared>().ShotsAvailable;

    private static void Set(World world, int shots, bool shotTaken)
    {
        world.Record<MovementShared>().ShotsAvailable = shots;
        world.Events.Publish(new ShotsChanged(shots, shotTaken));
    }
}
