/*
 * Builds the hidden dialog of saved towers and hands its widgets out as properties; it attaches no
 * click handlers and loads no towers, so the code holding the panel must fill the rows and react
 * to the buttons. Build makes the dialog first, since everything else is parented to its body,
 * then lets BuildRow fill the row arrays one index at a time. Mirroring comes last at both levels,
 * once a row or the body has its children.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Workshop.Screens;

/// <summary>
/// My towers: a page of the saved towers, each with open, rename and delete, a field for the new
/// name, and a field to paste a friend's share code into with its import button.
/// </summary>
public sealed class WorkshopListPanel
{
    /// <summary>
    /// Row centres run from y 190 down to -40. A seventh would sit at -86 and run into the pager
    /// and name field at -110, so raising this means moving the layout too.
    /// </summary>
    public const int Rows = 6;

    public GameObject Panel { get; private set; } = null!;
    /// <summary>
    /// Index i means the same visible row in this array, the button arrays and RowHolders; it is
    /// not an index into the saved towers.
    /// </summary>
    public Label[] Names { get; } = new Label[Rows];
    public Button[] Open { get; } = new Button[Rows];
    public Button[] Rename { get; } = new Button[Rows];
    public Button[] Delete { get; } = new Button[Rows];
    public GameObject[] RowHolders { get; } = new GameObject[Rows];
    public Button Previous { get; private set; } = null!;
    public Button Next { get; private set; } = null!;
    /// <summary>
    /// The field filters single characters and length only: "CON" or a name with a trailing space
    /// can be typed, and PlayerTowerNames.IsValid still refuses it.
    /// </summary>
    public TextInput NewName { get; private set; } = null!;
    public TextInput CodeField { get; private set; } = null!;
    public Button Import { get; private set; } = null!;
    public Button Close { get; private set; } = null!;
    public Button Publish { get; private set; } = null!;
    public Button FriendsTowers { get; private set; } = null!;
    public Label Header { get; private set; } = null!;
    public Label Empty { get; private set; } = null!;

    public static WorkshopListPanel Build(CoreTransform parent)
    {
        var s = new WorkshopListPanel();
        s.Panel = UiKit.Dialog(parent, "WorkshopList", Vector2.Zero, new(820f, 600f), SpriteNames.PanelBlue, out var body);
        s.Header = UiKit.Term(body, "Header", new(0f, 255f), 560f, 36f, UiKit.Gold, "Workshop/My Towers", 3f);
        s.Close = OnlineUi.CloseButton(body, new(380f, 270f));
        // At y 120 this lies across the second and third rows, so it is readable only while those
        // are hidden.
        s.Empty = UiKit.Term(body, "Empty", new(0f, 120f), 600f, 24f, Color.White, "Workshop/No Towers", 2f);
        for (int i = 0; i < Rows; i++)
        {
            s.BuildRow(body, i);
        }
        (s.Previous, s.Next) = FriendTowersPanel.Pager(body, -110f, 340f);
        (s.NewName, _) = OnlineUi.Field(body, "NewName", new(0f, -110f), 520f, "Workshop/New Name", PlayerTowerNames.MostLength,
            c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_');
        (s.CodeField, _) = OnlineUi.Field(body, "Code", new(-90f, -200f), 560f, "Workshop/Paste Code", TowerCode.MostLength, c => !char.IsControl(c));
        s.Import = UiKit.Button(body, "Import", new(290f, -200f), new(180f, 60f), SpriteNames.PanelGreen, "Workshop/Import", 22f);
        s.Publish = UiKit.Button(body, "Publish", new(-190f, -262f), new(320f, 52f), SpriteNames.PanelYellow, "Workshop/Publish", 20f);
        s.FriendsTowers = UiKit.Button(body, "FriendsTowers", new(190f, -262f), new(320f, 52f), SpriteNames.PanelGreen, "Workshop/Friends Towers", 20f);
        // Hebrew reads from the right: the fields and buttons swap sides, and so do the parts of each row
        RightToLeftMirror.On(body.GameObject);
        s.Panel.SetActive(false);
        return s;
    }

    private void BuildRow(CoreTransform body, int i)
    {
        var row = UiKit.Sprite(body, "Row" + i, new(0f, 190f - 46f * i), new(760f, 42f), SpriteNames.PanelDark);
        RowHolders[i] = row.GameObject;
        var r = row.Transform;
        Names[i] = UiKit.Text(r, "Name", new(-170f, 0f), 380f, 22f, Color.White, 2f);
        Names[i].Pivot = UiAlign.Left;
        Names[i].Alignment = TextAlign.Left;
        // With the pivot at the left, x is the label's left edge: -360 is where the 380 wide label
        // centred on -170 began.
        Names[i].Transform.LocalPosition = new Vector3(-360f, 0f, 0f);
        Open[i] = UiKit.Button(r, "Open", new(110f, 0f), new(110f, 36f), SpriteNames.PanelGreen, "Workshop/Open", 16f, pulse: false);
        Rename[i] = UiKit.Button(r, "Rename", new(230f, 0f), new(110f, 36f), SpriteNames.PanelBlue, "Workshop/Rename", 16f, pulse: false);
        Delete[i] = UiKit.Button(r, "Delete", new(330f, 0f), new(80f, 36f), SpriteNames.PanelRed, "Workshop/Delete", 16f, pulse: false);
        RightToLeftMirror.On(row.GameObject);
    }
}
