namespace Tumblewick.Game.Vehicle;

/// <summary>Which vehicle is chosen, read by the gun, the sound and the stage-clear panel.</summary>
public sealed class WagonChosenShared
{
    public int CurWagonSelected = 0;
    public bool TrainSelected;
}
