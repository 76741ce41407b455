using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Startup;

/// <summary>
/// The language a launch starts in: one asked for on the command line, else the one stored last
/// time, else the system's when it is one of the game's, else English. The choice is stored, so the
/// next launch starts in it.
/// </summary>
public static class StartLanguage
{
    public const string StoredKey = StoredKeys.Language;

    public static void Apply(World world, Localization localization)
    {
        var launch = world.GetService<LaunchSettings>();
        string stored = world.Prefs.GetString(StoredKey);
        string? chosen = new[] { launch?.Language, stored, launch?.SystemLanguage }
            .FirstOrDefault(candidate => !string.IsNullOrWhiteSpace(candidate) && localization.IsLanguageAvailable(candidate));
        if (launch?.Language is { } asked && !localization.IsLanguageAvailable(asked))
        {
            world.Log.Info($"localisation: language \"{asked}\" is not available");
        }
        localization.SetLanguage(chosen ?? Languages.English.Code);
    }

    /// <summary>Stores the language the launch runs in, under its name.</summary>
    public static void Store(World world)
    {
        if (world.GetService<Localization>() is { } localization && world.Prefs.GetString(StoredKey) != localization.CurrentLanguage)
        {
            world.Prefs.SetString(StoredKey, localization.CurrentLanguage);
        }
    }
}
