using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Garages;

/// <summary>
/// A garage's keys and pad buttons: the drive keys and the shoulder buttons step the strip. Space,
/// Enter and the south button press the focused control, which starts on the main button (or the
/// purchase banner's OK while it is up).
/// </summary>
public sealed class GarageShortcuts : Component
{
    // scene-set
    public DragSelection? Tracker;
    public GarageScreen? Screen;

    protected override void Update()
    {
        var actions = World.Input.Actions;
        if (Tracker == null || Screen == null)
        {
            return;
        }
        if (Screen.NewItemBought.ActiveSelf)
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
