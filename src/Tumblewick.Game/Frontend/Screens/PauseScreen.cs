/*
 * Assembles the pause dialog in one pass and hands its controls to the caller, which wires the
 * buttons and fills stage, rank and missions. The frame comes from BriefingScreen's mission list
 * dialog, whose inner panel is the parent of everything added afterwards.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The pause screen: stage and rank, the three missions, music, resume and end run.</summary>
public sealed class PauseScreen
{
    public const string StageTerm = "Menu/Paused/Stage Number";
    public const string HeaderTerm = "Menu/Paused/Paused";

    public GameObject GameOptions { get; private set; } = null!;
    public Label StageNumberInGameOptions { get; private set; } = null!;
    public RankBadge Rank { get; private set; } = null!;
    public MissionRow[] Rows { get; private set; } = [];
    public Toggle MusicOnOffInGame { get; private set; } = null!;
    public Sprite FlyWingMusicInGame { get; private set; } = null!;
    public Button ResumeButton { get; private set; } = null!;
    public Button EndRunButton { get; private set; } = null!;

    public static PauseScreen Build(CoreTransform canvas)
    {
        var s = new PauseScreen();
        // Frame and badge position are shared with BriefingScreen, so a change to either there
        // also alters this screen.
        s.GameOptions = BriefingScreen.MissionListDialog(canvas, "GameOptions", HeaderTerm, out var panel);
        s.StageNumberInGameOptions = UiKit.Term(panel, "StageNumberInGameOptions", new(180f, 180f), 300f, 30f, Color.White, StageTerm, 2.5f);
        s.Rank = RankBadge.Build(panel, BriefingScreen.RankBadgePosition, "OptionsLeague", "RankNumberInGameOptions", "InGameStar");
        // Puts the rows at 79, -17 and -113. They are 84 units high, so the step of 96 leaves 12
        // between them. Rows[0] is mission 1, and each needs a Show call to get its texts.
        s.Rows = MissionRow.BuildThree(panel, MissionRowForm.Pause, 79f, 96f, 680f);
        s.MusicOnOffInGame = UiKit.Add<Toggle>(panel, "MusicOnOffInGame", new(-300f, -230f), new(64f, 64f));
        s.FlyWingMusicInGame = UiKit.Icon(panel, "FlyWingMusicInGame", new(-240f, -230f), 48f, SpriteNames.Sound);
        s.EndRunButton = UiKit.Button(panel, "EndRunButton", new(-20f, -230f), new(220f, 84f), SpriteNames.PanelRed, "Menu/Paused/End Run", 32f);
        s.ResumeButton = UiKit.Button(panel, "ResumeButton", new(230f, -230f), new(240f, 84f), SpriteNames.PanelGreen, "Menu/Paused/Resume", 34f);
        return s;
    }
}
