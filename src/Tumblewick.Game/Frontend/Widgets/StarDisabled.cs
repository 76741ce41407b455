using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>A star that pulses in on showing; its animation hides it (<see cref="OffAgain"/>) or lights the earned star (<see cref="OnNow"/>).</summary>
public sealed class StarDisabled : Component
{
    // scene-set
    public TweenAlpha? TA1;
    public TweenScale? TS1;
    public TweenScale? TS2;
    public GameObject? ArhcievedStarActivate;

    protected override void OnEnable()
    {
        TA1?.Restart();
        TS1?.Restart();
        TS2?.Restart();
    }

    public void OffAgain() => GameObject.SetActive(false);

    public void OnNow() => ArhcievedStarActivate?.SetActive(true);
}
