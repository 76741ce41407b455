using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Vehicle;

/// <summary>The vehicle's run state that the round controller, topple checker and HUD read and write.</summary>
public sealed class MovementShared
{
    public int ShotsAvailable;
    public int ShotsLeft;
    public int ShotsUsed;
    public bool CanShoot;
    public float WaitBeforeShotDelay = 0.15f;
    public float Speed = 1f;
    public float MovementAdjust = 1f;
    public float XTurnAmount = 80f;
    public float MinY = -45f;
    public float MaxY = 60f;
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
    public GameObject? CurrentPowerUpEffect;
    public TweenScale? SCrosshairScaleWagon;
    public TweenScale? SCrosshairScaleCar;
    public TweenScale? SCrosshairScaleTank;
    public TweenScale? SCrosshairScaleTrain;
    public bool MustMove;
    public int MustMoveRounds;
}
