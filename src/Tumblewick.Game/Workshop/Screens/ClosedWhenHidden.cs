using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Workshop.Screens;

/// <summary>
/// A page inside another screen that does not come back open with it: when the screen around it
/// hides (closed, or left by the back key), the page shuts too.
/// </summary>
public sealed class ClosedWhenHidden : Component
{
    // the screen around is already dark, so this only clears the page's own switch
    protected override void OnDisable() => GameObject.SetActive(false);
}
