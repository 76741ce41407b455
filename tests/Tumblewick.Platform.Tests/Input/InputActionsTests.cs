/*
 * Checks the per-frame state of input actions. A frame opens with BeginFrame, after which the
 * bindings report what is held and offer axis values; the queries then answer for that frame.
 * Pressed and released come from the difference to the frame before.
 */
using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Platform.Tests.Input;

public class InputActionsTests
{
    [Fact]
    public void Pressed_and_released_last_one_frame_each()
    {
        var actions = new InputActions();
        var seen = new List<string>();
        foreach (bool held in new[] { false, true, true, false, false })
        {
            actions.BeginFrame();
            // A hold lasts one frame and must be reported again in the next; leaving it out is
            // what releases the action.
            if (held)
            {
                actions.Hold(GameActions.Fire);
            }
            seen.Add((actions.IsHeld(GameActions.Fire) ? "H" : "-") + (actions.WasPressed(GameActions.Fire) ? "P" : "-") + (actions.WasReleased(GameActions.Fire) ? "R" : "-"));
        }
        // held / pressed / released per frame
        Assert.Equal(["---", "HP-", "H--", "--R", "---"], seen);
    }

    [Fact]
    public void Two_bindings_holding_one_action_count_once_and_unknown_actions_read_free()
    {
        var actions = new InputActions();
        actions.BeginFrame();
        actions.Hold(GameActions.DriveLeft);
        // The second hold must not make the action look held already, which would hide the press.
        actions.Hold(GameActions.DriveLeft);
        Assert.True(actions.WasPressed(GameActions.DriveLeft));
        Assert.False(actions.IsHeld("NoSuchAction") || actions.WasReleased("NoSuchAction"));
    }

    [Fact]
    public void The_strongest_axis_offer_wins_and_axes_reset_each_frame()
    {
        var actions = new InputActions();
        actions.BeginFrame();
        actions.OfferAxis(GameActions.Aim, new Vector2(0.9f, 0f));
        // The weaker offer comes last, with a length of about 0.14 against 0.9, so strength
        // decides and not order.
        actions.OfferAxis(GameActions.Aim, new Vector2(0.1f, 0.1f));
        Assert.Equal(new Vector2(0.9f, 0f), actions.GetAxis(GameActions.Aim));
        actions.BeginFrame();
        Assert.Equal(Vector2.Zero, actions.GetAxis(GameActions.Aim));
    }
}
