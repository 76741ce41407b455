using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>The golden squirrel: hitting it with a shot earns an achievement (signed in only).</summary>
public sealed class SquirrelHunt : Component
{
    private AchievementQueue? _achievements;

    protected override void Start() => _achievements = World.GetService<GameMemory>()?.Achievements;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Proj") && _achievements != null)
        {
            _achievements.AppendIfSignedIn(_achievements.Ids.Squirrel);
        }
    }
}
