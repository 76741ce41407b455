/*
 * Lays out one dialog of counters, plots and buttons, and puts current numbers into it on each
 * opening. Build creates the widgets once and leaves the dialog hidden, with the counter labels
 * and their read functions kept in _lines. Fill writes those labels and hands a series to each
 * BarPlot. PlayerRecord wires the buttons and activates Holder before it calls Fill, because the
 * score plot takes its star's place from a bar that must already be laid out.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Record;

/// <summary>
/// The player's statistics page: the lifetime counters in plain words on the left, and three plots
/// on the right (score per run over the last 50 runs with the best marked, stages per run, gold per day).
/// A right-to-left language lays the page out from the right: the counters on the right, names first.
/// </summary>
public sealed class StatsScreen
{
    public const string TitleTerm = "Record/Title";
    /// <summary>
    /// Both the number of bars built and the number of runs Fill keeps, so an index into the
    /// trimmed scores is also a bar index.
    /// </summary>
    public const int PlottedRuns = 50;
    public const int PlottedDays = 14;

    private readonly List<(Label Value, Func<GameMemoryShared, int, int> Read)> _lines = [];

    public GameObject Holder { get; private set; } = null!;
    public Button AchievementsButton { get; private set; } = null!;
    public Button WatchBestButton { get; private set; } = null!;

    /// <summary>Plays the best proven run among the friends, as the friends list's Watch does.</summary>
    public Button WatchFriendButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public BarPlot Scores { get; private set; } = null!;
    public BarPlot Stages { get; private set; } = null!;
    public BarPlot GoldPerDay { get; private set; } = null!;

    /// <summary>
    /// Each reader gets the profile and the number of runs passed to Fill; only the runs row uses
    /// the second argument, as its figure comes from the history and not from a profile counter.
    /// The order here is the order of the rows.
    /// </summary>
    private static readonly (string Term, Func<GameMemoryShared, int, int> Read)[] Counters =
    [
        ("Record/Stats/Best Score", (m, _) => m.BestScore),
        ("Record/Stats/Longest Game", (m, _) => m.LongestGame),
        ("Record/Stats/Runs Played", (_, runs) => runs),
        ("Record/Stats/Stages Cleared", (m, _) => m.TotalRounds),
        ("Record/Stats/Blocks Toppled", (m, _) => m.GMBlocksToppled),
        ("Record/Stats/Wood Toppled", (m, _) => m.GMWoodToppled),
        ("Record/Stats/Metal Toppled", (m, _) => m.GMMetalToppled),
        ("Record/Stats/Cows Launched", (m, _) => m.GMCowsShot),
        ("Record/Stats/Shots Fired", (m, _) => m.GMShotsFired),
        ("Record/Stats/Distance Driven", (m, _) => m.GMAmountDriven),
        ("Record/Stats/Gold Collected", (m, _) => m.GMGoldCollected),
        ("Record/Stats/Gold Spent", (m, _) => m.GMGoldUsed),
        ("Record/Stats/Piggies", (m, _) => m.GMPig),
        ("Record/Stats/Dailies Won", (m, _) => m.GMDailyComp),
    ];

    public static StatsScreen Build(Transform canvas)
    {
        var s = new StatsScreen { Holder = UiKit.Dialog(canvas, "RecordStats", Vector2.Zero, new Vector2(1220f, 680f), SpriteNames.PanelWhite, out var body) };
        UiKit.Term(body, "Title", new Vector2(0f, 300f), 800f, 40f, UiKit.Gold, TitleTerm, 4f);
        s.BuildCounters(body);
        s.Scores = BarPlot.Build(body, "ScorePlot", new Vector2(250f, 160f), new Vector2(660f, 150f), PlottedRuns, new Color(0.45f, 0.7f, 1f), "Record/Plot/Score");
        s.Stages = BarPlot.Build(body, "StagePlot", new Vector2(250f, -10f), new Vector2(660f, 150f), PlottedRuns, new Color(0.45f, 0.85f, 0.4f), "Record/Plot/Stages");
        s.GoldPerDay = BarPlot.Build(body, "GoldPlot", new Vector2(250f, -180f), new Vector2(660f, 150f), PlottedDays, UiKit.Gold, "Record/Plot/Gold Per Day");
        s.AchievementsButton = UiKit.Button(body, "Achievements", new Vector2(-435f, -290f), new Vector2(270f, 64f), SpriteNames.PanelYellow, "Record/Button/Achievements", 24f);
        s.WatchBestButton = UiKit.Button(body, "WatchBest", new Vector2(-145f, -290f), new Vector2(270f, 64f), SpriteNames.PanelBlue, "Record/Button/Watch Best", 24f);
        s.WatchFriendButton = UiKit.Button(body, "WatchFriend", new Vector2(145f, -290f), new Vector2(270f, 64f), SpriteNames.PanelBlue, "Record/Button/Watch Friend", 24f);
        s.CloseButton = UiKit.Button(body, "Close", new Vector2(435f, -290f), new Vector2(270f, 64f), SpriteNames.PanelGreen, "Record/Button/Close", 24f);
        RightToLeftMirror.On(body.GameObject);
        s.Holder.SetActive(false);
        return s;
    }

    private void BuildCounters(Transform body)
    {
        var column = UiKit.Panel(body, "Counters", new Vector2(-345f, 0f), new Vector2(470f, 500f), SpriteNames.PanelDark).Transform;
        for (int i = 0; i < Counters.Length; i++)
        {
            // Rows step down by 34 from 222, so the fourteenth is at 222 - 13 * 34 = -220, inside
            // the 500-high panel whose lower edge is at -250. A fifteenth would be centred at
            // -254, past that edge.
            float y = 222f - i * 34f;
            var name = UiKit.Term(column, $"Name{i}", new Vector2(-70f, y), 300f, 20f, Color.White, Counters[i].Term, 2f);
            name.Alignment = TextAlign.Left;
            var value = UiKit.Text(column, $"Value{i}", new Vector2(150f, y), 140f, 22f, UiKit.Gold, 2f);
            value.Alignment = TextAlign.Right;
            _lines.Add((value, Counters[i].Read));
        }
        RightToLeftMirror.On(column.GameObject);
    }

    /// <summary>Fills the page from the profile's counters and the run history.</summary>
    public void Fill(GameMemoryShared memory, IReadOnlyList<RunHistoryEntry> runs)
    {
        foreach (var (value, read) in _lines)
        {
            // The count covers the whole list passed in, not just the plotted runs.
            value.Text = NumberFormat.Of(value.World, read(memory, runs.Count));
        }
        // With 60 runs this skips 10 and keeps the last 50; with 50 or fewer nothing is skipped.
        var last = runs.Skip(Math.Max(0, runs.Count - PlottedRuns)).ToList();
        var scores = last.Select(r => r.Score).ToList();
        // Max throws on an empty list of ints, hence the -1, which marks no bar. IndexOf returns
        // the first match, so with scores 40, 90, 90 the star goes to index 1.
        Scores.Show(scores, scores.Count == 0 ? -1 : scores.IndexOf(scores.Max()));
        Stages.Show(last.Select(r => r.Stages).ToList(), -1);
        // This plot gets the full list, as the last 50 runs may cover fewer than 14 days. Days are
        // summed and sorted before the last ones are taken: 30 and 20 gold on the 1st and 5 on the
        // 3rd give the bars 50 and 5.
        GoldPerDay.Show(GoldByDay(runs), -1);
    }

    /// <summary>Gold won per calendar day, over the last days played (a day with no run is left out).</summary>
    public static List<int> GoldByDay(IReadOnlyList<RunHistoryEntry> runs) =>
        runs.GroupBy(r => r.Played.Date).OrderBy(g => g.Key).Select(g => g.Sum(r => r.Gold)).TakeLast(PlottedDays).ToList();
}
