using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>The golden squirrel: hitting it with a shot earns an achievement (signed in only).</summary>
public sealed class SquirrelHunt : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Proj") && GameMemory.Of(World)?.Achievements is { } achievements)
        {
            achievements.AppendIfSignedIn(achievements.Ids.Squirrel);
        }
    }
}
