using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// Turns the main menu's platter, with the vehicle on it, at the speed the vehicle in use sets;
/// it stands still while a run is played.
/// </summary>
public sealed class MenuTurntable : Component
{
    // a physics step is 0.02 s: the platter turns by its speed in degrees per second times that
    private const float StepSeconds = 0.02f;

    // scene-set
    public GameObject? Platter;

    protected override void FixedUpdate()
    {
        if (!World.Record<PlayStateShared>().CurrentlyIngame)
        {
            Platter?.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, World.Record<MovementShared>().MenuTurnSpeed * -StepSeconds);
        }
    }
}
