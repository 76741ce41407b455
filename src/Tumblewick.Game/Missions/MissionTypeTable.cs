/*
 * Serves as the fixed lookup from a mission type to its stored key, measuring mode and display
 * names, with no state that changes after start-up. Callers go through `Find`, which answers from
 * a dictionary built once over the rows of `All`. `MissionDraw` uses the row's times-given key to
 * read how often a type was given, which raises the next target or rules the type out.
 * `MissionCounters.StartPoint` takes a row and uses its measuring flag to choose the baseline.
 * Adding a mission type therefore means adding a row here as well as a way to read its value in
 * `MissionCounters`.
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
    /// The times-given key is read by name as an integer profile field, and the keys follow no
    /// single pattern (`RockCowShot` has "SCRT", `RockCowSheep` has "SCRS"), so one can't be worked
    /// out from the type. The flag must agree with `MissionRules`. With false, `PigShot` set at a
    /// count of 12 with target 5 ends at 17; with true, `CowsShot1Run` starts at 0 and ends at 5.
    /// `RoundsCompleted`, `PointsScored` and the upgrades are compared with the bare target, so
    /// they need true: a start point of 10 would make `MissionParameters` show 2 of 12 when the
    /// check already sees 12.
    /// </summary>
    public static readonly IReadOnlyList<MissionTypeInfo> All =
    [
        new(MissionTypes.MetalToppled, "SMT", false, "MetalCountOn", "MetalToppledHeader", "MetalToppleDescription"),
        new(MissionTypes.WoodToppled, "SWT", false, "WoodCountOn", "WoodToppleHeader", "WoodToppleDescription"),
        new(MissionTypes.BlocksToppled, "SBT", false, "BlocksTOn", "BlocksToppledHeader", "BlocksToppledDescription"),
        new(MissionTypes.WoodTopple1Run, "SW1T", true, "WoodTopple1RunOn", "WoodTopple1RunOnHeader", "WoodTopple1RunOnDescription"),
        new(MissionTypes.MetalTopple1Run, "SM1T", true, "MetalTopple1RunOn", "MetalTopple1RunOnHeader", "MetalTopple1RunOnDescription"),
        new(MissionTypes.BlocksTopple1Run, "SB1T", true, "BlocksTopple1RunOn", "BlocksTopple1RunOnHeader", "BlocksTopple1RunOnDescription"),
        new(MissionTypes.RoundsCompleted, "SRC", true, "RoundsCompletedOn", "RoundsCompletedHeader", "RoundsCompleteDescription"),
        new(MissionTypes.GoldCollected, "SGC", false, "GoldCollectedOn", "GoldCollectedHeader", "GoldCollecterDescription"),
        new(MissionTypes.PointsScored, "SPS", true, "PointsScoredOn", "PointsScoreHeader", "PointsScoreDescription"),
        new(MissionTypes.AmountDriven, "SAD", false, "AmoutDrivenOn", "DistanceDrivenHeader", "DistanceDrivenDescription"),
        new(MissionTypes.ShotsFired, "SSF", false, "ShotsFiredOn", "ShotsFiredHeader", "ShotsFiredDescription"),
        new(MissionTypes.CowsShot, "SCS", false, "CowsShotOn", "CowsShotHeader", "CowsShotDescription"),
        new(MissionTypes.CowsShot1Run, "SC1S", true, "Cow1RunOn", "Cow1RunHeader", "Cow1RunDescription"),
        new(MissionTypes.GoldUsed, "SGU", false, "GoldUsedOn", "GoldUsedHeader", "GoldUsedDescription"),
        new(MissionTypes.MetalAwayUsed, "SMAU", false, "MetalAwayUsedOn", "ZapperHeader", "ZapperDescription"),
        new(MissionTypes.BallPouchUsed, "SBPU", false, "BallPouchOn", "AmmoCrateHeader", "AmmoCrateDescription"),
        new(MissionTypes.PowerShotUsed, "SPSU", false, "PowerShotUsedOn", "PowerShotUsedOnHeader", "PowerShotUsedOnDescription"),
        new(MissionTypes.CashCowShot, "SCDT", false, "CowDefShotOn", "CashCowShotHeader", "CashCowShotDescription"),
        new(MissionTypes.CashCow1Run, "SCD1T", true, "CowDef1RunOn", "CashCow1RunHeader", "CashCow1RunDescription"),
        new(MissionTypes.RockCowShot, "SCRT", false, "CowRockShotOn", "RockCowShotHeader", "RockCowDescription"),
        new(MissionTypes.RockCow1Run, "SCR1T", true, "CowRock1RunOn", "RockCow1RunHeader", "RockCow1RunDescription"),
        new(MissionTypes.BombCowShot, "SCBT", false, "CowBombShotOn", "BombCowShotHeader", "BombCowShotDescription"),
        new(MissionTypes.BombCow1Run, "SCB1T", true, "CowBomb1RunOn", "BombCow1RunHeader", "BombCow1RunDescription"),
        new(MissionTypes.PigShot, "SPT", false, "PigShotOn", "PigShotHeader", "PigShotDescription"),
        new(MissionTypes.SheepShot, "SSS", false, "SheepShotOn", "SheepShotHeader", "SheepShotDescription"),
        new(MissionTypes.DrivenOver, "SDO", false, "DrivenOverOn", "DrivenOverHeader", "DrivenOverDescription"),
        new(MissionTypes.CharacterBuy, "SCB", false, "CharBoughtOn", "CharBoughtHeader", "CharBoughtDescription"),
        new(MissionTypes.LampShot, "SLS", false, "LampShotOn", "LampShotHeader", "LampShotDescription"),
        new(MissionTypes.SkipMission, "SSM", true, "SkipMissionOn", "SkipMissionHeader", "SkipMissionDescription"),
        new(MissionTypes.CashCowUpgrade, "SCCU", true, "UpgradeCashCowOn", "cashcowUpgradeHeader", "cashcowUpgradeDescription"),
        new(MissionTypes.RockCowUpgrade, "SRCU", true, "UpgradeRockCowOn", "rockcowUpgradeHeader", "rockcowUpgradeDescription"),
        new(MissionTypes.BombCowUpgrade, "SBCU", true, "UpgradeBomBCowOn", "bombcowUpgradeHeader", "bombcowUpgradeDescription"),
        new(MissionTypes.OneShotWin, "SOSW", false, "OneShotWinOn", "OneShotWinOnHeader", "OneShotWinOnDescription"),
        new(MissionTypes.DriveOver1Run, "SDO1R", true, "DrivenOver1RunOn", "Driven1RunHeader", "Driven1RunDescription"),
        new(MissionTypes.PickUpALL, "SPUA", false, "PickUpAllOn", "PickUpAllHeader", "PickUpAllDescription"),
        new(MissionTypes.PickUpPowerShot, "SPUPS", false, "PickUpPSOn", "PickUpPowerHeader", "PickUpPowerDescription"),
        new(MissionTypes.PickUpGoldPile, "SPUGP", false, "PickUpGPOn", "PickUpGoldHeader", "PickUpGoldDescription"),
        new(MissionTypes.PickUpALL1Run, "SPU1A", true, "PickUp1RunOn", "PickUp1RunHeader", "PickUp1RunDescription"),
        new(MissionTypes.PickUpPowerShot1Run, "SPUP1S", true, "PickUpPS1RunOn", "PickUpPS1RunHeader", "PickUpPS1RunDescription"),
        new(MissionTypes.PickUpGoldPile1Run, "SPUG1P", true, "PickUpGP1RunOn", "PickUpGP1RunHeader", "PickUpGP1RunDescription"),
        new(MissionTypes.CompleteDaily, "SCD", false, "DailyCompOn", "DailyCompHeader", "DailyCompDescription"),
        new(MissionTypes.FacebookUsed, "SFU", true, "FaceBOn", "FacebookHeader", "FacebookDescription"),
        new(MissionTypes.RockCowPlayer, "SRCP", false, "RocketCowPlayerOn", "RockCPHeader", "RockCPDescription"),
        new(MissionTypes.RockCowSheep, "SCRS", false, "RocketCowSheepOn", "RockCSHeader", "RockCSDescription"),
        new(MissionTypes.TractorHit, "STSO", false, "TractorShotOn", "TractorShotHead", "TractorShotDescription"),
        new(MissionTypes.BuyWagon, "SBW", false, "WagonBuyOn", "WagonBuyHead", "WagonBuyDescription"),
    ];

    /// <summary>
    /// Must stay below `All`, because static initialisers run in textual order and this one
    /// enumerates the finished list. `ToDictionary` throws on a repeated key, so two rows for one
    /// type would make the class fail to initialise at its first use. A type without a row gives
    /// null from `Find`, and `MissionDraw` then counts it as given 0 times: its target stays at the
    /// entry's `AmountNeeded`, and a once-per-league type would not be refused for having been
    /// given before.
    /// </summary>
    private static readonly Dictionary<MissionTypes, MissionTypeInfo> ByType = All.ToDictionary(info => info.Type);

    /// <summary>The row of a type; <see cref="MissionTypes.Null"/> has none.</summary>
    public static MissionTypeInfo? Find(MissionTypes type) => ByType.GetValueOrDefault(type);
}
