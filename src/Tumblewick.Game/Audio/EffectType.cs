/*
 * Selects the effect in SoundMusic.PlayEffect and StopEffect, which use the value to look up the
 * source and clip. It also decides what is prepared before playing and whether a stop is honoured.
 */
namespace Tumblewick.Game.Audio;

/// <summary>Every one-shot sound of the game; the values are fixed.</summary>
public enum EffectType
{
    DriveOver = 0,
    PointsScore = 1,
    GoldGain = 2,
    WheelDrive = 3,
    UseGold = 4,
    GuiUp = 5,
    Piggy = 6,
    Zapper = 7,
    AmmoCrate = 8,
    StageClear = 9,
    ShootWagon = 10,
    ShootPowerWagon = 11,
    FloorUp = 12,
    FloorDown = 13,
    NotificationOut = 14,
    NotificationIn = 15,
    DriveIdleS = 16,
    BuyVehicle = 17,
    TicToc = 18,
    CantAfford = 19,
    BallGone = 20,
    PickUpGold = 21,
    PickUpPower = 22,
    ClaimStar = 23,
    SkipStar = 24,
    LvlUp = 25,
    PiggyUp = 26,
}
