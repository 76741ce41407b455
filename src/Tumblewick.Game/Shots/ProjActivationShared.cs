namespace Tumblewick.Game.Shots;

/// <summary>The shot's power-shot flags (a sheep perk arms one at a stage start).</summary>
public sealed class ProjActivationShared
{
    public bool PowerShotON;
    public bool NextPowerShotON;
    public bool ShotON;
}
