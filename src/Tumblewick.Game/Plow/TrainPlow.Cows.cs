using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Plow;

// The sweep of cows the vehicle drives into: rocket cows and their riders, cows sent back home.
public sealed partial class TrainPlow
{
    /// <summary>
    /// Part of a cow that tumbled out of its place: a rocket cow's rocket or rider is put away (the
    /// rocket counts as played once); any other cow goes back home and its place is put away.
    /// </summary>
    private void SweepCow(GameObject obj, CowSpawner place)
    {
        if (place.ThisCow == CowType.RocketCow && place.Cow?.GetComponent<RocketCowHolder>()?.RCS is { } rocket)
        {
            SweepRocket(obj, rocket);
            return;
        }
        Puff(ParticlePuff, obj.Transform.Position);
        place.ResetTheCow();
        place.GameObject.SetActive(false);
    }

    private void SweepRocket(GameObject obj, Rocket rocket)
    {
        if (!rocket.HasBeenPlayed)
        {
            rocket.HasBeenPlayed = true;
            Memory.GMRockCowPlayer += 1;
        }
        var swept = obj == rocket.GameObject ? rocket.GameObject
            : obj == rocket.Board ? rocket.Board
            : null;
        if (swept != null)
        {
            Puff(ParticlePuff, obj.Transform.Position);
            swept.SetActive(false);
        }
    }
}
