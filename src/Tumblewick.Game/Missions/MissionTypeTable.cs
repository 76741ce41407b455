/*
 * Ties a mission type to the facts that other mission code would otherwise need its own switch
 * for. All holds the rows, ByType indexes them once by type, and Find is the lookup that callers
 * go through. MissionDraw reads the times-given key from a row to raise the target and to refuse
 * once-per-league types already given; MissionCounters and the tower-run code read
 * MeasuresFromZero to set or move start points. A type without a row makes Find return null, which
 * the draw treats as given zero times and the tower-run code as nothing to move. The table holds
 * no player state and is not changed after it is built.
 */
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>
/// What each mission type stores and shows: its times-given key, whether it measures from zero
/// (one-run and absolute types) or from the counter's value when set, its progress flag and its
/// header and description fields.
/// </summary>
public static class MissionTypeTable
{
    /// <summary>Prefix of the localisation terms the header and description fields hold.</summary>
    public const string TermPrefix = "Menu/";

    /// <summary>
    /// The arguments are type, times-given key, measures from zero, progress flag, header and
    /// description; the last three are all plain strings, so the compiler will not notice two of
    /// them swapped. The boolean decides what a target means. With false, PigShot set at a count of
    /// 40 with target 10 is reached at 50. With true, CashCowUpgrade with target 3 is reached at
    /// level 3, whatever the level was when the mission was set. It must agree with the type's rule
    /// in MissionRules: upgrade types compare progress with the target alone, while counter types
    /// add the start point.
    /// </summary>
    public static readonly IReadOnlyList<MissionTypeInfo> All =
    [
        new(MissionTypes.MetalToppled, ProfileKeys.SMT, false, "MetalCountOn", "MetalToppledHeader", "MetalToppleDescription"),
        new(MissionTypes.WoodToppled, ProfileKeys.SWT, false, "WoodCountOn", "WoodToppleHeader", "WoodToppleDescription"),
        new(MissionTypes.BlocksToppled, ProfileKeys.SBT, false, "BlocksTOn", "BlocksToppledHeader", "BlocksToppledDescription"),
        new(MissionTypes.WoodTopple1Run, ProfileKeys.SW1T, true, "WoodTopple1RunOn", "WoodTopple1RunOnHeader", "WoodTopple1RunOnDescription"),
        new(MissionTypes.MetalTopple1Run, ProfileKeys.SM1T, true, "MetalTopple1RunOn", "MetalTopple1RunOnHeader", "MetalTopple1RunOnDescription"),
        new(MissionTypes.BlocksTopple1Run, ProfileKeys.SB1T, true, "BlocksTopple1RunOn", "BlocksTopple1RunOnHeader", "BlocksTopple1RunOnDescription"),
        new(MissionTypes.RoundsCompleted, ProfileKeys.SRC, true, "RoundsCompletedOn", "RoundsCompletedHeader", "RoundsCompleteDescription"),
        new(MissionTypes.GoldCollected, ProfileKeys.SGC, false, "GoldCollectedOn", "GoldCollectedHeader", "GoldCollecterDescription"),
        new(MissionTypes.PointsScored, ProfileKeys.SPS, true, "PointsScoredOn", "PointsScoreHeader", "PointsScoreDescription"),
        new(MissionTypes.AmountDriven, ProfileKeys.SAD, false, "AmoutDrivenOn", "DistanceDrivenHeader", "DistanceDrivenDescription"),
        new(MissionTypes.ShotsFired, ProfileKeys.SSF, false, "ShotsFiredOn", "ShotsFiredHeader", "ShotsFiredDescription"),
        new(MissionTypes.CowsShot, ProfileKeys.SCS, false, "CowsShotOn", "CowsShotHeader", "CowsShotDescription"),
        new(MissionTypes.CowsShot1Run, ProfileKeys.SC1S, true, "Cow1RunOn", "Cow1RunHeader", "Cow1RunDescription"),
        new(MissionTypes.GoldUsed, ProfileKeys.SGU, false, "GoldUsedOn", "GoldUsedHeader", "GoldUsedDescription"),
        new(MissionTypes.MetalAwayUsed, ProfileKeys.SMAU, false, "MetalAwayUsedOn", "ZapperHeader", "ZapperDescription"),
        new(MissionTypes.BallPouchUsed, ProfileKeys.SBPU, false, "BallPouchOn", "AmmoCrateHeader", "AmmoCrateDescription"),
        new(MissionTypes.PowerShotUsed, ProfileKeys.SPSU, false, "PowerShotUsedOn", "PowerShotUsedOnHeader", "PowerShotUsedOnDescription"),
        new(MissionTypes.CashCowShot, ProfileKeys.SCDT, false, "CowDefShotOn", "CashCowShotHeader", "CashCowShotDescription"),
        new(MissionTypes.CashCow1Run, ProfileKeys.SCD1T, true, "CowDef1RunOn", "CashCow1RunHeader", "CashCow1RunDescription"),
        new(MissionTypes.RockCowShot, ProfileKeys.SCRT, false, "CowRockShotOn", "RockCowShotHeader", "RockCowDescription"),
        new(MissionTypes.RockCow1Run, ProfileKeys.SCR1T, true, "CowRock1RunOn", "RockCow1RunHeader", "RockCow1RunDescription"),
        new(MissionTypes.BombCowShot, ProfileKeys.SCBT, false, "CowBombShotOn", "BombCowShotHeader", "BombCowShotDescription"),
        new(MissionTypes.BombCow1Run, ProfileKeys.SCB1T, true, "CowBomb1RunOn", "BombCow1RunHeader", "BombCow1RunDescription"),
        new(MissionTypes.PigShot, ProfileKeys.SPT, false, "PigShotOn", "PigShotHeader", "PigShotDescription"),
        new(MissionTypes.SheepShot, ProfileKeys.SSS, false, "SheepShotOn", "SheepShotHeader", "SheepShotDescription"),
        new(MissionTypes.DrivenOver, ProfileKeys.SDO, false, "DrivenOverOn", "DrivenOverHeader", "DrivenOverDescription"),
        new(MissionTypes.CharacterBuy, ProfileKeys.SCB, false, "CharBoughtOn", "CharBoughtHeader", "CharBoughtDescription"),
        new(MissionTypes.LampShot, ProfileKeys.SLS, false, "LampShotOn", "LampShotHeader", "LampShotDescription"),
        new(MissionTypes.SkipMission, ProfileKeys.SSM, true, "SkipMissionOn", "SkipMissionHeader", "SkipMissionDescription"),
        new(MissionTypes.CashCowUpgrade, ProfileKeys.SCCU, true, "UpgradeCashCowOn", "cashcowUpgradeHeader", "cashcowUpgradeDescription"),
        new(MissionTypes.RockCowUpgrade, ProfileKeys.SRCU, true, "UpgradeRockCowOn", "rockcowUpgradeHeader", "rockcowUpgradeDescription"),
        new(MissionTypes.BombCowUpgrade, ProfileKeys.SBCU, true, "UpgradeBomBCowOn", "bombcowUpgradeHeader", "bombcowUpgradeDescription"),
        new(MissionTypes.OneShotWin, ProfileKeys.SOSW, false, "OneShotWinOn", "OneShotWinOnHeader", "OneShotWinOnDescription"),
        new(MissionTypes.DriveOver1Run, ProfileKeys.SDO1R, true, "DrivenOver1RunOn", "Driven1RunHeader", "Driven1RunDescription"),
        new(MissionTypes.PickUpALL, ProfileKeys.SPUA, false, "PickUpAllOn", "PickUpAllHeader", "PickUpAllDescription"),
        new(MissionTypes.PickUpPowerShot, ProfileKeys.SPUPS, false, "PickUpPSOn", "PickUpPowerHeader", "PickUpPowerDescription"),
        new(MissionTypes.PickUpGoldPile, ProfileKeys.SPUGP, false, "PickUpGPOn", "PickUpGoldHeader", "PickUpGoldDescription"),
        new(MissionTypes.PickUpALL1Run, ProfileKeys.SPU1A, true, "PickUp1RunOn", "PickUp1RunHeader", "PickUp1RunDescription"),
        new(MissionTypes.PickUpPowerShot1Run, ProfileKeys.SPUP1S, true, "PickUpPS1RunOn", "PickUpPS1RunHeader", "PickUpPS1RunDescription"),
        new(MissionTypes.PickUpGoldPile1Run, ProfileKeys.SPUG1P, true, "PickUpGP1RunOn", "PickUpGP1RunHeader", "PickUpGP1RunDescription"),
        new(MissionTypes.CompleteDaily, ProfileKeys.SCD, false, "DailyCompOn", "DailyCompHeader", "DailyCompDescription"),
        new(MissionTypes.FacebookUsed, ProfileKeys.SFU, true, "FaceBOn", "FacebookHeader", "FacebookDescription"),
        new(MissionTypes.RockCowPlayer, ProfileKeys.SRCP, false, "RocketCowPlayerOn", "RockCPHeader", "RockCPDescription"),
        new(MissionTypes.RockCowSheep, ProfileKeys.SCRS, false, "RocketCowSheepOn", "RockCSHeader", "RockCSDescription"),
        new(MissionTypes.TractorHit, ProfileKeys.STSO, false, "TractorShotOn", "TractorShotHead", "TractorShotDescription"),
        new(MissionTypes.BuyWagon, ProfileKeys.SBW, false, "WagonBuyOn", "WagonBuyHead", "WagonBuyDescription"),
    ];

    /// <summary>
    /// Must stay below All, because static field initialisers run from top to bottom; placed above,
    /// it would read All while that is still null and the class would fail to initialise.
    /// ToDictionary throws on a repeated key, so the table can hold one row per type: a second
    /// PigShot row would not override the first but would break the class when it is first used. A
    /// forgotten row raises no error here. Find then returns null, TimesGiven in MissionDraw reads
    /// 0, and that type's target stays at its base amount however often it is given.
    /// </summary>
    private static readonly Dictionary<MissionTypes, MissionTypeInfo> ByType = All.ToDictionary(info => info.Type);

    /// <summary>The row of a type; <see cref="MissionTypes.Null"/> has none.</summary>
    public static MissionTypeInfo? Find(MissionTypes type) => ByType.GetValueOrDefault(type);
}
