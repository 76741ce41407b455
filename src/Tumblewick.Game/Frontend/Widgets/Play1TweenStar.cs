using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Chains a second star pulse after the first: the first one's end calls <see cref="PlaySecond"/>.</summary>
public sealed class Play1TweenStar : Component
{
    // scene-set
    public TweenScale? TWS;

    public void PlaySecond() => TWS?.Restart();
}
