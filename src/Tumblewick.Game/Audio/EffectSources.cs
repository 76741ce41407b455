/*
 * Maps an effect type to the audio source that plays it and to the clip it plays, as two separate
 * lookups over the fields of SoundMusic. Most effects have one fixed clip, while shots and
 * purchases also depend on the current vehicle, and shots are picked at random from that vehicle's
 * list. Nothing is played or stored here. Either lookup can give null, so a caller has to handle a
 * missing source and a missing clip separately.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>Which source and clip each effect uses.</summary>
internal static class EffectSources
{
    /// <summary>
    /// The source numbers do not follow the order of the effects, so a new effect needs its own
    /// line here and in ClipOf. Normal and power shots share one source, so its settings affect
    /// both. An effect without a line gives null, as does a field that has not been filled.
    /// </summary>
    public static AudioSource? SourceOf(SoundMusic s, EffectType ET) => ET switch
    {
        EffectType.DriveOver => s.Effect3,
        EffectType.PointsScore => s.Effect8,
        EffectType.GoldGain => s.Effect5,
        EffectType.WheelDrive => s.Effect,
        EffectType.UseGold => s.Effect10,
        EffectType.GuiUp => s.Effect6,
        EffectType.Piggy => s.Effect7,
        EffectType.Zapper => s.Effect11,
        EffectType.AmmoCrate => s.Effect4,
        EffectType.StageClear => s.Effect9,
        EffectType.ShootWagon or EffectType.ShootPowerWagon => s.Effect2,
        EffectType.FloorUp => s.Effect12,
        EffectType.FloorDown => s.Effect13,
        EffectType.NotificationOut => s.Effect15,
        EffectType.NotificationIn => s.Effect16,
        EffectType.DriveIdleS => s.Effect17,
        EffectType.BuyVehicle => s.Effect18,
        EffectType.TicToc => s.Effect19,
        EffectType.CantAfford => s.Effect20,
        EffectType.BallGone => s.Effect21,
        EffectType.PickUpGold => s.Effect22,
        EffectType.PickUpPower => s.Effect23,
        EffectType.ClaimStar => s.Effect24,
        EffectType.SkipStar => s.Effect25,
        EffectType.LvlUp => s.Effect26,
        EffectType.PiggyUp => s.Effect27,
        _ => null,
    };

    /// <summary>
    /// The vehicle is read on each call for the three effects that need it, so a change of vehicle
    /// counts from the next lookup. Repeated calls for a shot may return different clips; a caller
    /// that needs the same one twice must keep the result.
    /// </summary>
    public static AudioClip? ClipOf(World world, SoundMusic s, EffectType ET) => ET switch
    {
        EffectType.DriveOver => s.DriverOverM,
        EffectType.PointsScore => s.PointGainM,
        EffectType.GoldGain => s.GoldGainM,
        EffectType.WheelDrive => s.WheelDriveM,
        EffectType.UseGold => s.GoldUseM,
        EffectType.GuiUp => s.GuiButtonUpM,
        EffectType.Piggy => s.OpenPiggyM,
        EffectType.Zapper => s.UseZapperM,
        EffectType.AmmoCrate => s.UseAmmoCrateM,
        EffectType.StageClear => s.StageClearM,
        EffectType.ShootWagon => AnyOf(world, ShotList(s, SoundMusicReads.Vehicle(world))),
        EffectType.ShootPowerWagon => AnyOf(world, PowerShotList(s, SoundMusicReads.Vehicle(world))),
        EffectType.FloorUp => s.FloorMoveUpM,
        EffectType.FloorDown => s.FloorMoveDownM,
        EffectType.NotificationOut => s.NotificationStart,
        EffectType.NotificationIn => s.NotificationEnd,
        EffectType.DriveIdleS => s.DriveIdle,
        EffectType.BuyVehicle => PurchaseOf(s, SoundMusicReads.Vehicle(world)),
        EffectType.TicToc => s.TicTocTimeOut,
        EffectType.CantAfford => s.CantAffordClick,
        EffectType.BallGone => s.BallVanish,
        EffectType.PickUpGold => s.PickUpGold,
        EffectType.PickUpPower => s.PickUpPower,
        EffectType.ClaimStar => s.StarClaim,
        EffectType.SkipStar => s.StarSkip,
        EffectType.LvlUp => s.LevelUp,
        EffectType.PiggyUp => s.PigUp,
        _ => null,
    };

    /// <summary>Shot clips by vehicle index: wagon, train, car, tank, juggernaut.</summary>
    public static AudioClip[] ShotList(SoundMusic s, int vehicle) => vehicle switch
    {
        0 => s.WagonShoot,
        1 => s.TrainShoot,
        2 => s.CarShoot,
        3 => s.TankShoot,
        4 => s.JuggaShoot,
        _ => [],
    };

    /// <summary>
    /// Uses the same vehicle order as ShotList, and the two must be extended together. An unknown
    /// index gives an empty list rather than null, which AnyOf turns into no clip.
    /// </summary>
    public static AudioClip[] PowerShotList(SoundMusic s, int vehicle) => vehicle switch
    {
        0 => s.WagonPowShoot,
        1 => s.TrainPowShoot,
        2 => s.CarPowShoot,
        3 => s.TankPowShoot,
        4 => s.JuggaPowShoot,
        _ => [],
    };

    /// <summary>The juggernaut is won, not bought, so it has no purchase sound.</summary>
    private static AudioClip? PurchaseOf(SoundMusic s, int vehicle) => vehicle switch
    {
        0 => s.BuyWagon,
        1 => s.BuyTrain,
        2 => s.BuyCar,
        3 => s.BuyTank,
        _ => null,
    };

    /// <summary>
    /// The length test comes first because an empty list has no valid index. Otherwise the index
    /// must fall between 0 and Length - 1, so Range has to leave out its upper bound. The number
    /// comes from the world's SoundRandom, and a list with one clip still draws from it.
    /// </summary>
    private static AudioClip? AnyOf(World world, AudioClip[] clips) =>
        clips.Length == 0 ? null : clips[SoundRandom.Of(world).Range(0, clips.Length)];
}
