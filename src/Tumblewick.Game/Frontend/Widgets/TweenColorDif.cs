using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>As <see cref="TweenScaleDif"/> for colour tweens, and a way to put them all back.</summary>
public sealed class TweenColorDif : Component
{
    // scene-set
    public TweenColor[] Scales = [];

    public void PlayOne() => Replay(0);

    public void PlayTwo() => Replay(1);

    public void ResetTweens()
    {
        foreach (var tween in Scales)
        {
            tween.ResetToBeginning();
        }
    }

    private void Replay(int index)
    {
        if (index >= Scales.Length)
        {
            return;
        }
        Scales[index].ResetToBeginning();
        Scales[index].PlayForward();
    }
}
