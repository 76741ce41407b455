using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Shots;

/// <summary>A plain ball: ends in a puff of smoke.</summary>
public sealed class BallDisappear : BallBehaviour
{
    public Template? PuffParticles;

    protected override void End()
    {
        Puff(PuffParticles);
        Destroy(GameObject);
    }
}
