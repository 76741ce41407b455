using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Towers;

/// <summary>Removes a short-lived effect once it has played.</summary>
public sealed class SelfDestruct : Component
{
    public float Seconds = 1f;

    protected override void Start() => Invoke(Vanish, Seconds);

    public void Vanish() => Destroy(GameObject);
}
