using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Shots;

/// <summary>The HUD's shot counter gives a little bounce when shots come in.</summary>
public sealed class AmmoBounce : Component
{
    public TweenScale? TWS;

    protected override void Awake() => World.Record<AmmoBounceShared>().STWS = TWS;

    public static void BounceAmmoNow(World world)
    {
        var tween = world.Record<AmmoBounceShared>().STWS;
        if (tween == null)
        {
            return;
        }
        tween.Enabled = true;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
