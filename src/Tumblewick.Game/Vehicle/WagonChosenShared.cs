using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>Which vehicle is in the scene, read by the gun, the sound and the stage-clear panel.</summary>
public sealed class WagonChosenShared
{
    public GameObject? WH;
    public Template? W1, W2, W3, W4, W5;
    public GameObject? CWS;
    public GameObject? CurCharHold;
    public int CurWagonSelected = 0;
    public bool TrainSelected;
}
