/*
 * Restarts, whenever the component is enabled, the alpha tween of the first crosshair found active
 * in the hierarchy.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Vehicle;

/// <summary>When shown, the crosshair in use flashes in.</summary>
public sealed class CrossHairBounce : Component
{
    public TweenAlpha? TWA1, TWA2, TWA3, TWA4;

    protected override void OnEnable()
    {
        foreach (var tween in new[] { TWA1, TWA2, TWA3, TWA4 })
        {
            if (tween != null && tween.GameObject.ActiveInHierarchy)
            {
                // Without the reset, a tween already at its end would have nothing left to play.
                tween.ResetToBeginning();
                tween.Enabled = true;
                tween.PlayForward();
                return;
            }
        }
    }
}
