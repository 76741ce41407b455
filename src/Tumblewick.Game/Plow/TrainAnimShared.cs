using Tumblewick.Platform.Audio;
using Anim = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Plow;

/// <summary>The wheels of the vehicle in use and its driving-sound state (the driving reads <see cref="Running"/>).</summary>
public sealed class TrainAnimShared
{
    public Anim? W1;
    public Anim? W2;
    public Anim? W3;
    public Anim? W4;
    public float animSpeed;
    public float SAnimSpeedGame;
    public bool Running;
    public bool LeftB;
    public bool RightB;
    public bool playSound;
    public AudioSource? SChooSource;
    public float ChooRandom;

    /// <summary>The vehicle index the wheels belong to (stands in for the garage's <c>CurWagonSelected</c>).</summary>
    public int VehicleInUse;
}
