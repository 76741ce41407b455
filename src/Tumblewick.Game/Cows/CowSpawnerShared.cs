using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Cows;

public sealed class CowSpawnerShared
{
    /// <summary>The pool of random cows: cash cow 4 in 6, rocket and bomb cow 1 in 6 each.</summary>
    public CowType[] CowAFTERADD =
        [CowType.DefaultCow, CowType.RocketCow, CowType.DefaultCow, CowType.BombCow, CowType.DefaultCow, CowType.DefaultCow];
}
