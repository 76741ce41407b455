using System.Text;
using Tumblewick.Game.Daily;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench.Towers;

/// <summary>Writes <c>content/daily/catalogue.json</c>: the 400 days laid out from one fixed seed, so the file only changes on purpose.</summary>
internal static class DailyCatalogueTool
{
    public const int Seed = 2026;

    public static void Run()
    {
        string content = ContentLocator.Find() ?? throw new DirectoryNotFoundException("content folder not found");
        var catalogue = RandomDailyList.Generate(new RandomSource(Seed));
        string path = RandomDailyList.PathIn(content);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // one day a line, so a change reads well in a review
        var text = new StringBuilder("[\n");
        for (int day = 0; day < catalogue.EntriesForDailies.Count; day++)
        {
            var e = catalogue.EntriesForDailies[day];
            text.Append($"  {{ \"ModuleChosenForThisDay\": {e.ModuleChosenForThisDay}, \"WagonChosenToPlay\": {e.WagonChosenToPlay} }}");
            text.Append(day < catalogue.EntriesForDailies.Count - 1 ? ",\n" : "\n");
        }
        text.Append("]\n");
        File.WriteAllText(path, text.ToString());
        Console.WriteLine($"daily catalogue written: {path}");
    }
}
