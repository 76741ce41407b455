using System.Globalization;
using Tumblewick.Game.Daily;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Game.Profile;

/// <summary>
/// The values a profile can reach through play: upgrade levels up to the shop's top, a vehicle and a
/// sheep that exist, owned-flags of 0 or 1, amounts that are not negative. A replay whose starting
/// profile holds anything else was not played by this game, so its run proves nothing and is refused.
/// </summary>
public static class ProfileRanges
{
    private static readonly Dictionary<string, (long Least, long Most)> Ranges = Build();

    /// <summary>What is out of range in <paramref name="prefs"/>, in one line, or null.</summary>
    public static string? Problem(IEnumerable<StoredPref> prefs)
    {
        foreach (var pref in prefs)
        {
            if (!Ranges.TryGetValue(pref.Key, out var range))
            {
                continue;
            }
            if (pref.Kind != "int" || !long.TryParse(pref.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            {
                return $"{pref.Key} holds '{pref.Value}', not a whole number";
            }
            if (value < range.Least || value > range.Most)
            {
                return $"{pref.Key} is {value}; the game's range is {range.Least} to {range.Most}";
            }
        }
        return null;
    }

    private static Dictionary<string, (long, long)> Build()
    {
        var ranges = new Dictionary<string, (long, long)>(StringComparer.Ordinal);
        foreach (var level in new[] { ProfileKeys.CashCowUpgradeLevel, ProfileKeys.RocketCowUpgradeLevel, ProfileKeys.ExplosionCowUpgradeLevel, ProfileKeys.SpeedUpgradeLevel, ProfileKeys.PiggyBankUpgradeLevel })
        {
            ranges[level] = (0, PriceValues.UpgradeLevels);
        }
        foreach (var vehicle in new[] { ProfileKeys.LastWagonUsed, ProfileKeys.DailyWagonSaved })
        {
            ranges[vehicle] = (0, (long)WagonChosenDaily.juggernaut);
        }
        ranges[ProfileKeys.LastCharUsed] = (0, Protocol.ServerProtocol.Limits.MaxSheep);
        foreach (var owned in new[]
        {
            ProfileKeys.TrainBought, ProfileKeys.CarBought, ProfileKeys.TankBought, ProfileKeys.JuggernautBought,
            ProfileKeys.DaisyB, ProfileKeys.CupCakeB, ProfileKeys.LambtonB, ProfileKeys.WoolskyB, ProfileKeys.ThorB,
            ProfileKeys.LadyB, ProfileKeys.SgtB, ProfileKeys.BlackB, ProfileKeys.FarmerB, ProfileKeys.NinjaB,
        })
        {
            ranges[owned] = (0, 1);
        }
        foreach (var amount in new[] { ProfileKeys.Coins, ProfileKeys.Gems, ProfileKeys.MetalAway, ProfileKeys.BallPouch, ProfileKeys.PowerAmmo })
        {
            ranges[amount] = (0, int.MaxValue);
        }
        return ranges;
    }
}
