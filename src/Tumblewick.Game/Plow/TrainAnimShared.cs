namespace Tumblewick.Game.Plow;

/// <summary>
/// The wheel and driving-sound state of the vehicle in use (the driving reads <see cref="Running"/>);
/// its wheels and whistle belong to its <see cref="TrainAnim"/>, the world's service while it is in use.
/// </summary>
public sealed class TrainAnimShared
{
    public float animSpeed;
    public float SAnimSpeedGame;
    public bool Running;
    public bool LeftB;
    public bool RightB;
    public bool playSound;
    public float ChooRandom;

    /// <summary>The vehicle index the wheels belong to (stands in for the garage's <c>CurWagonSelected</c>).</summary>
    public int VehicleInUse;
}
