/*
 * Turns a mission type into the number it currently stands at, and into the baseline a new mission
 * is measured against. `Value` tries its own arms first, then looks the type up in `PlainCounters`
 * and reads the named profile field through `ProfileFields.GetInt`, so each string there must name
 * an integer field of the profile. `StartPoint` builds on `Value`: a type flagged as measuring
 * from zero starts at 0, others start at the present reading. With `GMCowsShot` at 40 and a target
 * of 10, the start point is 40 and `MissionRules` looks for 50. Nothing is cached here, so results
 * follow the profile.
 */
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>The value each mission type measures, read from the profile.</summary>
internal static class MissionCounters
{
    /// <summary>Types that measure one profile counter as it stands.</summary>
    private static readonly Dictionary<MissionTypes, string> PlainCounters = new()
    {
        [MissionTypes.MetalToppled] = "GMMetalToppled",
        [MissionTypes.WoodToppled] = "GMWoodToppled",
        [MissionTypes.BlocksToppled] = "GMBlocksToppled",
        [MissionTypes.WoodTopple1Run] = "GMWTop1Run",
        [MissionTypes.MetalTopple1Run] = "GMMTop1Run",
        [MissionTypes.BlocksTopple1Run] = "GMBTop1Run",
        [MissionTypes.GoldCollected] = "GMGoldCollected",
        [MissionTypes.ShotsFired] = "GMShotsFired",
        [MissionTypes.CowsShot] = "GMCowsShot",
        [MissionTypes.CowsShot1Run] = "GMCow1Run",
        [MissionTypes.GoldUsed] = "GMGoldUsed",
        [MissionTypes.MetalAwayUsed] = "GMMetalAwayUsed",
        [MissionTypes.BallPouchUsed] = "GMBallPouchUsed",
        [MissionTypes.PowerShotUsed] = "GMPowerAmmoUsed",
        [MissionTypes.CashCowShot] = "GMDefCow",
        [MissionTypes.CashCow1Run] = "GMDefCow1Run",
        [MissionTypes.RockCowShot] = "GMRockCow",
        [MissionTypes.RockCow1Run] = "GMRockCow1Run",
        [MissionTypes.BombCowShot] = "GMBombCow",
        [MissionTypes.BombCow1Run] = "GMBombCow1Run",
        [MissionTypes.PigShot] = "GMPig",
        [MissionTypes.SheepShot] = "GMSheepHit",
        [MissionTypes.DrivenOver] = "GMDrivenOver",
        [MissionTypes.LampShot] = "GMLampHit",
        [MissionTypes.OneShotWin] = "GMOneShot",
        [MissionTypes.DriveOver1Run] = "GMDrivenOver1Run",
        [MissionTypes.PickUpALL] = "GMPickupAll",
        [MissionTypes.PickUpPowerShot] = "GMPickupPS",
        [MissionTypes.PickUpGoldPile] = "GMPickupGP",
        [MissionTypes.PickUpALL1Run] = "GMPickup1Run",
        [MissionTypes.PickUpPowerShot1Run] = "GMPickupPS1Run",
        [MissionTypes.PickUpGoldPile1Run] = "GMPickupGP1Run",
        [MissionTypes.CompleteDaily] = "GMDailyComp",
        [MissionTypes.RockCowPlayer] = "GMRockCowPlayer",
        [MissionTypes.RockCowSheep] = "GMRockCowSheep",
        [MissionTypes.TractorHit] = "GMTractor",
    };

    /// <summary>
    /// True just for types whose reading is a bare profile field, found by key in the table. It is
    /// narrower than "has a value": `AmountDriven` and `RoundsCompleted` answer false although
    /// `Value` has an arm for them, and `SkipMission` and `Null` answer false because they read 0.
    /// A type listed both here and as an arm of `Value` would answer true yet be read through the
    /// arm, so keep the two sets apart.
    /// </summary>
    public static bool IsPlainCounter(MissionTypes type) => PlainCounters.ContainsKey(type);

    /// <summary>What the type's counter reads now; types without a counter read 0.</summary>
    public static int Value(GameMemoryShared memory, MissionTypes type) => type switch
    {
        MissionTypes.RoundsCompleted => memory.StageNumber,
        MissionTypes.PointsScored => memory.CurrentScore,
        MissionTypes.AmountDriven => memory.GMAmoutDriven,
        MissionTypes.CharacterBuy => memory.GMCharBought,
        MissionTypes.BuyWagon => memory.GMBuyWagon,
        MissionTypes.CashCowUpgrade => memory.CashCowUpgradeLevel,
        MissionTypes.RockCowUpgrade => memory.RocketCowUpgradeLevel,
        MissionTypes.BombCowUpgrade => memory.ExplosionCowUpgradeLevel,
        MissionTypes.FacebookUsed => memory.HasFaceBookAllowed == 1 ? 1 : 0,
        _ when PlainCounters.TryGetValue(type, out var field) => ProfileFields.GetInt(memory, field),
        _ => 0,
    };

    /// <summary>Where a newly set mission starts measuring from.</summary>
    public static int StartPoint(GameMemoryShared memory, MissionTypeInfo info) => info.Type switch
    {
        _ when info.MeasuresFromZero => 0,
        MissionTypes.AmountDriven => memory.GMAmoutDriven < 1 ? 0 : memory.GMAmoutDriven,
        _ => Value(memory, info.Type),
    };
}
