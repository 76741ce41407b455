using Tumblewick.Game.Popups;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// The waiting overlay's close button: the end-of-run countdown may count again. Hiding the overlay
/// itself comes with the overlay (the front end's purchase timer).
/// </summary>
public sealed class SelfCloseCon : Component
{
    public void CloseSelf()
    {
        var countdown = World.Record<EndTimerNormalShared>();
        if (!countdown.CanCountDown)
        {
            countdown.CanCountDown = true;
        }
    }
}
