using System.Globalization;
using Tumblewick.Game;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.PrefsCrashWriter;

/// <summary>
/// Profile mode: starts the game on the store (a first start writes the whole first-start table),
/// reports "loaded", then runs wallet operations without end, reporting each key and the value it
/// stored, with a league reshuffle now and then so a kill can land inside a group. Given
/// "SEED@N:MICROSECONDS" it kills itself at its N-th write (see <see cref="KillSwitchPreferences"/>).
/// </summary>
public static class ProfileWrites
{
    public const string Mode = "profile";
    public const string Loaded = "loaded";
    public const string Shuffled = "shuffled";

    /// <summary>The keys the burst raises by one per operation, in turn.</summary>
    public static readonly string[] WalletKeys = ["Coins", "BugsDetected", "PowerAmmo"];

    private const int ShuffleEvery = 7;

    public static string Argument(int seed) => seed.ToString(CultureInfo.InvariantCulture);

    public static string Argument(int seed, int killAtWrite, int delayMicroseconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seed}@{killAtWrite}:{delayMicroseconds}");

    public static void Run(IPreferences store, string argument, int maxOperations)
    {
        string[] parts = argument.Split('@');
        if (parts.Length > 1)
        {
            string[] kill = parts[1].Split(':');
            store = new KillSwitchPreferences(store, int.Parse(kill[0], CultureInfo.InvariantCulture), int.Parse(kill[1], CultureInfo.InvariantCulture));
        }
        using var world = new World(new WorldOptions { Seed = int.Parse(parts[0], CultureInfo.InvariantCulture), Preferences = store });
        GameScene.Build(world);
        Console.Out.WriteLine(Loaded);
        var profile = world.GetService<GameMemory>() ?? throw new InvalidOperationException("the game scene has no profile");
        for (int n = 0; n < maxOperations; n++)
        {
            Console.Out.WriteLine(Operate(profile, n));
        }
    }

    private static string Operate(GameMemory profile, int n)
    {
        var memory = profile.Memory;
        if (n % ShuffleEvery == ShuffleEvery - 1)
        {
            profile.Leagues.ShuffleLeague(memory.CurrentLeague);
            return Shuffled;
        }
        string key = WalletKeys[n % WalletKeys.Length];
        int value;
        switch (key)
        {
            case "Coins":
                profile.Wallet.GetCoin(1);
                value = memory.Coins;
                break;
            case "BugsDetected":
                profile.Wallet.FoundBug(1);
                value = memory.Gems;
                break;
            default:
                profile.Wallet.BuyPowerAmmo(1);
                value = memory.PowerAmmo;
                break;
        }
        return $"{key} {value.ToString(CultureInfo.InvariantCulture)}";
    }
}
