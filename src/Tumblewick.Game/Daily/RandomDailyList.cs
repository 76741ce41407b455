using System.Text.Json;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Daily;

/// <summary>A catalogue file that cannot be used; the message names the file and the fault.</summary>
public sealed class DailyCatalogueException(string message) : Exception(message);

/// <summary>
/// The daily catalogue, <c>content/daily/catalogue.json</c>: which tower and which vehicle belong
/// to each of the 400 day indices. Each block of 100 days holds every tower once. The file is
/// written by the <c>write-daily</c> bench tool and checked when loaded.
/// </summary>
public sealed class RandomDailyList
{
    public const string FolderName = "daily";
    public const string FileName = "catalogue.json";
    public const int Days = 400;
    public const int Towers = 100;

    public RandomDailyList(IReadOnlyList<DailyEntry> entries) => EntriesForDailies = entries;

    public IReadOnlyList<DailyEntry> EntriesForDailies { get; }

    /// <summary>The entry of a day index, or null for an index the catalogue has none for.</summary>
    public DailyEntry? Entry(int day) => day >= 0 && day < EntriesForDailies.Count ? EntriesForDailies[day] : null;

    public static string PathIn(string contentRoot) => Path.Combine(contentRoot, FolderName, FileName);

    /// <exception cref="DailyCatalogueException">The file is missing, not JSON, or breaks a rule of the catalogue.</exception>
    public static RandomDailyList Load(string contentRoot) => SharedContent.Read(PathIn(contentRoot), Read);

    private static RandomDailyList Read(string path)
    {
        List<DailyEntry>? entries;
        try
        {
            entries = JsonSerializer.Deserialize<List<DailyEntry>>(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new DailyCatalogueException($"{path}: {ex.Message}");
        }
        var list = new RandomDailyList((entries ?? []).AsReadOnly());
        if (list.Problems().FirstOrDefault() is { } problem)
        {
            throw new DailyCatalogueException($"{path}: {problem}");
        }
        return list;
    }

    /// <summary>Every rule the catalogue breaks: its length, each tower once per block of 100 days, vehicles 0 to 4.</summary>
    public IEnumerable<string> Problems()
    {
        if (EntriesForDailies.Count != Days)
        {
            yield return $"holds {EntriesForDailies.Count} days, not {Days}";
            yield break;
        }
        for (int block = 0; block < Days / Towers; block++)
        {
            var towers = EntriesForDailies.Skip(block * Towers).Take(Towers).Select(e => e.ModuleChosenForThisDay).Order().ToArray();
            if (!towers.SequenceEqual(Enumerable.Range(1, Towers)))
            {
                yield return $"days {block * Towers} to {block * Towers + Towers - 1} do not hold each tower 1 to {Towers} once";
            }
        }
        for (int day = 0; day < Days; day++)
        {
            if (EntriesForDailies[day].WagonChosenToPlay is < 0 or > (int)WagonChosenDaily.juggernaut)
            {
                yield return $"day {day}: vehicle {EntriesForDailies[day].WagonChosenToPlay} is not one of 0 to 4";
            }
        }
    }

    /// <summary>
    /// Lays out the catalogue: each block of 100 days is a random order of the 100 towers, each day
    /// with one of the first four vehicles (never the juggernaut).
    /// </summary>
    public static RandomDailyList Generate(RandomSource random)
    {
        var entries = new List<DailyEntry>(Days);
        var listOf100 = new List<int>(Towers);
        for (int block = 0; block < Days / Towers; block++)
        {
            listOf100.AddRange(Enumerable.Range(1, Towers));
            for (int j = 0; j < Towers; j++)
            {
                int at = random.Range(0, listOf100.Count);
                entries.Add(new DailyEntry { ModuleChosenForThisDay = listOf100[at], WagonChosenToPlay = random.Range(1, 5) - 1 });
                listOf100.RemoveAt(at);
            }
        }
        return new RandomDailyList(entries);
    }
}
