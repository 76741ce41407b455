using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>The end of a flash animation hides the flash.</summary>
public sealed class DisableFlash : Component
{
    public void DisableSelf() => GameObject.SetActive(false);
}
