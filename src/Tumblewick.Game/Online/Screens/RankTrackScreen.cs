/*
 * Lays out the rank track dialog in code and returns its parts on one object. Build puts the
 * labels, reward markers and line under a single track group, placed through X, while the sheep
 * start at zero and go to the FriendMission component together with the same Scale. Build is what
 * fills the properties, so a screen made with new alone holds nulls. The panel comes back hidden.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>
/// The rank track (the adventure view): ranks 1 to 50 along a line, the rewards still ahead as gold
/// markers, the player's sheep at the current rank and the friends' sheep at theirs.
/// </summary>
public sealed class RankTrackScreen
{
    public const int FiguresPerRow = 12;
    public const float TrackWidth = 1060f;
    public const float SheepSize = 38f;

    /// <summary>Track units to pixels: the 50 ranks fill the line.</summary>
    public static readonly float Scale = TrackWidth / FriendMission.RankX(50);

    public GameObject Panel { get; private set; } = null!;
    public FriendMission Track { get; private set; } = null!;
    public Button FriendsButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static RankTrackScreen Build(CoreTransform canvas)
    {
        var s = new RankTrackScreen { Panel = UiKit.Dialog(canvas, "AdventurePanel", Vector2.Zero, new(1180f, 520f), SpriteNames.PanelBlue, out var body) };
        UiKit.Term(body, "Title", new(0f, 210f), 600f, 42f, Color.White, "Online/Track/Title", 4f);
        var well = UiKit.Sprite(body, "TrackWell", new(0f, -10f), new(1120f, 340f), SpriteNames.PanelDark).Transform;
        var enabled = UiKit.Group(well, "TrackEnabled");
        // the track's origin sits so that the player's sheep at rank 1 stands at the line's left end
        var track = UiKit.Group(enabled.Transform, "Track", new(-TrackWidth / 2f + 155f * Scale, -90f));
        var t = track.Transform;
        // The centre cancels the group's own offset: (-530 + 155 * Scale) + (530 - 155 * Scale) =
        // 0. The line therefore lies centred in the well, and its extra 20 pixels reach 10 past
        // each end.
        UiKit.Sprite(t, "Line", new(TrackWidth / 2f - 155f * Scale, -26f), new(TrackWidth + 20f, 10f), SpriteNames.PanelYellow);
        // The first step is 4 and the rest are 5, giving 1, 5, 10 and so on to 50.
        for (int rank = 1; rank <= 50; rank += rank == 1 ? 4 : 5)
        {
            var number = UiKit.Text(t, $"Rank{rank}", new(X(rank), -50f), 40f, 18f, Color.White, 2f);
            number.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // ToArray creates the icons here, once; a bare Select would create them again at each
        // reading. A marker stands one rank past its reward level.
        var rewards = FriendMission.RewardLevels.Select((level, k) => UiKit.Icon(t, $"Reward{k}", new(X(level + 1), -26f), 22f, SpriteNames.Gold).GameObject).ToArray();
        var self = UiKit.Icon(t, "SelfSheep", Vector2.Zero, SheepSize + 10f, SpriteNames.Sheep);
        var names = new Dictionary<Sprite, Label>();
        // Also enters the figure's label in names, which is how FigureNames comes to cover the
        // friends' sheep but not the player's.
        Sprite Figure(int row, int k)
        {
            var figure = UiKit.Icon(t, $"OtherSheep{row}_{k}", Vector2.Zero, SheepSize, SpriteNames.Sheep);
            names[figure] = UiKit.Text(figure.Transform, "Name", new(0f, -SheepSize / 2f - 6f), 90f, 13f, Color.White, 1.5f);
            return figure;
        }
        // The spread runs at once, so the three calls below create 36 figures and their labels.
        Sprite[] Figures(int row) => [.. Enumerable.Range(0, FiguresPerRow).Select(k => Figure(row, k))];
        // Shares its spot with the offline note, which is hidden below, so the two do not overlap
        // at the start.
        var connecting = OnlineUi.Note(well, "Connecting", new(0f, 120f), 500f, "Online/Common/Loading", Color.White, 26f).GameObject;
        var offline = OnlineUi.Note(well, "NOConnection", new(0f, 120f), 700f, "Online/Common/No Connection", UiKit.Warning, 24f).GameObject;
        s.Track = s.Panel.AddComponent(new FriendMission
        {
            Connecting = connecting, NOConnection = offline, TrackEnabled = enabled, SelfSheep = self,
            OtherSheep = Figures(1), OtherSheep2 = Figures(2), OtherSheep3 = Figures(3), Rewards = rewards, Scale = Scale, FigureNames = names,
        });
        s.FriendsButton = UiKit.Button(body, "FriendsButton", new(-420f, -215f), new(220f, 60f), SpriteNames.PanelYellow, "Online/Track/Friends", 24f);
        s.CloseButton = OnlineUi.CloseButton(body, new(555f, 225f));
        UiKit.Show(offline, false);
        UiKit.Show(s.Panel, false);
        return s;
    }

    /// <summary>
    /// Position inside the track group: rank 50 gives 1060 - 155 * Scale, which the group's offset
    /// turns into 530, half the track width right of centre.
    /// </summary>
    private static float X(int rank) => (FriendMission.RankX(rank) - 155f) * Scale;
}
