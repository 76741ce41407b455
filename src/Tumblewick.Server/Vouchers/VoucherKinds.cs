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

    public static bool IsKnown(string kind) => Known.Contains(kind);
}
