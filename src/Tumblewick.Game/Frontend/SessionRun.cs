using System.Text.Json.Serialization;

namespace Tumblewick.Game.Frontend;

/// <summary>One autoplayed run as the report lists it.</summary>
public sealed class SessionRun
{
    public const string EndedByGame = "game";
    public const string EndedByDriver = "driver";

    [JsonPropertyName("run")]
    public int Index { get; init; }

    [JsonIgnore]
    public float StartedAt { get; init; }

    [JsonPropertyName("stage")]
    public int Stage { get; set; }

    [JsonPropertyName("score")]
    public int Score { get; set; }

    [JsonPropertyName("seconds")]
    public float Seconds { get; set; }

    /// <summary>False for the run the session was still in when it ended.</summary>
    [JsonPropertyName("finished")]
    public bool Finished { get; set; }

    /// <summary>"game" when the run ended as in play; "driver" when it could not end by itself.</summary>
    [JsonPropertyName("endedBy")]
    public string EndedBy { get; set; } = EndedByGame;

    /// <summary>A daily puzzle run.</summary>
    [JsonPropertyName("daily")]
    public bool Daily { get; init; }

    /// <summary>The vehicle and sheep the run was played with (vehicle index, sheep index).</summary>
    [JsonPropertyName("vehicle")]
    public int Vehicle { get; init; }

    [JsonPropertyName("sheep")]
    public int Sheep { get; init; }

    [JsonPropertyName("missionsClaimed")]
    public int MissionsClaimed { get; private set; }

    [JsonPropertyName("missionsSkipped")]
    public int MissionsSkipped { get; private set; }

    [JsonPropertyName("zappersUsed")]
    public int ZappersUsed { get; set; }

    [JsonPropertyName("powerShotsUsed")]
    public int PowerShotsUsed { get; set; }

    public void Claimed() => MissionsClaimed++;

    public void Skipped() => MissionsSkipped++;
}

/// <summary>The profile's standing when the report is written.</summary>
public sealed record SessionProfile(
    [property: JsonPropertyName("coins")] int Coins,
    [property: JsonPropertyName("gems")] int Gems,
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("stars")] int Stars,
    [property: JsonPropertyName("league")] int League,
    [property: JsonPropertyName("upgrades")] int[] Upgrades,
    [property: JsonPropertyName("zappers")] int Zappers,
    [property: JsonPropertyName("powerShots")] int PowerShots,
    [property: JsonPropertyName("piggiesOpened")] int PiggiesOpened,
    [property: JsonPropertyName("goldSpent")] int GoldSpent)
{
    /// <summary>Today's daily puzzle index, the streak of days won, and whether today's is won.</summary>
    [JsonPropertyName("dailyDay")]
    public int DailyDay { get; init; }

    [JsonPropertyName("dailyStreak")]
    public int DailyStreak { get; init; }

    [JsonPropertyName("dailyCompleted")]
    public int DailyCompleted { get; init; }

    [JsonPropertyName("vehiclesOwned")]
    public int[] VehiclesOwned { get; init; } = [];

    [JsonPropertyName("sheepOwned")]
    public int[] SheepOwned { get; init; } = [];

    [JsonPropertyName("vehicle")]
    public int Vehicle { get; init; }

    [JsonPropertyName("sheep")]
    public int Sheep { get; init; }

    /// <summary>The tutorial has been completed (its last stage cleared).</summary>
    [JsonPropertyName("tutorialDone")]
    public bool TutorialDone { get; init; }

    /// <summary>Game seconds at the session's first shop purchase, and at its first sheep or vehicle bought (null: none).</summary>
    [JsonPropertyName("firstPurchaseSeconds")]
    public float? FirstPurchaseSeconds { get; init; }

    [JsonPropertyName("firstGarageItemSeconds")]
    public float? FirstGarageItemSeconds { get; init; }
}
