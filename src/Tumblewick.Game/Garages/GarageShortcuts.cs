using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Garages;

/// <summary>
/// A garage's keys and pad buttons: the drive keys and the shoulder buttons step the strip, fire
/// presses the main button, or closes the purchase banner while it is up.
/// </summary>
public sealed class GarageShortcuts : Component
{
    // scene-set
    public DragSelection? Tracker;
    public GarageScreen? Screen;
    public Action? Selector;
    public Action? UnBrag;

    protected override void Update()
    {
        var actions = World.Input.Actions;
        if (Tracker == null || Screen == null)
        {
            return;
        }
        if (actions.WasPressed(GameActions.Fire))
        {
            (Screen.NewItemBought.ActiveSelf ? UnBrag : Selector)?.Invoke();
        }
        else if (Screen.NewItemBought.ActiveSelf)
        {
            return;
        }
        else if (actions.WasPressed(GameActions.DriveLeft) || actions.WasPressed(GameActions.BrowseLeft))
        {
            Tracker.ClickArrowLeft();
        }
        else if (actions.WasPressed(GameActions.DriveRight) || actions.WasPressed(GameActions.BrowseRight))
        {
            Tracker.ClickArrowRight();
        }
    }
}
