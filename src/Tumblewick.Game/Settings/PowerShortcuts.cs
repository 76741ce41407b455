using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Settings;

/// <summary>
/// The power-ups' keys (Q and E unless rebound; the pad's west and north buttons): each presses its
/// HUD button, the use button while there is stock and the buy button when there is none.
/// </summary>
public sealed class PowerShortcuts : Component
{
    // scene-set
    public PowerButton PowerShot = null!;
    public PowerButton Zapper = null!;

    protected override void Update()
    {
        var actions = World.Input.Actions;
        if (actions.WasPressed(GameActions.PowerShot))
        {
            Press(PowerShot);
        }
        if (actions.WasPressed(GameActions.Zapper))
        {
            Press(Zapper);
        }
    }

    private static void Press(PowerButton button)
    {
        if (!button.Holder.ActiveInHierarchy)
        {
            return;
        }
        if (button.Use.IsActiveAndEnabled)
        {
            button.Use.Click();
        }
        else
        {
            button.Buy.Click();
        }
    }
}
