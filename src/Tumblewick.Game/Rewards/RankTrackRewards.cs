/*
 * Maps a rank to its reward through one fixed table, ByRank. At looks up a single rank and Ranks
 * lists the table's keys, so a new entry shows in both without further edits here. Nothing here
 * changes the table after it is built.
 */
namespace Tumblewick.Game.Rewards;

public enum RankRewardKind
{
    PowerShots,
    Zappers,
    Gems,
    Gold,
    Farmer,
    Ninja,
    Juggernaut,
    GoldenPig,
    Pig,
}

/// <summary>
/// The table leaves Amount at 0 for characters, the vehicle and pigs, where Kind alone says what is
/// given.
/// </summary>
public readonly record struct RankReward(RankRewardKind Kind, int Amount = 0);

/// <summary>What the rank track gives at each rank that carries a reward; other ranks give nothing here.</summary>
public static class RankTrackRewards
{
    public const string FarmerTerm = "Items/Characters/Sheep Abralamb";
    public const string NinjaTerm = "Items/Characters/Sheep Shadowhoof";
    public const string JuggernautTerm = "Items/Vehicles/Juggernaut";

    /// <summary>
    /// Index initialisers overwrite: a rank written twice keeps its last entry and raises no error.
    /// </summary>
    private static readonly Dictionary<int, RankReward> ByRank = new()
    {
        [4] = new(RankRewardKind.PowerShots, 1),
        [6] = new(RankRewardKind.Gems, 5),
        [8] = new(RankRewardKind.Gold, 1500),
        [10] = new(RankRewardKind.Farmer),
        [12] = new(RankRewardKind.Zappers, 3),
        [14] = new(RankRewardKind.Gems, 10),
        [16] = new(RankRewardKind.Gold, 2000),
        [18] = new(RankRewardKind.PowerShots, 3),
        [20] = new(RankRewardKind.GoldenPig),
        [22] = new(RankRewardKind.Gems, 20),
        [24] = new(RankRewardKind.Zappers, 8),
        [27] = new(RankRewardKind.Gold, 7000),
        [30] = new(RankRewardKind.Ninja),
        [33] = new(RankRewardKind.PowerShots, 10),
        [35] = new(RankRewardKind.Pig),
        [36] = new(RankRewardKind.Pig),
        [37] = new(RankRewardKind.Pig),
        [39] = new(RankRewardKind.Gems, 30),
        [41] = new(RankRewardKind.Gold, 10000),
        [43] = new(RankRewardKind.Zappers, 12),
        [45] = new(RankRewardKind.PowerShots, 10),
        [47] = new(RankRewardKind.Gems, 50),
        [50] = new(RankRewardKind.Juggernaut),
    };

    /// <summary>
    /// Null marks a rank with no entry, such as 5; the bare default would read as PowerShots with
    /// amount 0.
    /// </summary>
    public static RankReward? At(int rank) => ByRank.TryGetValue(rank, out var reward) ? reward : null;

    /// <summary>The ranks that carry a reward (the rank-up screen marks them).</summary>
    public static IEnumerable<int> Ranks => ByRank.Keys;
}
