/*
 * Measures how hard each daily tower is by letting the built-in player play it without a window.
 * Run takes each tower's vehicles from the catalogue and plays the towers in parallel; Play runs
 * one tower, vehicle and seed in a world of its own and returns a Trial. Table turns the collected
 * trials into text once the parallel loop has finished, and Run saves that text and prints it. The
 * workers share only the loaded catalogue, which they read, and the concurrent dictionary, where
 * each writes under its own tower number.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Daily;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.TowerDesigns;

namespace Tumblewick.Bench.Towers;

/// <summary>
/// Plays every daily tower with each vehicle the catalogue gives it and the shots it grants, with
/// the built-in player over a handful of seeds, and writes the table of how often each was cleared
/// and how often the first shot alone cleared it, beside the towers. A tower no seed clears, or
/// one a single shot always clears, wants redesigning.
/// </summary>
internal static class DailyTowerTrials
{
    public const int Seeds = 4;
    public const string TableFile = "trials.txt";
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Counted on the world's clock, so it limits game time and not how long the bench takes.
    /// </summary>
    private const float MaxSeconds = 240f;

    public static void Run()
    {
        string content = ContentLocator.Find() ?? throw new DirectoryNotFoundException("content folder not found");
        var catalogue = RandomDailyList.Load(content);
        var results = new ConcurrentDictionary<int, List<Trial>>();
        // The upper bound is exclusive, hence the + 1 to reach the last tower. Half the processors
        // are used, but at least one, since half of a single processor rounds down to 0.
        Parallel.For(1, RandomDailyList.Towers + 1, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, tower =>
        {
            var vehicles = catalogue.EntriesForDailies.Where(e => e.ModuleChosenForThisDay == tower).Select(e => e.WagonChosenToPlay).Distinct().Order();
            // The collection expression runs the lazy query here, so the games are played inside
            // the worker and not later in Table. A tower with two vehicles gets 2 * 4 = 8 trials.
            results[tower] = [.. vehicles.SelectMany(v => Enumerable.Range(1, Seeds).Select(seed => Play(tower, v, seed)))];
        });
        string table = Table(results);
        File.WriteAllText(Path.Combine(content, "towers", "daily", TableFile), table);
        Console.Write(table);
    }

    private static string Table(ConcurrentDictionary<int, List<Trial>> results)
    {
        var text = new StringBuilder();
        text.AppendLine($"# Daily towers played by the built-in player: {Seeds} seeds per catalogue vehicle, the tower's own shots.");
        text.AppendLine("# tower kind      cleared  first-shot  shots-used(median)  vehicles");
        int unwinnable = 0, trivial = 0;
        // The dictionary keeps no order and workers finish at different times, so sorting by tower
        // keeps the table's rows stable between runs.
        foreach (var (tower, trials) in results.OrderBy(r => r.Key))
        {
            int cleared = trials.Count(t => t.Cleared);
            int firstShot = trials.Count(t => t.ClearedByFirstShot);
            unwinnable += cleared == 0 ? 1 : 0;
            trivial += firstShot == trials.Count ? 1 : 0;
            // Lost trials carry 0 shots used and would pull the median down, so only cleared ones
            // count; with none cleared the column shows a dash.
            var used = trials.Where(t => t.Cleared).Select(t => (double)t.ShotsUsed).ToList();
            string median = used.Count == 0 ? "-" : Stats.Median(used).ToString("0.#", CultureInfo.InvariantCulture);
            text.AppendLine(CultureInfo.InvariantCulture, $"Special{tower,-4} {DailyDesigns.KindOf(tower),-9} {cleared,2}/{trials.Count,-4} {firstShot,2}/{trials.Count,-8} {median,-19} {string.Join(",", trials.Select(t => t.Vehicle).Distinct())}");
        }
        text.AppendLine(CultureInfo.InvariantCulture, $"# towers no trial cleared: {unwinnable}; towers every first shot cleared: {trivial}");
        return text.ToString();
    }

    private static Trial Play(int tower, int vehicle, int seed)
    {
        using var world = RoundBench.NewRun(seed, stage: 0);
        var memory = world.Record<GameMemoryShared>();
        var round = world.Record<PlacementShared>();
        world.Record<PlayStateShared>().CurrentlyIngame = false;
        // Starts from a different vehicle than the one on trial, for example 3 gives 0, so the
        // day's entry has to bring about the change.
        memory.LastWagonUsed = (vehicle + 1) % 4;
        world.Step(Frame);
        // Each day holds the same entry, so the tower and vehicle under trial come up whatever day
        // the calendar picks.
        round.RandomListOfDailies = new RandomDailyList([.. Enumerable.Range(0, RandomDailyList.Days).Select(_ => new DailyEntry { ModuleChosenForThisDay = tower, WagonChosenToPlay = vehicle })]);
        world.GetService<GameMemory>()!.Calendar.retryGetTime();
        var gui = world.GetService<GUIMaster>()!;
        gui.World.GetService<DailyController>()!.OpenDaily();
        // Read before play starts, as the baseline from which the shots left at the end are
        // subtracted.
        int shots = world.GetService<Placement>()!.ReadDaily();
        gui.World.GetService<RunController>()!.StartGameDaily();
        Wagon.CamSetBack(world);
        world.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        var movement = world.Record<MovementShared>();
        // Stays at -1 unless the tower is won, so a failure and a timeout both count as not
        // cleared.
        int clearedAfter = -1;
        // The first failed screen ends the trial; nothing resumes the run, so the result rests on
        // the granted shots alone.
        while (world.Time.Now < MaxSeconds && !gui.World.GetService<DailyController>()!.DailyEnd.GameDailyFailed.ActiveSelf && !gui.World.GetService<DailyController>()!.DailyEnd.GameDailyWon.ActiveSelf)
        {
            world.Step(Frame);
        }
        if (gui.World.GetService<DailyController>()!.DailyEnd.GameDailyWon.ActiveSelf)
        {
            // With 5 shots granted and 3 left, the tower fell after 2.
            clearedAfter = shots - movement.ShotsAvailable;
        }
        return new Trial(vehicle, clearedAfter >= 0, clearedAfter == 1, Math.Max(clearedAfter, 0));
    }

    private sealed record Trial(int Vehicle, bool Cleared, bool ClearedByFirstShot, int ShotsUsed);
}
