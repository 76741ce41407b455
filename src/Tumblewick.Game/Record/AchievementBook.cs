/*
 * Turns the achievement identifiers held in the settings into what the player sees. The list pairs
 * each identifier with the name of its settings property, a sprite and a tint; the name becomes
 * Key, from which the page derives its two terms, and the value becomes Id, which unlocks are
 * matched against. No unlock state is kept here: AchievementsScreen lays the pages out in list
 * order, and DesktopAchievements searches them by Id for the page its banner shows.
 */
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Record;

/// <summary>One achievement as the player sees it: its settings key (which names its terms), its identifier and its picture.</summary>
public sealed record AchievementPage(string Key, string Id, string Icon, Color Tint)
{
    /// <summary>
    /// Built from Key, not Id: the page for League2 reads "Record/Achievements/League2", and its
    /// description the same path followed by " Text".
    /// </summary>
    public string NameTerm => $"Record/Achievements/{Key}";
    public string DescriptionTerm => $"Record/Achievements/{Key} Text";
}

/// <summary>The 26 achievements in the order the page shows them, with the identifiers of the settings.</summary>
public static class AchievementBook
{
    /// <summary>
    /// These tints colour an icon on the achievements page only once it is unlocked; a locked one
    /// gets the screen's own dim tint.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.84f, 0.25f);
    private static readonly Color Green = new(0.45f, 0.85f, 0.4f);
    private static readonly Color Blue = new(0.5f, 0.75f, 1f);
    private static readonly Color Pink = new(1f, 0.6f, 0.75f);
    private static readonly Color White = new(1f, 1f, 1f);

    /// <summary>
    /// Builds a new list on each call, so identifiers are read afresh. nameof ties Key to the
    /// property name: renaming a settings property also changes the terms looked up. Order matters,
    /// as it decides the grid cell, and a lookup by Id takes the first match.
    /// </summary>
    public static IReadOnlyList<AchievementPage> All(AchievementIds ids) =>
    [
        new(nameof(ids.Gold100k), ids.Gold100k, SpriteNames.Gold, Gold),
        new(nameof(ids.TutorialDone), ids.TutorialDone, SpriteNames.Check, Green),
        new(nameof(ids.DailyStreak10), ids.DailyStreak10, SpriteNames.Star, Blue),
        new(nameof(ids.DailyStreak15), ids.DailyStreak15, SpriteNames.Star, Green),
        new(nameof(ids.DailyStreak20), ids.DailyStreak20, SpriteNames.Star, Gold),
        new(nameof(ids.League2), ids.League2, SpriteNames.Star, White),
        new(nameof(ids.League3), ids.League3, SpriteNames.Star, Blue),
        new(nameof(ids.League4), ids.League4, SpriteNames.Star, Gold),
        new(nameof(ids.TopRank), ids.TopRank, SpriteNames.PiggyGolden, Gold),
        new(nameof(ids.LongRun), ids.LongRun, SpriteNames.Wagon, White),
        new(nameof(ids.HundredTokens), ids.HundredTokens, SpriteNames.PirateHat, White),
        new(nameof(ids.FiveThousandDriveOvers), ids.FiveThousandDriveOvers, SpriteNames.Tank, White),
        new(nameof(ids.FullSpeed), ids.FullSpeed, SpriteNames.Speed, White),
        new(nameof(ids.Rated), ids.Rated, SpriteNames.Star, Pink),
        new(nameof(ids.GamePageLiked), ids.GamePageLiked, SpriteNames.Check, Pink),
        new(nameof(ids.SoldierInTank), ids.SoldierInTank, SpriteNames.SoldierHat, White),
        new(nameof(ids.VikingInCar), ids.VikingInCar, SpriteNames.Car, White),
        new(nameof(ids.BaconToPiggy), ids.BaconToPiggy, SpriteNames.Piggy, Pink),
        new(nameof(ids.Friendly), ids.Friendly, SpriteNames.Sheep, Pink),
        new(nameof(ids.PiggySmashed), ids.PiggySmashed, SpriteNames.PiggyCracked, White),
        new(nameof(ids.Squirrel), ids.Squirrel, SpriteNames.Shot, Gold),
        new(nameof(ids.FastStart), ids.FastStart, SpriteNames.Rocket, White),
        new(nameof(ids.PerfectLamp), ids.PerfectLamp, SpriteNames.PowerShot, Gold),
        new(nameof(ids.ThreePerfect), ids.ThreePerfect, SpriteNames.Shot, Green),
        new(nameof(ids.KeepMoving), ids.KeepMoving, SpriteNames.Train, White),
        new(nameof(ids.StandingStill), ids.StandingStill, SpriteNames.Lock, White),
    ];
}
