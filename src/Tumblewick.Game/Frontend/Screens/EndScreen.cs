using System.Numerics;
using Tumblewick.Game.Popups;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The end screen: stage reached, score and gold, the multiplier, rank with its star row and the
/// three missions to claim or skip, and the way back to the menu.
/// </summary>
public sealed class EndScreen
{
    public const string StageTerm = "Menu/Endgame/You reached stage";
    public const string MultiplierTerm = "Menu/Endgame/Score Multiplier";
    public const string AllClaimedTerm = "Menu/Endgame/All Claimed";
    public const string NoneCompleteTerm = "Menu/Endgame/None Complete";

    /// <summary>Why the run ended, one line under the stage reached.</summary>
    public const string ReasonShotsTerm = "Menu/Endgame/Reason Shots";
    public const string ReasonTimeTerm = "Menu/Endgame/Reason Time";
    public const string ReasonLeftTerm = "Menu/Endgame/Reason Left";
    public const string ReasonTutorialTerm = "Menu/Endgame/Reason Tutorial";
    public const string ReasonTowerClearedTerm = "Workshop/Reason Cleared";

    public GameObject GameOver { get; private set; } = null!;
    public Label StageNumberEndGame { get; private set; } = null!;
    public Label EndReason { get; private set; } = null!;
    public Label ScoreMultiplierEndGame { get; private set; } = null!;
    public Label ScoreEndGame { get; private set; } = null!;
    public Label GoldEndGame { get; private set; } = null!;

    /// <summary>The roll-up of the score, which starts the gold's beside it.</summary>
    public CountEndScore ScoreCountUP { get; private set; } = null!;
    public RankBadge Rank { get; private set; } = null!;

    /// <summary>GainStarEnd1 … GainStarEnd4: the sparkle over a star slot just earned.</summary>
    public Sprite[] GainStarEnd { get; private set; } = [];

    public MissionRow[] Rows { get; private set; } = [];
    public Label PostMissionClaimed { get; private set; } = null!;
    public GameObject CoinDoublerActivated { get; private set; } = null!;
    public GameObject CoinDoublerNotActivated { get; private set; } = null!;
    public Button MenuButton { get; private set; } = null!;

    /// <summary>The run's vehicle and sheep beside the end screen: their names; the models stand over the panel.</summary>
    public GameObject TeamPanel { get; private set; } = null!;
    public Label TeamVehicleName { get; private set; } = null!;
    public Label TeamSheepName { get; private set; } = null!;

    public GameObject TuturialEndGame { get; private set; } = null!;
    public GameObject[] TutEndMish { get; private set; } = [];
    public GameObject TutorialNext { get; private set; } = null!;

    public static EndScreen Build(CoreTransform canvas)
    {
        var s = new EndScreen { GameOver = UiKit.Dialog(canvas, "GameOver", new(0f, -5f), new(800f, 640f), SpriteNames.PanelBlue, out var panel) };
        s.StageNumberEndGame = UiKit.Term(panel, "StageNumberEndGame", new(0f, 290f), 600f, 38f, Color.White, StageTerm, 3.5f);
        s.EndReason = UiKit.Term(panel, "EndReason", new(0f, 258f), 720f, 20f, UiKit.Gold, ReasonShotsTerm, 2f);
        s.BuildScores(panel);
        s.Rank = RankBadge.Build(panel, new(-320f, 130f), "LeagueSpriteEndGame", "RankNumberGameOver", "GameOverStar");
        s.GainStarEnd = [.. Enumerable.Range(1, 4).Select(n =>
            UiKit.Icon(s.Rank.Stars.Root.Transform, $"GainStarEnd{n}", StarRow.SlotPosition(n), 58f, SpriteNames.Star))];
        s.ScoreMultiplierEndGame = UiKit.Term(panel, "ScoreMultiplierEndGame", new(230f, 130f), 300f, 26f, Color.White, MultiplierTerm, 2.5f);
        s.Rows = MissionRow.BuildThree(panel, MissionRowForm.EndGame, 33f, 92f, 720f);
        s.PostMissionClaimed = UiKit.Term(panel, "PostMissionClaimed", new(0f, -212f), 600f, 24f, UiKit.Gold, AllClaimedTerm, 2.5f);
        s.MenuButton = UiKit.Button(panel, "MenuButton", new(0f, -274f), new(260f, 72f), SpriteNames.PanelGreen, "Menu/Endgame/Main Menu", 32f);
        s.BuildTutorialOverlay(panel);
        s.BuildTeamPanel(s.GameOver.Transform);
        foreach (var marker in s.GainStarEnd)
        {
            UiKit.Show(marker, false);
        }
        return s;
    }

