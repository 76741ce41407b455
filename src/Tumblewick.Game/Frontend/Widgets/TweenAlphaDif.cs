using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Holds alpha tweens for other components; no behaviour of its own.</summary>
public sealed class TweenAlphaDif : Component
{
    // scene-set
    public TweenAlpha[] Alphas = [];
}
