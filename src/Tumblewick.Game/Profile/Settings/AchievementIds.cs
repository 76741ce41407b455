using System.Reflection;
using System.Text.Json.Serialization;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Settings;

/// <summary>
/// The identifiers an unlock appends to the achievement queue (settings/achievements.json). The
/// queue is comma-terminated text, so an identifier must be non-empty, free of commas and unique.
/// </summary>
public sealed class AchievementIds : ISettingsRecord
{
    public const string FileName = "achievements";

    /// <summary>Lifetime gold collected reached 100 000.</summary>
    [JsonPropertyName("Gold100k")]
    public string Gold100k { get; init; } = "gold_100k";

    /// <summary>The tutorial's final stage was cleared.</summary>
    [JsonPropertyName("TutorialDone")]
    public string TutorialDone { get; init; } = "tutorial_done";

    /// <summary>Daily puzzles won ten days in a row.</summary>
    [JsonPropertyName("DailyStreak10")]
    public string DailyStreak10 { get; init; } = "daily_streak_10";

    /// <summary>Daily puzzles won fifteen days in a row.</summary>
    [JsonPropertyName("DailyStreak15")]
    public string DailyStreak15 { get; init; } = "daily_streak_15";

    /// <summary>Daily puzzles won twenty days in a row.</summary>
    [JsonPropertyName("DailyStreak20")]
    public string DailyStreak20 { get; init; } = "daily_streak_20";

    /// <summary>Rank 5: league 2.</summary>
    [JsonPropertyName("League2")]
    public string League2 { get; init; } = "league_2";

    /// <summary>Rank 15: league 3.</summary>
    [JsonPropertyName("League3")]
    public string League3 { get; init; } = "league_3";

    /// <summary>Rank 30: league 4.</summary>
    [JsonPropertyName("League4")]
    public string League4 { get; init; } = "league_4";

    /// <summary>Rank 50.</summary>
    [JsonPropertyName("TopRank")]
    public string TopRank { get; init; } = "top_rank";

    /// <summary>More than 20 stages in one run.</summary>
    [JsonPropertyName("LongRun")]
    public string LongRun { get; init; } = "long_run";

    /// <summary>A hundred hat tokens collected.</summary>
    [JsonPropertyName("HundredTokens")]
    public string HundredTokens { get; init; } = "hundred_tokens";

    /// <summary>Five thousand things driven over.</summary>
    [JsonPropertyName("FiveThousandDriveOvers")]
    public string FiveThousandDriveOvers { get; init; } = "drive_over_5000";

    /// <summary>The speed upgrade reached level 6.</summary>
    [JsonPropertyName("FullSpeed")]
    public string FullSpeed { get; init; } = "full_speed";

    /// <summary>The player chose to rate the game.</summary>
    [JsonPropertyName("Rated")]
    public string Rated { get; init; } = "rated";

    /// <summary>The game's social page was liked.</summary>
    [JsonPropertyName("GamePageLiked")]
    public string GamePageLiked { get; init; } = "page_liked";

    /// <summary>A run started with the soldier sheep in the tank.</summary>
    [JsonPropertyName("SoldierInTank")]
    public string SoldierInTank { get; init; } = "soldier_in_tank";

    /// <summary>A run started with the viking sheep in the car.</summary>
    [JsonPropertyName("VikingInCar")]
    public string VikingInCar { get; init; } = "viking_in_car";

    /// <summary>More than nine bacon gifts fed to the piggy.</summary>
    [JsonPropertyName("BaconToPiggy")]
    public string BaconToPiggy { get; init; } = "bacon_to_piggy";

    /// <summary>Fifty friend-bar actions.</summary>
    [JsonPropertyName("Friendly")]
    public string Friendly { get; init; } = "friendly";

    /// <summary>A piggy reward was broken open.</summary>
    [JsonPropertyName("PiggySmashed")]
    public string PiggySmashed { get; init; } = "piggy_smashed";

    /// <summary>A shot hit the special squirrel.</summary>
    [JsonPropertyName("Squirrel")]
    public string Squirrel { get; init; } = "squirrel";

    /// <summary>The fourth stage within the first 30 s of a run.</summary>
    [JsonPropertyName("FastStart")]
    public string FastStart { get; init; } = "fast_start";

    /// <summary>A one-shot stage clear that also hit a lamp.</summary>
    [JsonPropertyName("PerfectLamp")]
    public string PerfectLamp { get; init; } = "perfect_lamp";

    /// <summary>Three one-shot stages in a row.</summary>
    [JsonPropertyName("ThreePerfect")]
    public string ThreePerfect { get; init; } = "three_perfect";

    /// <summary>More than four stages cleared while the vehicle must keep moving.</summary>
    [JsonPropertyName("KeepMoving")]
    public string KeepMoving { get; init; } = "keep_moving";

    /// <summary>Five stages in a row cleared without driving.</summary>
    [JsonPropertyName("StandingStill")]
    public string StandingStill { get; init; } = "standing_still";

    public IEnumerable<string> Validate()
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in typeof(AchievementIds).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            string id = (string?)property.GetValue(this) ?? "";
            if (id.Length == 0 || id.Contains(',', StringComparison.Ordinal))
            {
                yield return $"{SettingsChecks.Key(property)} must be a non-empty identifier without commas (is \"{id}\")";
            }
            else if (!seen.TryAdd(id, SettingsChecks.Key(property)))
            {
                yield return $"{SettingsChecks.Key(property)} repeats the identifier of {seen[id]} (\"{id}\")";
            }
        }
    }
}
