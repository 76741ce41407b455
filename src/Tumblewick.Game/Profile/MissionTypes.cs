/*
 * Lists the mission kinds a profile slot can hold; at load, stored text matching no name here
 * case-sensitively is replaced by the slot's first-start mission, so renaming a member drops
 * missions saved under its old name.
 */
namespace Tumblewick.Game.Profile;

/// <summary>What a mission slot measures; the stored mission names are these names, spelled exactly.</summary>
public enum MissionTypes
{
    /// <summary>
    /// Zero is also the enum's default, so a slot field reads MetalToppled until ReadMissionSlots
    /// fills it.
    /// </summary>
    MetalToppled = 0, WoodToppled = 1, BlocksToppled = 2, WoodTopple1Run = 3, MetalTopple1Run = 4, BlocksTopple1Run = 5,
    RoundsCompleted = 6, GoldCollected = 7, PointsScored = 8, AmountDriven = 9, ShotsFired = 10, CowsShot = 11,
    CowsShot1Run = 12, GoldUsed = 13, MetalAwayUsed = 14, BallPouchUsed = 15, PowerShotUsed = 16, CashCowShot = 17,
    CashCow1Run = 18, RockCowShot = 19, RockCow1Run = 20, BombCowShot = 21, BombCow1Run = 22, PigShot = 23,
    SheepShot = 24, DrivenOver = 25, CharacterBuy = 26, LampShot = 27, SkipMission = 28, CashCowUpgrade = 29,
    RockCowUpgrade = 30, BombCowUpgrade = 31, OneShotWin = 32, DriveOver1Run = 33, PickUpALL = 34,
    PickUpPowerShot = 35, PickUpGoldPile = 36, PickUpALL1Run = 37, PickUpPowerShot1Run = 38, PickUpGoldPile1Run = 39,
    CompleteDaily = 40, FacebookUsed = 41, RockCowPlayer = 42, RockCowSheep = 43, TractorHit = 44, BuyWagon = 45,
    /// <summary>
    /// An ordinary name to the loader: stored "Null" parses to 46 and is kept.
    /// </summary>
    Null = 46,
}
