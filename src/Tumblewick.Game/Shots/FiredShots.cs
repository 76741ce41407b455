using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Shots;

/// <summary>
/// The projectiles fired this stage, so the stage can clear them: a world service, made on first
/// use, that the gun adds to and the round empties.
/// </summary>
public sealed class FiredShots
{
    public List<GameObject> Balls { get; } = [];

    public static FiredShots Of(World world)
    {
        var shots = world.GetService<FiredShots>();
        if (shots == null)
        {
            shots = new FiredShots();
            world.SetService(shots);
        }
        return shots;
    }
}
