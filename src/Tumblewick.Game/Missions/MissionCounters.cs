/*
 * Turns a mission type into the number that its progress is judged by, read live from the profile
 * memory without changing it. Value first tries the types with their own arm, then looks in
 * PlainCounters, and gives 0 for what is left, such as SkipMission or a new type that nobody added
 * here. MissionRules compares these readings with a slot's target, and the tower-run code
 * subtracts two of them to see what a run added. StartPoint builds on Value: a lifetime counter at
 * 120 starts at 120, so a target of 50 is met at 170, while types measured from zero start at 0.
 */
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>The value each mission type measures, read from the profile.</summary>
internal static class MissionCounters
{
    /// <summary>Types that measure one profile counter as it stands.</summary>
    private static readonly Dictionary<MissionTypes, Func<GameMemoryShared, int>> PlainCounters = new()
    {
        [MissionTypes.MetalToppled] = m => m.GMMetalToppled,
        [MissionTypes.WoodToppled] = m => m.GMWoodToppled,
        [MissionTypes.BlocksToppled] = m => m.GMBlocksToppled,
        [MissionTypes.WoodTopple1Run] = m => m.GMWTop1Run,
        [MissionTypes.MetalTopple1Run] = m => m.GMMTop1Run,
        [MissionTypes.BlocksTopple1Run] = m => m.GMBTop1Run,
        [MissionTypes.GoldCollected] = m => m.GMGoldCollected,
        [MissionTypes.ShotsFired] = m => m.GMShotsFired,
        [MissionTypes.CowsShot] = m => m.GMCowsShot,
        [MissionTypes.CowsShot1Run] = m => m.GMCow1Run,
        [MissionTypes.GoldUsed] = m => m.GMGoldUsed,
        [MissionTypes.MetalAwayUsed] = m => m.GMMetalAwayUsed,
        [MissionTypes.BallPouchUsed] = m => m.GMBallPouchUsed,
        [MissionTypes.PowerShotUsed] = m => m.GMPowerAmmoUsed,
        [MissionTypes.CashCowShot] = m => m.GMDefCow,
        [MissionTypes.CashCow1Run] = m => m.GMDefCow1Run,
        [MissionTypes.RockCowShot] = m => m.GMRockCow,
        [MissionTypes.RockCow1Run] = m => m.GMRockCow1Run,
        [MissionTypes.BombCowShot] = m => m.GMBombCow,
        [MissionTypes.BombCow1Run] = m => m.GMBombCow1Run,
        [MissionTypes.PigShot] = m => m.GMPig,
        [MissionTypes.SheepShot] = m => m.GMSheepHit,
        [MissionTypes.DrivenOver] = m => m.GMDrivenOver,
        [MissionTypes.LampShot] = m => m.GMLampHit,
        [MissionTypes.OneShotWin] = m => m.GMOneShot,
        [MissionTypes.DriveOver1Run] = m => m.GMDrivenOver1Run,
        [MissionTypes.PickUpALL] = m => m.GMPickupAll,
        [MissionTypes.PickUpPowerShot] = m => m.GMPickupPS,
        [MissionTypes.PickUpGoldPile] = m => m.GMPickupGP,
        [MissionTypes.PickUpALL1Run] = m => m.GMPickup1Run,
        [MissionTypes.PickUpPowerShot1Run] = m => m.GMPickupPS1Run,
        [MissionTypes.PickUpGoldPile1Run] = m => m.GMPickupGP1Run,
        [MissionTypes.CompleteDaily] = m => m.GMDailyComp,
        [MissionTypes.RockCowPlayer] = m => m.GMRockCowPlayer,
        [MissionTypes.RockCowSheep] = m => m.GMRockCowSheep,
        [MissionTypes.TractorHit] = m => m.GMTractor,
    };

    /// <summary>
    /// True only for types with an entry in PlainCounters; AmountDriven, BuyWagon and the others
    /// with their own arm in Value give false although they have a reading. The tower-run code uses
    /// this to choose whose start point moves on after such a run, and adds AmountDriven itself.
    /// One-run types give true as well, so the caller must first drop them by MeasuresFromZero.
    /// Moving BuyWagon from the switch into the dictionary would leave Value the same but would
    /// make its start point move with wagons bought during a hold.
    /// </summary>
    public static bool IsPlainCounter(MissionTypes type) => PlainCounters.ContainsKey(type);

    /// <summary>What the type's counter reads now; types without a counter read 0.</summary>
    public static int Value(GameMemoryShared memory, MissionTypes type) => type switch
    {
        MissionTypes.RoundsCompleted => memory.StageNumber,
        MissionTypes.PointsScored => memory.CurrentScore,
        MissionTypes.AmountDriven => memory.GMAmountDriven,
        MissionTypes.CharacterBuy => memory.GMCharBought,
        MissionTypes.BuyWagon => memory.GMBuyWagon,
        MissionTypes.CashCowUpgrade => memory.CashCowUpgradeLevel,
        MissionTypes.RockCowUpgrade => memory.RocketCowUpgradeLevel,
        MissionTypes.BombCowUpgrade => memory.ExplosionCowUpgradeLevel,
        MissionTypes.FacebookUsed => memory.HasFaceBookAllowed == 1 ? 1 : 0,
        _ when PlainCounters.TryGetValue(type, out var counter) => counter(memory),
        _ => 0,
    };

    /// <summary>Where a newly set mission starts measuring from.</summary>
    public static int StartPoint(GameMemoryShared memory, MissionTypeInfo info) => info.Type switch
    {
        _ when info.MeasuresFromZero => 0,
        MissionTypes.AmountDriven => memory.GMAmountDriven < 1 ? 0 : memory.GMAmountDriven,
        _ => Value(memory, info.Type),
    };
}
