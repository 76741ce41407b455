using System.Text.Json;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Missions;

/// <summary>
/// The four leagues' mission catalogues, read from content/missions/league1..4.json. Entry i of a
/// league is drawn when the league's shuffled order yields i, so each file must hold exactly as
/// many entries as that league's order is long.
/// </summary>
public sealed class MissionCatalogue
{
    /// <summary>Length of each league's order, leagues 1 to 4.</summary>
    public static readonly IReadOnlyList<int> LeagueLengths = [14, 28, 35, 37];

    private readonly IReadOnlyList<MissionStat>[] _leagues;

    private MissionCatalogue(IReadOnlyList<MissionStat>[] leagues) => _leagues = leagues;

    /// <summary>League 1 to 4; anything else reads as league 1, the way a fresh profile starts.</summary>
    public IReadOnlyList<MissionStat> League(int league) => _leagues[league is >= 1 and <= 4 ? league - 1 : 0];

    public static MissionCatalogue Load(string contentRoot)
    {
        var leagues = new IReadOnlyList<MissionStat>[LeagueLengths.Count];
        for (var i = 0; i < leagues.Length; i++)
        {
            var path = Path.Combine(contentRoot, "missions", $"league{i + 1}.json");
            int length = LeagueLengths[i];
            leagues[i] = SharedContent.Read(path, p => LoadLeague(p, length));
        }
        return new MissionCatalogue(leagues);
    }

    private static IReadOnlyList<MissionStat> LoadLeague(string path, int length)
    {
        if (!File.Exists(path))
        {
            throw new MissionCatalogueException(path, "file is missing");
        }
        List<EntryFile>? entries;
        try
        {
            entries = JsonSerializer.Deserialize<List<EntryFile>>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new MissionCatalogueException(path, $"not valid JSON ({e.Message})");
        }
        if (entries == null || entries.Count != length)
        {
            throw new MissionCatalogueException(path, $"holds {entries?.Count ?? 0} entries, the league needs exactly {length}");
        }
        var league = entries.Select((entry, index) => MissionCatalogueRules.Check(entry, path, index)).ToList();
        MissionCatalogueRules.CheckDrawable(league, path);
        return league.AsReadOnly();
    }

    /// <summary>One entry as written in the file; the type is spelled as its enumerator name.</summary>
    internal sealed record EntryFile(string? Mis, int AmountNeeded, int StarsGiven, int Increment, int MaxLevel);
}
