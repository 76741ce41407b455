using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>The press pulse of buttons and HUD icons: entry 0 for the press, entry 1 for the release.</summary>
public sealed class TweenScaleDif : Component
{
    // scene-set
    public TweenScale[] Scales = [];

    public void PlayOne() => Replay(0);

    public void PlayTwo() => Replay(1);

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
