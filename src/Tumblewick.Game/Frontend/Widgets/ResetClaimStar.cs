using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>The star that flies when a mission is claimed: grows and fades in on showing, hides itself when told.</summary>
public sealed class ResetClaimStar : Component
{
    // scene-set
    public TweenScale? TWS;
    public TweenAlpha? TWA;

    protected override void OnEnable()
    {
        TWS?.Restart();
        TWA?.Restart();
    }

    public void DisableSelf() => GameObject.SetActive(false);
}
