using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// Menu panels slide and grow in every time they are shown: on showing the tweens play forward,
/// on hiding they go back to their start, so a panel hidden mid-way starts over next time.
/// </summary>
public sealed class ResetMenuTween : Component
{
    // scene-set, each optional
    public TweenScale? TWS;
    public TweenPosition? TWP;

    protected override void OnEnable()
    {
        TWS?.PlayForward();
        TWP?.PlayForward();
    }

    protected override void OnDisable()
    {
        TWP?.ResetToBeginning();
        TWS?.ResetToBeginning();
    }
}
