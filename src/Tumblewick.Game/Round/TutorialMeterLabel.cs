using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>The tutorial's fixed meter text: always five pieces to smash.</summary>
public sealed class TutorialMeterLabel : Component
{
    public HudLabel TutLabel = new();

    protected override void OnEnable() => TutLabel.ShowTerm(ToppleBar.SmashTerm, "{BLOCKS_STAGE}", "5");
}
