/*
 * Builds the briefing dialog once and keeps references to the parts that change later. Build
 * creates the frame through MissionListDialog, hangs the rank badge, mission rows, vehicle
 * pictures and buttons on the inner panel, and returns the filled object. Button actions are not
 * wired here. ShowVehicle then picks among pictures made in advance, so it has nothing to switch
 * until Build has run.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The briefing before a run (and the missions-only list): rank, the three missions, the vehicle, Play.</summary>
public sealed class BriefingScreen
{
    public const string HeaderTerm = "Menu/Briefing/Missions";
    public const string PlayTerm = "Menu/Briefing/Play";

    public GameObject BreifingPanel { get; private set; } = null!;
    public RankBadge Rank { get; private set; } = null!;
    public MissionRow[] Rows { get; private set; } = [];
    public Button GameStarterHitBox { get; private set; } = null!;
    public Button BreifingCloseButton { get; private set; } = null!;

    /// <summary>VideoAmmoWagon, VideoAmmoTrain, VideoAmmoCar, VideoAmmoTank, VideoAmmoJugga.</summary>
    public Sprite[] VehiclePictures { get; private set; } = [];

    public static BriefingScreen Build(CoreTransform canvas)
    {
        var s = new BriefingScreen();
        // The returned holder is what gets shown or hidden as a whole, while content is parented
        // to the inner panel; RunController hides the holder when it starts.
        s.BreifingPanel = MissionListDialog(canvas, "BreifingPanel", HeaderTerm, out var panel);
        s.Rank = RankBadge.Build(panel, RankBadgePosition, "BreifingLeague", "RankNumberBreifing", "BreifingStar");
        s.Rows = MissionRow.BuildThree(panel, MissionRowForm.Briefing, 79f, 96f, 680f);
        s.BuildVehicleAndPlay(panel);
        s.BreifingCloseButton = UiKit.Button(panel, "BreifingCloseButton", new(350f, 270f), new(64f, 64f), SpriteNames.PanelRed, null);
        UiKit.Icon(s.BreifingCloseButton.Transform, "X", Vector2.Zero, 40f, SpriteNames.Close);
        return s;
    }

    private void BuildVehicleAndPlay(CoreTransform panel)
    {
        // Position is the vehicle index: each name takes the icon at the same place in
        // SpriteNames.Vehicles, which therefore needs at least five entries.
        string[] names = ["VideoAmmoWagon", "VideoAmmoTrain", "VideoAmmoCar", "VideoAmmoTank", "VideoAmmoJugga"];
        var well = UiKit.Sprite(panel, "VehicleWell", new(-220f, -230f), new(200f, 110f), SpriteNames.PanelDark).Transform;
        // The pictures all sit at the well's centre, so they overlap unless ShowVehicle leaves
        // just one visible.
        VehiclePictures = [.. names.Select((name, i) => UiKit.Icon(well, name, Vector2.Zero, 96f, SpriteNames.Vehicles[i]))];
        GameStarterHitBox = UiKit.Button(panel, "GameStarterHitBox", new(150f, -230f), new(300f, 96f), SpriteNames.PanelGreen, PlayTerm, 44f);
        GameStarterHitBox.FocusPriority = 1;
    }

    /// <summary>Where the rank shield sits on the briefing and the pause screen.</summary>
    public static readonly Vector2 RankBadgePosition = new(-300f, 180f);

    /// <summary>The briefing's frame, which the pause screen shares: shade, panel and header.</summary>
    public static GameObject MissionListDialog(CoreTransform canvas, string name, string headerTerm, out CoreTransform panel)
    {
        var holder = UiKit.Dialog(canvas, name, new(0f, -10f), new(760f, 600f), SpriteNames.PanelBlue, out panel);
        UiKit.Term(panel, "Header", new(0f, 255f), 500f, 44f, Color.White, headerTerm, 3.5f);
        return holder;
    }

    /// <summary>
    /// Index 3 shows VideoAmmoTank and hides the other four; an index outside the array, such as
    /// -1, hides them all without an error.
    /// </summary>
    public void ShowVehicle(int index)
    {
        for (int i = 0; i < VehiclePictures.Length; i++)
        {
            UiKit.Show(VehiclePictures[i], i == index);
        }
    }
}
