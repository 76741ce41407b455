using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Plow;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Physics;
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
        // the game's own vehicle stands on the same spot of the track: only the bare one may sweep here
        World.Scene.Find(Game.Vehicle.VehicleScene.HolderName)?.SetActive(false);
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

    /// <summary>A cow place off the track holding a cow of <paramref name="kind"/>, made as the round controller makes it.</summary>
    public CowSpawner PlaceCow(CowType kind)
    {
        var module = World.CreateObject("Module", Arena.Transform);
        module.Transform.Position = PlowAt + new Vector3(0f, 0f, 30f);
        var place = World.CreateObject(TowerBuilder.CowPlaceName, module.Transform);
        World.CreateObject("Cow", place.Transform);
        var spawner = place.AddComponent(new CowSpawner { ThisCow = kind, CheckedSpawn = true, Cow = place.Transform.GetChild(0).GameObject });
        Assert.True(spawner.CowCollCheck() && spawner.SetCow(), $"no {kind} was made");
        return spawner;
    }

    /// <summary>Moves a part of the scene into the plow, as if it lay on the track, and lets the physics report it.</summary>
    public void Sweep(GameObject part)
    {
        if (part.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
        }
        part.Transform.Position = PlowAt;
        Round.Frames(3);
    }

    public void Dispose() => Round.Dispose();
}
