/*
 * Plays the workshop the way a player would: taps and key presses go into a FrontendWorld, and the
 * results are read from the controller's Draft, Screen, List and View, or from the data folder.
 * xUnit builds a new instance for each test case, so each one starts with its own temporary
 * folder, its own world and the workshop already open. Tests about stored towers open a second
 * PlayerTowerStore on the same folder, which makes the disk the meeting point of game and test.
 * Calls to Seconds let game time pass between an action and the check of what it caused.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Game.Workshop;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>The workshop on the real front end: its buttons and keys, test, save, play and my towers.</summary>
public sealed class WorkshopScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time its
    /// path is handed to the world.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("workshop-screen").FullName;
    private readonly FrontendWorld _game;

    /// <summary>
    /// The world has to be assigned before the Workshop property is used, because that property
    /// looks the controller up in it.
    /// </summary>
    public WorkshopScreenTests()
    {
        _game = new FrontendWorld(dataFolder: _data);
        Workshop.OpenWorkshop();
        _game.Seconds(0.1f);
    }

    /// <summary>
    /// The world was given this folder to work in, so it is disposed first; the recursive delete is
    /// needed because tests leave saved towers behind.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_data, true);
    }

    /// <summary>
    /// Looked up on each use; if the service is not registered, the null shows up as an exception
    /// in the calling test.
    /// </summary>
    private WorkshopController Workshop => _game.World.GetService<WorkshopController>()!;

    [Fact]
    public void Palette_tools_and_keys_build_a_gate_whose_count_shows_and_which_saves_and_reads_back_clean()
    {
        var s = Workshop.Screen;
        _game.Tap(s.PaletteButtons[1]);          // metal block
        // Three J, six L and three J again cancel out: the blocks go down either side of the start
        // and the lintel midway between them.
        _game.PressKey("J");
        _game.PressKey("J");
        _game.PressKey("J");
        _game.Press(GameActions.Fire);
        _game.PressKey("L");
        _game.PressKey("L");
        _game.PressKey("L");
        _game.PressKey("L");
        _game.PressKey("L");
        _game.PressKey("L");
        _game.Press(GameActions.Fire);
        _game.Tap(s.PaletteButtons[4]);          // lintel
        _game.PressKey("J");
        _game.PressKey("J");
        _game.PressKey("J");
        _game.Press(GameActions.Fire);
        _game.Seconds(0.1f);

        // In order of placing: both blocks stand on the ground at 0, and the lintel rests at 1, on
        // top of them.
        Assert.Equal([0f, 0f, 1f], Workshop.Draft.Pieces.Select(p => p.Bottom));
        Assert.Equal("pieces: 3 / 128", s.Count.Text);
        _game.Tap(s.Undo);
        Assert.Equal(2, Workshop.Draft.PieceCount);
        _game.Tap(s.Redo);
        s.NameField.SetText("Gate");
        _game.Tap(s.Save);

        // A separate store reads the folder afresh, so these checks see what reached the disk and
        // not what the game holds in memory.
        var store = new PlayerTowerStore(_data);
        Assert.Equal(["Gate"], store.Names());
        Assert.Empty(store.Faults());
        var back = new TowerDraft();
        back.Load(store.Load("Gate"));
        Assert.Equal(Workshop.Draft.Pieces, back.Pieces);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_test_says_a_tower_falls_and_marks_what_moved(bool colourAid)
    {
        Platform.Services.PlayerSettings.Of(_game.World).ColourAid = colourAid;
        // Single throws if the term is missing from the palette or listed twice, so a renamed item
        // fails here and not later.
        var post = PaletteItem.All.Single(i => i.Term == "Workshop/Post");
        var lintel = PaletteItem.All.Single(i => i.Term == "Workshop/Lintel");
        // a lintel with one end on a stack of two posts, the rest of it in the air
        Workshop.Draft.Place(post, 0, 0, 0);
        Workshop.Draft.Place(post, 0, 0, 0);
        // Third piece placed, so its index is 2, the number looked for below both in the marked
        // pieces and among the drawn children.
        Workshop.Draft.Place(lintel, 3, 0, 0);

        _game.Tap(Workshop.Screen.Test);

        Assert.Equal("Workshop/Falls", Workshop.Screen.Status.Term);
        Assert.Contains(2, Workshop.View.Marked);
        _game.Seconds(0.1f);
        var looks = Workshop.View.Looks!;
        var drawn = Workshop.View.Transform.Find("Pieces")!.Children[2].GameObject.GetComponent<Platform.Rendering.MeshRenderer>()!;
        // Same compares references: the renderer must use the shared material that the looks hold,
        // not an equal copy.
        Assert.Same(colourAid ? looks.NoticeWoodMarked : looks.NoticeWood, drawn.Material);
    }

    [Fact]
    public void My_towers_open_rename_delete_and_a_pasted_code_imports()
    {
        // Both towers are stored before the list is opened, so they are there when its rows are
        // filled.
        var store = new PlayerTowerStore(_data);
        store.Save(WorkshopTowers.Gate("Arch"));
        store.Save(WorkshopTowers.Gate("Keep"));
        var list = Workshop.Screen.List;
        _game.Tap(Workshop.Screen.MyTowers);
        _game.Seconds(1f); // the panel grows in
        Assert.Equal(["Arch", "Keep"], list.Names.Take(2).Select(n => n.Text));

        // The order of taps matters: row 1 is Keep and takes the new name, then row 0, still Arch,
        // is deleted, which moves Tall Keep up to row 0 for the Open tap.
        list.NewName.SetText("Tall Keep");
        _game.Tap(list.Rename[1]);
        _game.Tap(list.Delete[0]);
        Assert.Equal(["Tall Keep"], store.Names());
        _game.Tap(list.Open[0]);
        Assert.Equal(3, Workshop.Draft.PieceCount);
        Assert.Equal("Tall Keep", Workshop.Screen.NameField.Text);

        _game.Tap(Workshop.Screen.CopyCode);
        // Without a clipboard service, or with nothing on it, the code is empty and the test takes
        // its other path: a broken code is pasted and must leave the draft at 0 pieces.
        string code = _game.World.GetService<Platform.Services.IClipboard>()?.GetText() ?? "";
        // Emptied first, so that the 3 pieces counted at the end can only come from the import.
        Workshop.Draft.Load(new Game.Towers.TowerFile { Name = "Empty" });
        _game.Tap(Workshop.Screen.MyTowers);
        _game.Seconds(1f);
        list.CodeField.SetText(code.Length > 0 ? code : "TW1-broken");
        _game.Tap(list.Import);
        Assert.Equal(code.Length > 0 ? 3 : 0, Workshop.Draft.PieceCount);
    }

    [Fact]
    public void Play_runs_one_stage_on_the_tower_and_the_workshop_comes_back_after_it()
    {
        // Only the x of each gate piece is used (-1, 1 and 0, in that order), turned into a cell
        // that receives the first palette item.
        foreach (var piece in WorkshopTowers.Gate().Pieces)
        {
            Workshop.Draft.Place(PaletteItem.All[0], TowerDraft.ToCell(piece.Position[0]), 0, 0);
        }
        Workshop.Screen.NameField.SetText("Row");

        _game.Tap(Workshop.Screen.Play);
        _game.Seconds(3f);
        var chosen = ChosenTower.Of(_game.World);
        Assert.True(_game.World.Record<PlacementShared>().PlayTowerRun);
        Assert.Equal("Row", chosen.Name);
        Assert.Equal(TowerRun.Shots, _game.Movement.ShotsAvailable);

        // The end of the run is announced as an event, which spares the test from firing the
        // shots.
        _game.World.Events.Publish(new Game.Messages.RunEnded(Game.Popups.RunEnd.RunLost));
        _game.Seconds(1f);
        _game.Gui.CloseLastOpenMenu();
        _game.Seconds(2f);

        // Single also fails if a menu of the stage is still open on top of the workshop or beneath
        // it.
        Assert.Equal(Menus.Workshop, Assert.Single(_game.Gui.ListOfMenusOpened));
        // The same object that held the name Row during the run is read again, so the tower must
        // have been cleared on it.
        Assert.Null(chosen.Tower);
    }

    [Fact]
    public void In_hebrew_the_palette_and_the_tools_swap_sides_held_to_their_own_edges_and_names_align_right()
    {
        var s = Workshop.Screen;
        var localization = _game.World.GetService<Platform.Localisation.Localization>()!;
        // The list needs at least one stored tower, since Sides reads the alignment of its first
        // row.
        new PlayerTowerStore(_data).Save(WorkshopTowers.Gate());
        Workshop.OpenList();

        localization.SetLanguage("he");
        _game.Seconds(0.1f);
        // Read into a tuple now, because the switch back to English moves the same controls again.
        var rtl = Sides(s);
        localization.SetLanguage("en");
        _game.Seconds(0.1f);

        // Mirroring flips the sign of each x: the palette goes from -540 to 540, the tools the
        // other way and Test from -420 to 420. Checking English afterwards shows that the swap
        // also undoes itself.
        Assert.Equal((540f, -540f, UiAlign.Right, UiAlign.Left, TextAlign.Right, 420f), rtl);
        Assert.Equal((-540f, 540f, UiAlign.Left, UiAlign.Right, TextAlign.Left, -420f), Sides(s));
    }

    // the palette's and the tools' places and edges, a list row's name alignment, and where Test sits
    private static (float, float, UiAlign, UiAlign, TextAlign, float) Sides(Game.Workshop.Screens.WorkshopScreen s) => (
        s.PaletteButtons[0].Transform.Parent!.LocalPosition.X,
        s.ToolButtons[WorkshopTool.Place].Transform.Parent!.LocalPosition.X,
        s.PaletteButtons[0].Anchor,
        s.ToolButtons[WorkshopTool.Place].Anchor,
        s.List.Names[0].Alignment,
        s.Test.Transform.LocalPosition.X);
}
