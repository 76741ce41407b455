namespace Tumblewick.Game.Shots;

/// <summary>The shot's power-shot flags.</summary>
public sealed class ProjActivationShared
{
    public bool PowerShotON;
    public bool NextPowerShotON;
    public bool ShotON;
}
