using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Holds position tweens for other components; no behaviour of its own.</summary>
public sealed class TweenPositionDif : Component
{
    // scene-set
    public TweenPosition[] positions = [];
}
