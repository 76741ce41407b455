using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>Gives the round controller and blasts a way to the rocket cow's rocket.</summary>
public sealed class RocketCowHolder : Component
{
    public GameObject? RC;
    public Rocket? RCS;

    public Rigidbody? Body => RC?.GetComponent<Rigidbody>();
}
