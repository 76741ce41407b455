using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>Hides its object, showing another in its place when one is set.</summary>
public sealed class DisableMeGui : Component
{
    // scene-set
    public GameObject? SomethingElseToActivate;

    public void DisableMe()
    {
        SomethingElseToActivate?.SetActive(true);
        GameObject.SetActive(false);
    }
}
