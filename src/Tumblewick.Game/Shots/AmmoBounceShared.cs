using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Shots;

/// <summary>The shot counter's bounce, published for whoever hands out shots.</summary>
public sealed class AmmoBounceShared
{
    public TweenScale? STWS;
}
