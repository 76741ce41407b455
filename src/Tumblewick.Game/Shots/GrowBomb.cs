using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Shots;

/// <summary>
/// A ball that swells on its first strike and, when its time is up, blows up with a heavy shake;
/// the ball itself goes a moment later ("Des") so the blast is seen leaving it.
/// </summary>
public sealed class GrowBomb : BallBehaviour
{
    public const float DestroyDelay = 0.1f;

    public GameObject? BombExplode;
    public PlatformAnimation? GrowAnim;

    protected override void OnFirstContact() => GrowAnim?.Play();

    protected override void End()
    {
        Detonate(BombExplode);
        ShakeHeavy();
        Invoke(Des, DestroyDelay);
    }

    protected override void EndOnHit()
    {
        Detonate(BombExplode);
        Destroy(GameObject);
    }

    public void Des() => Destroy(GameObject);
}
