using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The daily puzzle's panel: five day slots for the streak, and below them today's state: the
/// day's vehicle with its shots and the play button, the solved note, or no date yet. A language
/// that reads from the right lays the days, the streak line and today's row out from the right.
/// </summary>
public sealed class DailyScreen
{
    public const int Slots = 5;
    public const string ShotsTerm = "Menu/DailyPuzzle/Shots";
    public const string StreakTerm = "Menu/DailyPuzzle/Streak";
    public const string NextDailyTerm = "Menu/DailyPuzzle/Next In";

    /// <summary>The slot colours: won, today, a day still to come.</summary>
    public static readonly Color ColorWon = new(0.36f, 0.78f, 0.3f);
    public static readonly Color ColorThisDay = new(1f, 0.74f, 0.18f);
    public static readonly Color ColorNextDay = new(0.55f, 0.6f, 0.7f);


    public GameObject DailyPanel { get; private set; } = null!;
    public GameObject DailyReminder { get; private set; } = null!;
    public GameObject DailyCompleted { get; private set; } = null!;
    public GameObject DailyNotCompleted { get; private set; } = null!;
    public Sprite[] DailyDaySprites { get; private set; } = [];
    public Label[] DailyDayLabels { get; private set; } = [];
    public GameObject[] DailyFlywing { get; private set; } = [];

    /// <summary>The day's vehicle, one picture per vehicle, and the shot icon beside its count.</summary>
    public GameObject[] Pictures { get; private set; } = [];
    public GameObject AmmoIcon { get; private set; } = null!;
    public Label AmountOfDailyShots { get; private set; } = null!;
    public Label Streak { get; private set; } = null!;

    /// <summary>The time left until the next day's puzzle.</summary>
    public Label NextDaily { get; private set; } = null!;
    public Button PlayButton { get; private set; } = null!;
    public Button PlayAgainButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static DailyScreen Build(CoreTransform canvas)
    {
        var s = new DailyScreen { DailyPanel = UiKit.Dialog(canvas, "DailyPanel", new(0f, -10f), new(900f, 600f), SpriteNames.PanelBlue, out var panel) };
        UiKit.Term(panel, "Title", new(0f, 250f), 600f, 48f, Color.White, "Menu/DailyPuzzle/Daily Puzzle", 4f);
        s.CloseButton = UiKit.Button(panel, "CloseDaily", new(415f, 265f), new(70f, 70f), SpriteNames.PanelRed, null);
        UiKit.Icon(s.CloseButton.Transform, "Icon", Vector2.Zero, 44f, SpriteNames.Close);
        s.BuildSlots(panel);
        var line = UiKit.Group(panel, "StreakLine").Transform;
        s.Streak = UiKit.Term(line, "Streak", new(-200f, 40f), 420f, 28f, UiKit.Gold, StreakTerm, 3f);
        s.NextDaily = UiKit.Term(line, "NextDaily", new(210f, 40f), 400f, 26f, Color.White, NextDailyTerm, 3f);
        RightToLeftMirror.On(line.GameObject);
        s.BuildToday(panel);
        s.DailyCompleted = UiKit.Group(panel, "DailyCompleted", new(0f, -120f));
        UiKit.Icon(s.DailyCompleted.Transform, "Tick", new(0f, 40f), 110f, SpriteNames.Check);
        UiKit.Term(s.DailyCompleted.Transform, "Text", new(0f, -50f), 760f, 30f, Color.White, "Menu/DailyPuzzle/Come Back Tomorrow", 3f);
        s.PlayAgainButton = UiKit.Button(s.DailyCompleted.Transform, "PlayAgain", new(0f, -130f), new(260f, 70f), SpriteNames.PanelYellow, "Menu/DailyPuzzle/Play Again", 28f);
        s.DailyReminder = UiKit.Group(panel, "DailyReminder");
        foreach (var part in new[] { s.DailyCompleted, s.DailyReminder })
        {
            UiKit.Show(part, false);
        }
        // Enter on the panel plays the day (or plays it again), as on the main menu, rather than closing it
        s.PlayButton.FocusPriority = 1;
        s.PlayAgainButton.FocusPriority = 1;
        UiKit.Show(s.DailyPanel, false);
        return s;
    }

    private void BuildSlots(CoreTransform panel)
    {
        var days = UiKit.Group(panel, "Days").Transform;
        var sprites = new Sprite[Slots];
        var labels = new Label[Slots];
        var wings = new GameObject[Slots];
        for (int i = 0; i < Slots; i++)
        {
            var at = new Vector2(-320f + i * 160f, 140f);
            sprites[i] = UiKit.Sprite(days, $"Day{i + 1}", at, new(140f, 110f), SpriteNames.PanelWhite);
            labels[i] = UiKit.Term(sprites[i].Transform, "Label", new(0f, -28f), 130f, 24f, Color.White, $"Menu/DailyPuzzle/Daily Day{i + 1}", 3f);
            wings[i] = UiKit.Icon(sprites[i].Transform, "Won", new(0f, 14f), 54f, SpriteNames.Star).GameObject;
        }
        // today is the first day read: at the right in a language that reads from the right
        RightToLeftMirror.On(days.GameObject);
        DailyDaySprites = sprites;
        DailyDayLabels = labels;
        DailyFlywing = wings;
    }

    private void BuildToday(CoreTransform panel)
    {
        DailyNotCompleted = UiKit.Group(panel, "DailyNotCompleted", new(0f, -120f));
        var today = DailyNotCompleted.Transform;
        UiKit.Term(today, "Task", new(0f, 90f), 760f, 28f, Color.White, "Menu/DailyPuzzle/Topple With", 3f);
        Pictures = [.. SpriteNames.Vehicles.Select((icon, i) => UiKit.Icon(today, $"Picture{i}", new(-280f, -10f), 150f, icon).GameObject)];
        AmmoIcon = UiKit.Icon(today, "Ammo", new(-120f, -10f), 56f, SpriteNames.Shot).GameObject;
        AmountOfDailyShots = UiKit.Term(today, "Shots", new(20f, -10f), 220f, 34f, UiKit.Gold, ShotsTerm, 3f);
        PlayButton = UiKit.Button(today, "PlayDaily", new(270f, -10f), new(220f, 90f), SpriteNames.PanelGreen, "Menu/DailyPuzzle/Play", 38f);
        RightToLeftMirror.On(DailyNotCompleted);
    }

    /// <summary>Shows only the given vehicle's picture, and the shot icon; a value that is no vehicle shows neither.</summary>
    public void ShowVehicle(int wagon)
    {
        for (int i = 0; i < Pictures.Length; i++)
        {
            UiKit.Show(Pictures[i], i == wagon);
        }
        // The range check matches the loop above: with n pictures, 0 to n - 1 shows the shot icon,
        // while -1 or n hides it along with the pictures. The shot count's label is not touched
        // here.
        UiKit.Show(AmmoIcon, wagon >= 0 && wagon < Pictures.Length);
    }

    /// <summary>One day slot: its marker, colour and label.</summary>
    public void SetSlot(int i, bool won, Color color, string term)
    {
        // The three arrays run in parallel, so one index addresses a single slot in each. It
        // counts from 0 and must stay below Slots; anything else throws, as does a call before
        // Build has filled the arrays. The star depends on won alone, so the caller must pass a
        // matching colour and term.
        UiKit.Show(DailyFlywing[i], won);
        DailyDaySprites[i].Color = color;
        DailyDayLabels[i].Term = term;
    }
}
