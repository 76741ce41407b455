using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Shots;

/// <summary>The shot's power-shot flags and the projectiles fired this stage.</summary>
public sealed class ProjActivationShared
{
    public bool PowerShotON;
    public bool NextPowerShotON;
    public bool ShotON;
    public List<GameObject> BallsShot = [];
}
