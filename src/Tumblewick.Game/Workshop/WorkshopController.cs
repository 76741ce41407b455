using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop.Screens;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// The workshop screen's work: the tools and palette on the view, test, play, save, the share code
/// through the clipboard, and my towers (open, rename, delete, import). A Play is a run on the tower
/// as it stands; when its end screen has gone, the workshop opens again on the same tower.
/// </summary>
public sealed partial class WorkshopController : ScreenController
{
    // scene-set
    public WorkshopScreen Screen = null!;
    public WorkshopView View = null!;
    public RunController? Run;

    private PlayerTowerStore? _store;
    private IClipboard _clipboard = new MemoryClipboard();
    private bool _backAfterRun;
    private int _page;

    // the list shows friends' published towers instead of my own
    private bool _friendsMode;
    private readonly List<SharedTower> _shared = [];

    protected override IEnumerable<Menus> OwnMenus => [Menus.Workshop];

    protected override void Awake()
    {
        base.Awake();
        World.SetService(this);
        if (World.GetService<LaunchSettings>()?.DataFolder is { } data)
        {
            _store = new PlayerTowerStore(data);
        }
        _clipboard = World.GetService<IClipboard>() ?? _clipboard;
        Wire();
        View.Changed += ShowCount;
    }

    protected override void Start()
    {
        View.GameObject.SetActive(false);
        World.Events.Subscribe<RunEnded>(OnRunEnded);
        ComeBackAfterThisWorldsRun();
    }

    /// <summary>A Play starts its run in a world of its own: there the workshop holds the tower played and comes back after the run.</summary>
    private void ComeBackAfterThisWorldsRun()
    {
        if (RunWorlds.RunWorldSwitch.Of(World).StartsHere is not { BackToWorkshop: true, TowerJson: { } json } start)
        {
            return;
        }
        try
        {
            Draft.Load(PlayerTowerRules.Parse(json, start.TowerName));
            Screen.NameField.SetText(start.TowerName);
            _backAfterRun = true;
        }
        catch (TowerFileException ex)
        {
            World.Log.Info("workshop: " + ex.Message);
        }
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<RunEnded>(OnRunEnded);

    public TowerDraft Draft => View.Draft;

    public PlayerTowerStore? Store => _store;

    /// <summary>The tower's name as typed, or a made-up one while the field is empty.</summary>
    public string TowerName => Screen.NameField.Text.Trim() is { Length: > 0 } typed ? typed : "My tower";

    public void OpenWorkshop() => Master.MenuOpen(Menus.Workshop);

    public override void OpenMenu(Menus menu)
    {
        Master.CloseBackGroundMenu();
        Master.Stage?.LeaveMenu();
        // the view orbits through the menu's camera, the driving controls hidden
        Master.Stage?.UseMenuView(true);
        SetMainCamera(true);
        UiKit.Show(Screen.Holder, true);
        View.GameObject.SetActive(true);
        if (Draft.PieceCount == 0 && !Draft.CanUndo && _store?.Newest() is { } newest)
        {
            // back to the tower last worked on
            OpenTower(newest);
        }
        ShowCount();
    }

    public override void CloseMenu(Menus menu)
    {
        UiKit.Show(Screen.Holder, false);
        UiKit.Show(Screen.List.Panel, false);
        View.GameObject.SetActive(false);
        Master.Stage?.ToMenuPose();
        if (!World.Record<Round.PlayStateShared>().CurrentlyIngame)
        {
            Master.OpenBackGroundMenu();
        }
    }

    private void ShowCount()
    {
        Screen.Count.SetCount("{N}", Draft.PieceCount);
        Screen.Count.SetPlaceholder("{MAX}", TowerFileReader.MostPieces.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (tool, button) in Screen.ToolButtons)
        {
            button.SpriteName = tool == View.Tool ? SpriteNames.PanelGreen : SpriteNames.PanelBlue;
        }
        for (int i = 0; i < Screen.PaletteButtons.Count; i++)
        {
            Screen.PaletteButtons[i].Transform.LocalScale = i == View.PaletteIndex && View.Tool == WorkshopTool.Place ? new(1.08f, 1.08f, 1f) : System.Numerics.Vector3.One;
        }
    }

    /// <summary>Ten seconds of physics on the tower as it stands; the pieces that moved are marked.</summary>
    public StandResult TestTower()
    {
        var result = StandTest.Run(Draft.ToTowerFile(TowerName));
        View.Marked = result.Moved;
        View.Touched();
        View.Marked = result.Moved;
        if (result.Stands)
        {
            Screen.Status.SetTerm(result.Moved.Count == 0 ? "Workshop/Stands" : "Workshop/Stands Moved");
        }
        else
        {
            Screen.Status.SetTerm("Workshop/Falls");
        }
        Screen.Status.SetCount("{N}", result.Stands ? result.Moved.Count : result.Toppled.Count);
        return result;
    }

    /// <summary>Saves under the typed name; false, saying why, when the tower breaks a rule or the disk refuses.</summary>
    public bool SaveTower()
    {
        if (_store == null)
        {
            Screen.Status.SetTerm("Workshop/No Folder");
            return false;
        }
        try
        {
            _store.Save(Draft.ToTowerFile(TowerName));
            Screen.Status.SetTerm("Workshop/Saved", ("{NAME}", TowerName));
            return true;
        }
        catch (Exception ex) when (ex is TowerFileException or IOException or UnauthorizedAccessException)
        {
            World.Log.Info("workshop: not saved: " + ex.Message);
            Screen.Status.SetTerm("Workshop/Not Saved", ("{WHY}", ex.Message));
            return false;
        }
    }

    /// <summary>A run of one stage on the tower as it stands, with the player's vehicle; the workshop comes back after it.</summary>
    public void PlayTower()
    {
        var tower = Draft.ToTowerFile(TowerName);
        if (Draft.PieceCount == 0 || PlayerTowerRules.Problems(tower).Any() || World.GetService<TowerLibrary>() is not { } library)
        {
            Screen.Status.SetTerm("Workshop/Cannot Play");
            return;
        }
        TowerRun.Choose(World, tower, TowerName, library.Looks);
        _backAfterRun = true;
        RunWorlds.RunWorldSwitch.Of(World).BackToWorkshop = true;
        Master.MenuClose(Menus.Workshop);
        Run?.StartGame();
    }

    // the tower run ended: its end screen shows; once it has gone the workshop comes back
    private void OnRunEnded(RunEnded ended)
    {
        if (_backAfterRun)
        {
            Invoke(ReturnWhenBack, 0.5f);
        }
    }

    private void ReturnWhenBack()
    {
        if (World.Record<Round.PlayStateShared>().CurrentlyIngame || World.Record<Round.PlayStateShared>().CurrentlyEndGameMenu || Master.ListOfMenusOpened.Count > 0)
        {
            Invoke(ReturnWhenBack, 0.5f);
            return;
        }
        _backAfterRun = false;
        TowerRun.Clear(World);
        OpenWorkshop();
    }

    public void CopyCode()
    {
        _clipboard.SetText(TowerCode.Encode(Draft.ToTowerFile(TowerName)));
        Screen.Status.SetTerm("Workshop/Code Copied");
    }
}
