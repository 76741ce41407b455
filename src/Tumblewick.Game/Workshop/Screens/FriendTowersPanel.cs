using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Workshop.Screens;

/// <summary>
/// The friends' published towers on the friends panel: a button beside its title opens a page of
/// them, a row per tower with the friend's name, the tower's, and Play and Edit.
/// </summary>
public sealed class FriendTowersPanel
{
    public const int Rows = 7;
    public const float RowStep = 52f;

    public Button OpenButton { get; private set; } = null!;
    public GameObject Panel { get; private set; } = null!;
    public Label[] Friends { get; } = new Label[Rows];
    public Label[] Towers { get; } = new Label[Rows];
    public Button[] Play { get; } = new Button[Rows];
    public Button[] Edit { get; } = new Button[Rows];
    public GameObject[] RowHolders { get; } = new GameObject[Rows];
    public Button Previous { get; private set; } = null!;
    public Button Next { get; private set; } = null!;
    public Button Close { get; private set; } = null!;
    public Label Status { get; private set; } = null!;

    /// <param name="friendsBody">the friends panel's body, where its title and buttons sit</param>
    /// <param name="friendsHolder">the friends screen's holder: the page shows over the panel, and goes with it</param>
    public static FriendTowersPanel Build(CoreTransform friendsBody, CoreTransform friendsHolder)
    {
        var s = new FriendTowersPanel();
        // a corner of its own: the friends panel mirrors the children it had when it was built
        var corner = UiKit.Group(friendsBody, "FriendTowersCorner");
        s.OpenButton = UiKit.Button(corner.Transform, "FriendTowersButton", new(-425f, 280f), new(210f, 52f), SpriteNames.PanelGreen, "Workshop/Friends Towers", 20f);
        RightToLeftMirror.On(corner);
        s.Panel = UiKit.Dialog(friendsHolder, "FriendTowers", Vector2.Zero, new(900f, 560f), SpriteNames.PanelBlue, out var body);
        UiKit.Term(body, "Header", new(0f, 235f), 600f, 36f, UiKit.Gold, "Workshop/Friends Towers", 3f);
        s.Close = OnlineUi.CloseButton(body, new(410f, 240f));
        for (int i = 0; i < Rows; i++)
        {
            s.BuildRow(body, i);
        }
        (s.Previous, s.Next) = Pager(body, -220f, 390f);
        s.Status = UiKit.Text(body, "Status", new(0f, -220f), 640f, 22f, Color.White, 2f);
        s.Status.ShrinkToFit = true;
        RightToLeftMirror.On(body.GameObject);
        s.Panel.AddComponent<ClosedWhenHidden>();
        UiKit.Show(s.Panel, false);
        return s;
    }

    /// <summary>
    /// The previous and next page buttons, <paramref name="apart"/> left and right of the middle. They
    /// sit in a group of their own, which a mirrored panel leaves alone: the arrows point the way the
    /// pages go in every language.
    /// </summary>
    public static (Button Previous, Button Next) Pager(CoreTransform body, float y, float apart)
    {
        var pager = UiKit.Group(body, "Pager", new(0f, y)).Transform;
        return (Arrow(pager, "Previous", new(-apart, 0f), "<"), Arrow(pager, "Next", new(apart, 0f), ">"));
    }

    private static Button Arrow(CoreTransform body, string name, Vector2 at, string arrow)
    {
        var button = UiKit.Button(body, name, at, new(70f, 56f), SpriteNames.PanelDark, null);
        UiKit.Text(button.Transform, "Arrow", Vector2.Zero, 60f, 30f, Color.White, 2f).Text = arrow;
        return button;
    }

    private void BuildRow(CoreTransform body, int i)
    {
        var row = UiKit.Sprite(body, "Row" + i, new(0f, 165f - RowStep * i), new(840f, RowStep - 6f), SpriteNames.PanelDark);
        RowHolders[i] = row.GameObject;
        var r = row.Transform;
        Friends[i] = Left(UiKit.Text(r, "Friend", new(-405f, 0f), 190f, 22f, UiKit.Gold, 2f));
        Towers[i] = Left(UiKit.Text(r, "Tower", new(-200f, 0f), 305f, 24f, Color.White, 2f));
        Play[i] = UiKit.Button(r, "Play", new(190f, 0f), new(140f, 40f), SpriteNames.PanelGreen, "Workshop/Play", 20f, pulse: false);
        Edit[i] = UiKit.Button(r, "Edit", new(340f, 0f), new(140f, 40f), SpriteNames.PanelBlue, "Workshop/Edit", 20f, pulse: false);
        RightToLeftMirror.On(row.GameObject);
    }

    private static Label Left(Label label)
    {
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
        label.ShrinkToFit = true;
        return label;
    }
}
