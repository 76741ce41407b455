using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Round;

/// <summary>The tutorial's fixed meter text: always five pieces to smash.</summary>
public sealed class TutorialMeterLabel : Component
{
    public Label? TutLabel;

    protected override void OnEnable() => TutLabel?.SetCount("{BLOCKS_STAGE}", 5);
}
