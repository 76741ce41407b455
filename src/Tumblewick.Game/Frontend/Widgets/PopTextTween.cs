using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// A text that any component can pop: the world keeps this one as a service, and
/// <see cref="PopText(World)"/> replays its scale tween from the start.
/// </summary>
public sealed class PopTextTween : Component
{
    // scene-set
    public Label? TextToPop;
    public TweenScale? TSN;

    protected override void Start() => World.SetService(this);

    public void PopText()
    {
        if (TSN == null)
        {
            return;
        }
        TSN.ResetToBeginning();
        TSN.PlayForward();
    }

    /// <summary>Pops the world's text, if it has one.</summary>
    public static void PopText(World world) => world.GetService<PopTextTween>()?.PopText();
}
