namespace Tumblewick.Server.Vouchers;

/// <summary>The reward kinds the game grants, spelled as the game matches them (case matters).</summary>
internal static class VoucherKinds
{
    public const string Rank = "Rank";

    /// <summary>The highest rank the game has; a larger "Rank" amount would put the player off the track.</summary>
    public const int MaxRank = 50;

    public static readonly IReadOnlyList<string> All =
    [
        "Gold", "Gems", "Zapper", "Powershot", Rank,
        "Train", "RedBandit", "Tank", "Jugganaut",
        "Girl", "Cupcake", "Lambton", "Woolsky", "Thunderfluff", "Lady", "Soldier", "Pirate", "Farmer", "Ninja",
        "Stars",
        "CashCow", "BombCow", "RockCow", "PiggyLvl", "SpeedLvl",
        "Ladyhat", "Soldierhat", "PirateHat",
        "ReklameFjerner",
    ];

    private static readonly HashSet<string> Known = new(All, StringComparer.Ordinal);

    /// <summary>Gold a voucher may grant: far above any price in the game, far below what a wallet holds.</summary>
    public const int MostGold = 1_000_000;

    /// <summary>
    /// The largest amount of each kind the game can use; a voucher for more is refused when it is
    /// added, so no answer of ours asks a wallet to hold what it cannot. Gems and power-ups: a
    /// hundred times the shop's largest pack; stars: enough for every rank (five a rank); shop
    /// upgrades: their last level; hats: the tokens of the hat achievement; vehicles, sheep and the
    /// ad removal are had or not (1).
    /// </summary>
    public static int MostAmount(string kind) => kind switch
    {
        "Gold" => MostGold,
        "Gems" => 100_000,
        "Zapper" or "Powershot" => 10_000,
        Rank => MaxRank,
        "Stars" => 5 * MaxRank,
        "CashCow" or "BombCow" or "RockCow" or "PiggyLvl" or "SpeedLvl" => 6,
        "Ladyhat" or "Soldierhat" or "PirateHat" => 100,
        _ => 1,
    };

    public static bool IsKnown(string kind) => Known.Contains(kind);
}
