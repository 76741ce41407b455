using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// An element that slides in from its anchor each time it shows. One made showing (<see cref="StartsOn"/>)
/// slides in at once and skips the first showing after that.
/// </summary>
public sealed class AnchorAnimation : Component
{
    // scene-set
    public bool StartsOn;
    public TweenPosition? TWP;

    private Vector3 _from;
    private Vector3 _to;

    protected override void Awake()
    {
        if (TWP == null)
        {
            return;
        }
        _from = TWP.From;
        _to = TWP.To;
        if (StartsOn)
        {
            TWP.Enabled = true;
        }
    }

    protected override void OnEnable()
    {
        if (TWP == null)
        {
            return;
        }
        if (StartsOn)
        {
            StartsOn = false;
            return;
        }
        TWP.From = _from;
        TWP.To = _to;
        TWP.Delay = 0f;
        TWP.Restart();
    }
}
