using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Restarts its scale tween whenever its object shows.</summary>
public sealed class ScaleTweenResetAndPlay : Component
{
    // scene-set
    public TweenScale? OwnScale;

    protected override void OnEnable() => OwnScale?.Restart();
}
