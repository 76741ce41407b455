using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Profile;

/// <summary>The settings records the profile reads, fetched together so a bad file stops the start loudly.</summary>
public sealed record ProfileSettings(AchievementIds Achievements, DeveloperSettings Developer, TokenTargets Tokens)
{
    /// <summary>Throws a settings error naming the file and key; the store caches what it read.</summary>
    public static ProfileSettings Load(World world) => new(
        world.Settings.Get<AchievementIds>(AchievementIds.FileName),
        world.Settings.Get<DeveloperSettings>(DeveloperSettings.FileName),
        world.Settings.Get<TokenTargets>(TokenTargets.FileName));
}
