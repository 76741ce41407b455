using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

/// <summary>A ball that bursts at its first contact into the small balls it carries, flung every way.</summary>
public sealed class BallMultiply : Component
{
    public const float BurstSpeed = 25f;

    public float time = 3f;
    public Template? SpawnSoundFX;
    public GameObject[] BallsToFlyAround = [];

    private bool _burst;

    protected override void OnEnable()
    {
        // listed with the stage's shots, so they go when the stage is cleared even if never released
        var shots = FiredShots.Of(World).Balls;
        foreach (var ball in BallsToFlyAround)
        {
            shots.Add(ball);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_burst)
        {
            return;
        }
        _burst = true;
        if (SpawnSoundFX != null && collision.Contacts.Count > 0)
        {
            World.Instantiate(SpawnSoundFX, collision.Contacts[0].Point, Transform.Rotation);
        }
        foreach (var ball in BallsToFlyAround)
        {
            Release(ball);
        }
        Destroy(GameObject);
    }

    private void Release(GameObject ball)
    {
        if (!Exists(ball))
        {
            return;
        }
        ball.Transform.SetParent(null, true);
        ball.SetActive(true);
        if (ball.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(World.Random.OnUnitSphere * BurstSpeed, ForceMode.VelocityChange);
        }
    }
}
