using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>
/// How one check measures a slot: the new progress, and whether the slot is done. A slot
/// completes on the check after the one that saw its counter reach the target.
/// </summary>
internal static class MissionRules
{
    public readonly record struct Outcome(int Progress, bool Cleared);

    /// <param name="p">progress stored by the previous check</param>
    /// <param name="s">start point</param>
    /// <param name="n">target</param>
    public static Outcome Measure(GameMemoryShared memory, MissionTypes type, int p, int s, int n) => type switch
    {
        MissionTypes.RoundsCompleted => new(memory.StageNumber, p >= n),
        MissionTypes.PointsScored => p >= n ? new(n, true) : new(memory.CurrentScore, false),
        MissionTypes.AmountDriven => CounterRule(DrivenProgress(memory.GMAmountDriven, s), p, s, n),
        MissionTypes.SkipMission => new(0, false),
        MissionTypes.CharacterBuy => PurchaseRule(memory.GMCharBought, 6, p, s, n),
        MissionTypes.BuyWagon => PurchaseRule(memory.GMBuyWagon, 2, p, s, n),
        MissionTypes.CashCowUpgrade or MissionTypes.RockCowUpgrade or MissionTypes.BombCowUpgrade =>
            p >= n ? new(n, true) : new(MissionCounters.Value(memory, type), false),
        MissionTypes.FacebookUsed => p < s + n ? new(memory.HasFaceBookAllowed == 1 ? 1 : 0, false) : new(s + n, true),
        _ => CounterRule(MissionCounters.Value(memory, type), p, s, n),
    };

    /// <summary>True for the types a check measures at all (every type but Null).</summary>
    public static bool HasRule(MissionTypes type) => type != MissionTypes.Null;

    private static Outcome CounterRule(int value, int p, int s, int n) => p >= s + n ? new(s + n, true) : new(value, false);

    /// <summary>Buying everything there is also ends the mission: nothing is left to buy.</summary>
    private static Outcome PurchaseRule(int bought, int allBought, int p, int s, int n) =>
        p >= s + n || bought > allBought ? new(s + n, true) : new(bought, false);

    /// <summary>One step of progress per eight units driven, counted from the start point.</summary>
    private static int DrivenProgress(int driven, int s) => driven < 1 ? 0 : (int)(s + (driven - s) * 0.125f);
}
