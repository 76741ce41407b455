using System.Text.Json;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game;

/// <summary>One fault in a content file, naming the file; a fault in a required file stops the start.</summary>
public sealed record ContentFault(string Fault, bool Required);

/// <summary>
/// Reads every content file the way the game will, before the game starts. Settings, missions and
/// the English texts are required: without them no run can be played right. A bad tower file or a
/// bad file of another language is left out by the game, which plays on without it.
/// </summary>
public static class ContentCheck
{
    // every settings record the game reads, by file name
    private static readonly (string Name, Action<SettingsStore> Load)[] SettingsFiles =
    [
        (AchievementIds.FileName, s => s.Get<AchievementIds>(AchievementIds.FileName)),
        (DeveloperSettings.FileName, s => s.Get<DeveloperSettings>(DeveloperSettings.FileName)),
        (TokenTargets.FileName, s => s.Get<TokenTargets>(TokenTargets.FileName)),
        (PriceValues.FileName, s => s.Get<PriceValues>(PriceValues.FileName)),
        (Pricing.FileName, s => s.Get<Pricing>(Pricing.FileName)),
        (VehicleSettings.FileName, s => s.Get<VehicleSettings>(VehicleSettings.FileName)),
        (Profile.Startup.NetworkSettings.FileName, s => s.Get<Profile.Startup.NetworkSettings>(Profile.Startup.NetworkSettings.FileName)),
        (AimSettings.FileName, s => s.Get<AimSettings>(AimSettings.FileName)),
        (LinkSettings.FileName, s => s.Get<LinkSettings>(LinkSettings.FileName)),
        (Rewards.PiggyChances.FileName, s => s.Get<Rewards.PiggyChances>(Rewards.PiggyChances.FileName)),
    ];

    /// <summary>
    /// Every content file, and with <paramref name="dataFolder"/> the player's own towers in it too
    /// (each bad one a fault of its own: the game leaves it out of the workshop's list).
    /// </summary>
    public static List<ContentFault> Run(string contentRoot, string? dataFolder = null)
    {
        // the four kinds of file share nothing: read side by side (start-up waits for this), listed in this order
        Action<List<ContentFault>>[] checks =
        [
            faults => CheckSettings(contentRoot, faults),
            faults => Required(faults, () => MissionCatalogue.Load(contentRoot)),
            faults => Required(faults, () => TermTable.LoadFolder(Path.Combine(contentRoot, TermTable.FolderName), fault => faults.Add(new ContentFault(fault, false)))),
            faults => Required(faults, () => TowerLibrary.Load(contentRoot, fault => faults.Add(new ContentFault(fault, false)))),
        ];
        var found = checks.Select(_ => new List<ContentFault>()).ToArray();
        Parallel.For(0, checks.Length, i => checks[i](found[i]));
        var playerTowers = dataFolder == null ? [] : new Workshop.PlayerTowerStore(dataFolder).Faults();
        return [.. found.SelectMany(f => f), .. playerTowers.Select(f => new ContentFault(f, false))];
    }

    private static void CheckSettings(string contentRoot, List<ContentFault> faults)
    {
        var store = new SettingsStore(contentRoot);
        foreach (var (_, load) in SettingsFiles)
        {
            Required(faults, () => load(store));
        }
        // a settings file no record reads yet must still be JSON, so it can be read once one does
        if (store.FolderPath is not { } folder || !Directory.Exists(folder))
        {
            return;
        }
        var known = SettingsFiles.Select(f => f.Name + ".json").ToHashSet(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Where(p => !known.Contains(Path.GetFileName(p))))
        {
            Required(faults, () => ParseJson(path));
        }
    }

    private static void ParseJson(string path)
    {
        try
        {
            // as the settings store reads them: comments and trailing commas are allowed
            using var _ = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{path}: {ex.Message}");
        }
    }

    private static void Required(List<ContentFault> faults, Action check)
    {
        try
        {
            check();
        }
        catch (Exception ex) when (ex is SettingsException or MissionCatalogueException or TowerFileException or InvalidDataException or IOException)
        {
            faults.Add(new ContentFault(ex.Message.ReplaceLineEndings(" "), true));
        }
    }
}
