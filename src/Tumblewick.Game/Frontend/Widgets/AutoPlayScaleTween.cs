using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Plays its scale tween whenever its object shows, and puts it back when it hides.</summary>
public sealed class AutoPlayScaleTween : Component
{
    // scene-set
    public TweenScale? ThisToPlay;

    protected override void OnEnable() => ThisToPlay?.PlayForward();

    protected override void OnDisable() => ThisToPlay?.ResetToBeginning();
}
