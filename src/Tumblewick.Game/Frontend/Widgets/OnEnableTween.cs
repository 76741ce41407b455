using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Restarts its scale tween on showing, at once; an object shown squashed flat (scale x 0) stays still.</summary>
public sealed class OnEnableTween : Component
{
    // scene-set
    public TweenScale? TTS;

    protected override void OnEnable()
    {
        if (TTS == null || Transform.LocalScale.X == 0f)
        {
            return;
        }
        TTS.Delay = 0f;
        TTS.Restart();
    }
}
