using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Shots;

/// <summary>A ball that blows up where it ends.</summary>
public sealed class BallExplode : BallBehaviour
{
    public GameObject? BombExplode;

    protected override void End()
    {
        Detonate(BombExplode);
        Destroy(GameObject);
    }
}
