using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Towers;

/// <summary>
/// A trigger volume inside a module that keeps other modules out of a gap its pieces leave open
/// (under an arch, inside a frame) while towers are built.
/// </summary>
public sealed class ImHit : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Transform.Parent != Transform.Parent && !other.GameObject.CompareTag("Floor"))
        {
            World.Record<PlacementShared>().FlaggedAsHit = true;
        }
    }
}
