using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Workshop.Screens;

/// <summary>
/// The workshop's controls over the 3D view: the palette on the left, the tools on the right, the
/// tower's name and its piece count at the top, test, play, save, share and the list of my towers
/// at the bottom, and a line saying what the last test or save found.
/// </summary>
public sealed class WorkshopScreen
{
    public const string CountTerm = "Workshop/Pieces";

    public GameObject Holder { get; private set; } = null!;
    public List<Button> PaletteButtons { get; } = [];
    public Dictionary<WorkshopTool, Button> ToolButtons { get; } = [];
    public Button TurnLeft { get; private set; } = null!;
    public Button TurnRight { get; private set; } = null!;
    public Button FineLeft { get; private set; } = null!;
    public Button FineRight { get; private set; } = null!;
    public Button Undo { get; private set; } = null!;
    public Button Redo { get; private set; } = null!;
    public Button CopyLayer { get; private set; } = null!;
    public Button Test { get; private set; } = null!;
    public Button Play { get; private set; } = null!;
    public Button Save { get; private set; } = null!;
    public Button MyTowers { get; private set; } = null!;
    public Button CopyCode { get; private set; } = null!;
    public Button Close { get; private set; } = null!;
    public TextInput NameField { get; private set; } = null!;
    public Label Count { get; private set; } = null!;
    public Label Status { get; private set; } = null!;
    public WorkshopListPanel List { get; private set; } = null!;

    public static WorkshopScreen Build(CoreTransform canvas)
    {
        var s = new WorkshopScreen();
        s.Holder = UiKit.Group(canvas, "WorkshopHolder");
        var t = s.Holder.Transform;
        s.BuildTop(t);
        s.BuildPalette(t);
        s.BuildTools(t);
        s.BuildBottom(t);
        s.List = WorkshopListPanel.Build(t);
        // Hebrew reads from the right: the palette and the tools swap sides, and the bars their parts
        RightToLeftMirror.On(s.Holder);
        s.Holder.SetActive(false);
        return s;
    }

    private void BuildTop(CoreTransform t)
    {
        var top = UiKit.Group(t, "Top", new(0f, 320f));
        var bar = UiKit.Panel(top.Transform, "Bar", Vector2.Zero, new(1000f, 70f), SpriteNames.PanelDark);
        UiKit.Term(bar.Transform, "Title", new(-380f, 0f), 220f, 32f, UiKit.Gold, "Workshop/Workshop", 3f);
        (NameField, _) = OnlineUi.Field(bar.Transform, "TowerName", new(-20f, 0f), 380f, "Workshop/Name Prompt", PlayerTowerNames.MostLength,
            c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_');
        Count = UiKit.Term(bar.Transform, "Count", new(330f, 0f), 260f, 26f, Color.White, CountTerm, 2f);
        Close = OnlineUi.CloseButton(top.Transform, new(540f, 0f));
        UiKit.AnchorChildren(top, UiAlign.Top);
        // the bar is a panel's holder, not a widget: its sprites are held to the top themselves, or a
        // tall window would leave it below the close button
        UiKit.AnchorChildren(UiKit.HolderOf(bar), UiAlign.Top);
        RightToLeftMirror.On(top);
        RightToLeftMirror.On(bar.GameObject);
    }

    private void BuildPalette(CoreTransform t)
    {
        var left = UiKit.Group(t, "Palette", new(-540f, 20f));
        for (int i = 0; i < PaletteItem.All.Count; i++)
        {
            var item = PaletteItem.All[i];
            string sprite = item.Material == Towers.MaterialChoices.Metal ? SpriteNames.PanelBlue : item.IsCow ? SpriteNames.PanelGreen : SpriteNames.PanelYellow;
            PaletteButtons.Add(UiKit.Button(left.Transform, "Palette" + i, new(0f, 220f - 62f * i), new(190f, 56f), sprite, item.Term, 20f));
        }
        UiKit.AnchorChildren(left, UiAlign.Left);
        RightToLeftMirror.On(left);
    }

    private void BuildTools(CoreTransform t)
    {
        var right = UiKit.Group(t, "Tools", new(540f, 20f));
        var r = right.Transform;
        ToolButtons[WorkshopTool.Place] = Tool(r, "Place", 0, 0, "Workshop/Place");
        ToolButtons[WorkshopTool.Move] = Tool(r, "Move", 1, 0, "Workshop/Move");
        ToolButtons[WorkshopTool.Remove] = Tool(r, "Remove", 2, 0, "Workshop/Remove");
        TurnLeft = Tool(r, "TurnLeft", 3, -1, "Workshop/Turn Left");
        TurnRight = Tool(r, "TurnRight", 3, 1, "Workshop/Turn Right");
        FineLeft = Tool(r, "FineLeft", 4, -1, "Workshop/Fine Left");
        FineRight = Tool(r, "FineRight", 4, 1, "Workshop/Fine Right");
        Undo = Tool(r, "Undo", 5, -1, "Workshop/Undo");
        Redo = Tool(r, "Redo", 5, 1, "Workshop/Redo");
        CopyLayer = Tool(r, "CopyLayer", 6, 0, "Workshop/Copy Layer");
        UiKit.AnchorChildren(right, UiAlign.Right);
        RightToLeftMirror.On(right);
    }

    // a full-width button (column 0) or one of a pair (-1 left, 1 right)
    private static Button Tool(CoreTransform column, string name, int row, int side, string term)
    {
        float width = side == 0 ? 190f : 92f;
        var button = UiKit.Button(column, name, new(side * 49f, 220f - 62f * row), new(width, 56f), SpriteNames.PanelBlue, term, side == 0 ? 20f : 16f);
        if (button.Transform.Find("Caption")?.GameObject.GetComponent<Label>() is { } caption)
        {
            // a long translation ("Lage nach oben kopieren") takes two lines rather than leave the button
            caption.Wraps = true;
        }
        return button;
    }

    private void BuildBottom(CoreTransform t)
    {
        var bottom = UiKit.Group(t, "Bottom", new(0f, -300f));
        var b = bottom.Transform;
        Status = UiKit.Text(b, "Status", new(0f, 62f), 900f, 24f, Color.White, 2.5f);
        Status.ShrinkToFit = true;
        Test = UiKit.Button(b, "Test", new(-420f, 0f), new(150f, 64f), SpriteNames.PanelYellow, "Workshop/Test", 24f);
        Play = UiKit.Button(b, "Play", new(-250f, 0f), new(150f, 64f), SpriteNames.PanelGreen, "Workshop/Play", 24f);
        Save = UiKit.Button(b, "Save", new(-80f, 0f), new(150f, 64f), SpriteNames.PanelBlue, "Workshop/Save", 24f);
        MyTowers = UiKit.Button(b, "MyTowers", new(120f, 0f), new(210f, 64f), SpriteNames.PanelBlue, "Workshop/My Towers", 22f);
        CopyCode = UiKit.Button(b, "CopyCode", new(350f, 0f), new(210f, 64f), SpriteNames.PanelBlue, "Workshop/Copy Code", 22f);
        UiKit.AnchorChildren(bottom, UiAlign.Bottom);
        RightToLeftMirror.On(bottom);
    }
}
