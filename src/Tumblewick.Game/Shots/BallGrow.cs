using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Shots;

/// <summary>A ball that swells when it first strikes, rolling on through the tower bigger; ends in a puff.</summary>
public sealed class BallGrow : BallBehaviour
{
    public Template? PuffParticles;
    public PlatformAnimation? GrowAnim;

    protected override void OnFirstContact() => GrowAnim?.Play();

    protected override void End()
    {
        Puff(PuffParticles);
        Destroy(GameObject);
    }
}
