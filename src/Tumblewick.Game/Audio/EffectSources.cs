using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>Which source and clip each effect uses.</summary>
internal static class EffectSources
{
    public static AudioSource? SourceOf(SoundMusicShared s, EffectType ET) => ET switch
    {
        EffectType.DriveOver => s.SEffect3,
        EffectType.PointsScore => s.SEffect8,
        EffectType.GoldGain => s.SEffect5,
        EffectType.WheelDrive => s.SEffect,
        EffectType.UseGold => s.SEffect10,
        EffectType.GuiUp => s.SEffect6,
        EffectType.Piggy => s.SEffect7,
        EffectType.Zapper => s.SEffect11,
        EffectType.AmmoCrate => s.SEffect4,
        EffectType.StageClear => s.SEffect9,
        EffectType.ShootWagon or EffectType.ShootPowerWagon => s.SEffect2,
        EffectType.FloorUp => s.SEffect12,
        EffectType.FloorDown => s.SEffect13,
        EffectType.NotificationOut => s.SEffect15,
        EffectType.NotificationIn => s.SEffect16,
        EffectType.DriveIdleS => s.SEffect17,
        EffectType.BuyVehicle => s.SEffect18,
        EffectType.TicToc => s.SEffect19,
        EffectType.CantAfford => s.SEffect20,
        EffectType.BallGone => s.SEffect21,
        EffectType.PickUpGold => s.SEffect22,
        EffectType.PickUpPower => s.SEffect23,
        EffectType.ClaimStar => s.SEffect24,
        EffectType.SkipStar => s.SEffect25,
        EffectType.LvlUp => s.SEffect26,
        EffectType.PiggyUp => s.SEffect27,
        _ => null,
    };

    public static AudioClip? ClipOf(World world, SoundMusicShared s, EffectType ET) => ET switch
    {
        EffectType.DriveOver => s.SDriverOverM,
        EffectType.PointsScore => s.SPointGainM,
        EffectType.GoldGain => s.SGoldGainM,
        EffectType.WheelDrive => s.SWheelDriveM,
        EffectType.UseGold => s.SGoldUseM,
        EffectType.GuiUp => s.SGuiButtonUpM,
        EffectType.Piggy => s.SOppenPiggyM,
        EffectType.Zapper => s.SUseZapperM,
        EffectType.AmmoCrate => s.SUseAmmoCrateM,
        EffectType.StageClear => s.SStageClearM,
        EffectType.ShootWagon => AnyOf(world, ShotList(s, SoundMusicReads.Vehicle(world))),
        EffectType.ShootPowerWagon => AnyOf(world, PowerShotList(s, SoundMusicReads.Vehicle(world))),
        EffectType.FloorUp => s.SFloorMoveUpM,
        EffectType.FloorDown => s.SFloorMoveDownM,
        EffectType.NotificationOut => s.SNotifationStart,
        EffectType.NotificationIn => s.SNotificationEnd,
        EffectType.DriveIdleS => s.SDriveIdle,
        EffectType.BuyVehicle => PurchaseOf(s, SoundMusicReads.Vehicle(world)),
        EffectType.TicToc => s.STicTocTimeOut,
        EffectType.CantAfford => s.SCantAffordClick,
        EffectType.BallGone => s.SBallVanish,
        EffectType.PickUpGold => s.SPickUpGold,
        EffectType.PickUpPower => s.SPickUpPower,
        EffectType.ClaimStar => s.SStarClaim,
        EffectType.SkipStar => s.SStarSkip,
        EffectType.LvlUp => s.SLevelUp,
        EffectType.PiggyUp => s.SPigUp,
        _ => null,
    };

    /// <summary>Shot clips by vehicle index: wagon, train, car, tank, juggernaut.</summary>
    public static AudioClip[] ShotList(SoundMusicShared s, int vehicle) => vehicle switch
    {
        0 => s.SWagonShoot,
        1 => s.STrainShoot,
        2 => s.SCarShoot,
        3 => s.STankShoot,
        4 => s.SJuggaShoot,
        _ => [],
    };

    public static AudioClip[] PowerShotList(SoundMusicShared s, int vehicle) => vehicle switch
    {
        0 => s.SWagonPowShoot,
        1 => s.STrainPowShoot,
        2 => s.SCarPowShoot,
        3 => s.STankPowShoot,
        4 => s.SJuggaPowShoot,
        _ => [],
    };

    /// <summary>The juggernaut is won, not bought, so it has no purchase sound.</summary>
    private static AudioClip? PurchaseOf(SoundMusicShared s, int vehicle) => vehicle switch
    {
        0 => s.SBuyWagon,
        1 => s.SBuyTrain,
        2 => s.SBuyCar,
        3 => s.SBuyTank,
        _ => null,
    };

    private static AudioClip? AnyOf(World world, AudioClip[] clips) =>
        clips.Length == 0 ? null : clips[world.Random.Range(0, clips.Length)];
}
