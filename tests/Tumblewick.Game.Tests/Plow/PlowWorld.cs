using System.Numerics;
using Tumblewick.Game.Plow;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Plow;

/// <summary>
/// A run in progress with a bare vehicle whose "Plow" trigger stands on the track. The vehicle and
/// what it drives into share a parent, as the vehicle and the tower share the arena.
/// </summary>
internal sealed class PlowWorld : IDisposable
{
    public static readonly Vector3 PlowAt = new(0f, 1f, -15.7f);

    public PlowWorld(int seed = 5)
    {
        Round = new RoundWorld(seed);
        Arena = World.CreateObject("Arena");
        var vehicle = World.CreateObject("Vehicle", Arena.Transform);
        World.CreateObject("Plow", vehicle.Transform);
        vehicle.Transform.Position = PlowAt;
        Plow = TrainPlow.AddTo(vehicle, new Vector3(2f, 2f, 2f))!;
        Plow.ParticlePuff = new Template("Puff", _ => { });
        Plow.ParticlePuffNG = new Template("PuffNG", _ => { });
    }

    public RoundWorld Round { get; }
    public World World => Round.World;
    public TrainPlow Plow { get; }
    public GameObject Arena { get; }

    /// <summary>Puts something where the plow is and lets the physics report the entry.</summary>
    public GameObject DriveInto(Template template)
    {
        var thing = World.Instantiate(template, PlowAt, Quaternion.Identity, Arena.Transform);
        Round.Frames(3);
        return thing;
    }

    public void Dispose() => Round.Dispose();
}
