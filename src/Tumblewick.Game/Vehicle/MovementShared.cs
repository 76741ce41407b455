using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>The vehicle's run state that the round controller, topple checker and HUD read and write.</summary>
public sealed class MovementShared
{
    public int ShotsAvailable;
    public int ShotsUsed;
    public bool CanShoot;

    /// <summary>The settings of the vehicle in use (set when it is put in the scene); none before.</summary>
    public VehicleSetup? Vehicle;

    /// <summary>The vehicle's starting shots, also given back after every cleared stage.</summary>
    public int ShotsLeft => Vehicle?.StartingShots ?? 0;
    public float WaitBeforeShotDelay => Vehicle?.ShotDelayTimer ?? 0.15f;

    /// <summary>Turning speed of the main-menu turntable, set by the vehicle in use.</summary>
    public float MenuTurnSpeed;

    /// <summary>Driving speed around the centre, degrees per second.</summary>
    public float Speed => Vehicle?.IngameSpeed ?? 1f;

    /// <summary>Pitch limits, degrees.</summary>
    public float MinY => Vehicle?.YMIN ?? -45f;
    public float MaxY => Vehicle?.YMAX ?? 60f;
    public float MovementAdjust = 1f;
    public float XTurnAmount = 80f;
    public float ControlYValue;
    public float ControlZValue;
    public int TouchID = -1;
    public bool newFinger = true;
    public bool Right;
    public bool Left;
    public bool CrossHairRepostion;
    public int CurCrossHair;
    public Vector3 VecStartX;
    public Vector3 VecStartY;
    public bool MustMove;
    public int MustMoveRounds;
}
