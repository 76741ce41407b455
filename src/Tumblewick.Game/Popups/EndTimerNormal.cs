/*
 * Writes the gems owned and the resupply price into two labels each time the display is enabled,
 * and leaves the countdown to the base class, whose run flag it keeps in a world record.
 */
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

/// <summary>The countdown display shown with the resupply offer: it also shows the gems owned and the price.</summary>
public sealed class EndTimerNormal : EndOfRunCountdown
{
    public const int DefaultSupplyPrice = 2;

    // scene-set
    public Label? CurSupply;
    public Label? CostSupply;

    protected override bool CanCountDown
    {
        get => World.Record<EndTimerNormalShared>().CanCountDown;
        set => World.Record<EndTimerNormalShared>().CanCountDown = value;
    }

    protected override bool InTutorial => Profile.TUTORIALENABLED == 1;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Zero counts as no price set, so it becomes 2 before the labels are written; any other
        // value stands.
        if (Profile.SuppliesNeeded == 0)
        {
            Profile.SuppliesNeeded = DefaultSupplyPrice;
        }
        if (CurSupply != null)
        {
            CurSupply.Text = Profile.Gems.ToString();
        }
        if (CostSupply != null)
        {
            CostSupply.Text = Profile.SuppliesNeeded.ToString();
        }
    }
}
