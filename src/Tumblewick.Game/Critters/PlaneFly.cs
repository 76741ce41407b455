/*
 * Keeps one flight pending while enabled: Fly plays the clip and schedules the next call, and
 * disabling cancels it, which ends the chain.
 */
using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Critters;

/// <summary>A little plane crossing the sky now and then.</summary>
public sealed class PlaneFly : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    public PlatformAnimation? FlyAnim;

    protected override void OnEnable() => Invoke(Fly, Random.Range(5, 10));

    protected override void OnDisable() => CancelInvoke(nameof(Fly));

    public void Fly()
    {
        FlyAnim?.Play();
        // Counted from the clip's start, not its end.
        Invoke(Fly, Random.Range(10, 20));
    }
}
