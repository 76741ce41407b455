using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Cows;

/// <summary>
/// Cows standing in the open, away from the arena, in a headless game world: made through their
/// cow places as the round controller makes them, and hit by thrown objects.
/// </summary>
internal sealed class CowYard : IDisposable
{
    public static readonly Vector3 Yard = new(200f, 20f, 200f);

    public CowYard(int seed = 3, int stage = 0)
    {
        Round = new RoundWorld(seed, stage);
    }

    public RoundWorld Round { get; }
    public World World => Round.World;

    /// <summary>Makes a cow of <paramref name="kind"/> at <paramref name="offset"/> from the yard; null when the place got none.</summary>
    public CowSpawner? Place(CowType kind, Vector3 offset = default, Action<CowSpawner>? setUp = null)
    {
        var module = World.CreateObject("Module");
        module.Transform.Position = Yard + offset;
        var place = World.CreateObject(TowerBuilder.CowPlaceName, module.Transform);
        World.CreateObject("Cow", place.Transform);
        var spawner = place.AddComponent(new CowSpawner { ThisCow = kind, CheckedSpawn = true, Cow = place.Transform.GetChild(0).GameObject });
        setUp?.Invoke(spawner);
        bool made = spawner.CowCollCheck() && spawner.SetCow();
        // one step so the new bodies stand where their objects are
        Round.Seconds(0.05f);
        return made ? spawner : null;
    }

    /// <summary>Play is live with the floor still (or, with <paramref name="floorMoving"/>, the floor on its way).</summary>
    public void Play(bool live = true, bool floorMoving = false)
    {
        Round.P.LevelPlaying = live;
        Round.P.FloorMoving = floorMoving;
        Round.P.Resetting = false;
    }

    /// <summary>Throws a small ball tagged <paramref name="tag"/> at a point, from 1.5 units to its side.</summary>
    public GameObject Throw(Vector3 at, string tag = CowRules.ShotTag, float speed = 12f)
    {
        var ball = World.CreateObject("Ball");
        ball.Tag = tag;
        ball.Transform.Position = at + new Vector3(-1.5f, 0f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(speed, 0f, 0f);
        return ball;
    }

    public static Vector3 CentreOf(GameObject obj) => obj.GetComponent<Collider>()?.Bounds.Center ?? obj.Transform.Position;

    public void Seconds(float seconds) => Round.Seconds(seconds);

    public void Dispose() => Round.Dispose();
}
