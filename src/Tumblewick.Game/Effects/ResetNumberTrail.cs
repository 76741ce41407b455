using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Effects;

/// <summary>A number's trail that replays its tweens from the start whenever it is asked to (<see cref="Reset"/>).</summary>
public sealed class ResetNumberTrail : Component
{
    public bool Reset;
    public TweenScale? TS1;
    public TweenScale? TS2;
    public TweenAlpha? TA1;
    public TweenAlpha? TA2;
    public TweenPosition? TP1;

    /// <summary>The spring that takes over at the end of the rise.</summary>
    public Component? SP1;

    protected override void Update()
    {
        if (!Reset)
        {
            return;
        }
        foreach (var tween in new Tween?[] { TS1, TA1, TA2, TP1 })
        {
            if (tween != null)
            {
                tween.Enabled = false;
                tween.Restart();
            }
        }
        if (TS2 != null)
        {
            TS2.Enabled = false;
            TS2.ResetToBeginning();
        }
        Reset = false;
    }

    public void SpringTime()
    {
        if (SP1 != null)
        {
            SP1.Enabled = true;
        }
        if (TS2 != null)
        {
            TS2.Enabled = true;
        }
    }
}