    private void BuildScores(CoreTransform panel)
    {
        var well = UiKit.Sprite(panel, "ScoreWell", new(0f, 205f), new(720f, 76f), SpriteNames.PanelDark).Transform;
        UiKit.Term(well, "ScoreCaption", new(-250f, 0f), 160f, 24f, Color.White, "Menu/Endgame/Score", 2f);
        ScoreEndGame = UiKit.Text(well, "ScoreEndGame", new(-70f, 0f), 220f, 44f, Color.White, 3f);
        UiKit.Icon(well, "Gold", new(110f, 0f), 44f, SpriteNames.Gold);
        GoldEndGame = UiKit.Text(well, "GoldEndGame", new(210f, 0f), 160f, 40f, UiKit.Gold, 3f);
        // The gold counter is created first because the score counter takes a reference to it in
        // CEG. Each counter sits on the object of the label it writes to. Only the score's counter
        // is exposed, so the gold's roll-up is reached through it.
        var gold = GoldEndGame.GameObject.AddComponent(new CountEndGold { CountLabel = GoldEndGame });
        ScoreCountUP = ScoreEndGame.GameObject.AddComponent(new CountEndScore { CountLabel = ScoreEndGame, CEG = gold });
        // without the doubler the row shows nothing there: a padlock beside the run's gold read as if that gold were locked away
        CoinDoublerNotActivated = UiKit.Group(well, "CoinDoublerNotActivated");
        // The property keeps the GameObject, since callers just switch it on or off; that is why
        // the label has to be fetched back to set its fixed text.
        CoinDoublerActivated = UiKit.Text(well, "CoinDoublerActivated", new(320f, 0f), 60f, 28f, UiKit.Gold, 2.5f).GameObject;
        CoinDoublerActivated.GetComponent<Label>()!.Text = "x2";
        UiKit.Show(CoinDoublerActivated, false);
    }

    /// <summary>Where the team panel's models stand, in reference pixels from the screen's middle.</summary>
    public static readonly Vector2 TeamPanelCentre = new(-522f, 40f);
    public static readonly Vector2 TeamPanelSize = new(228f, 440f);
    public static readonly Vector2 TeamVehicleSpot = TeamPanelCentre + new Vector2(0f, 100f);
    public static readonly Vector2 TeamSheepSpot = TeamPanelCentre + new Vector2(0f, -95f);

    /// <summary>Mirrors the friends' list on the other side of the end screen, under the rank-up screen like it.</summary>
    private void BuildTeamPanel(CoreTransform holder)
    {
        var panel = UiKit.Panel(holder, "RunTeam", TeamPanelCentre, TeamPanelSize, SpriteNames.PanelDark);
        TeamPanel = UiKit.HolderOf(panel);
        var t = panel.Transform;
        TeamVehicleName = UiKit.Text(t, "TeamVehicleName", new(0f, 195f), 210f, 24f, UiKit.Gold, 2.5f);
        TeamSheepName = UiKit.Text(t, "TeamSheepName", new(0f, -190f), 210f, 24f, UiKit.Gold, 2.5f);
    }

    private void BuildTutorialOverlay(CoreTransform panel)
    {
        TuturialEndGame = UiKit.Group(panel, "TuturialEndGame");
        var o = TuturialEndGame.Transform;
        // One arrow per mission row. The y values repeat the start of 33 and the step of 92 that
        // Build passes to MissionRow.BuildThree: r = 1 gives 33, r = 2 gives -59 and r = 3 gives
        // -151. Change both places together, or the arrows no longer line up with their rows.
        TutEndMish = [.. Enumerable.Range(1, 3).Select(r =>
            UiKit.Icon(o, $"TutEndMish{r}", new(400f, 125f - r * 92f), 44f, SpriteNames.ButtonLeft).GameObject)];
        var next = UiKit.Sprite(o, "TutorialNext", new(0f, -210f), new(420f, 36f), SpriteNames.PanelYellow);
        UiKit.Term(next.Transform, "Text", Vector2.Zero, 400f, 22f, Color.White, "Menu/Endgame/Tutorial Next", 2f);
        TutorialNext = next.GameObject;
        // The overlay and its TutorialNext strip are switched separately. Showing the overlay
        // brings up the arrows but not the strip, which stays hidden until it is shown itself;
        // showing the strip alone does nothing visible while its parent is hidden.
        UiKit.Show(TuturialEndGame, false);
        UiKit.Show(TutorialNext, false);
    }
}
