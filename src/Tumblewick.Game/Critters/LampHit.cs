using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>A lamp at the arena's edge; every knock on it is counted.</summary>
public sealed class LampHit : Component
{
    protected override void OnCollisionEnter(Collision collision) => World.Record<GameMemoryShared>().GMLampHit += 1;
}
