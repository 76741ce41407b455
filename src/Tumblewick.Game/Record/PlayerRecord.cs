using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Record;

/// <summary>
/// The player's own page, over the main menu: the statistics with their plots and the achievements,
/// one at a time, opened from the menu's record button (placed under the right-hand bar, where no
/// other button is) or with <c>--open stats|achievements</c>. "Watch again" buttons show where the
/// host keeps replays (<see cref="IReplayShelf"/>), and the statistics' friend button plays the best
/// friend's proven run.
/// </summary>
public sealed class PlayerRecord : Component
{
    public const string CanvasName = "PlayerRecordUI";
    public const string MenuButtonTerm = "Record/Menu";

    // scene-set
    public StatsScreen Stats = null!;
    public AchievementsScreen Achievements = null!;
    public Button? MenuButton;
    public Button? WatchAgainButton;
    public GUIMaster? Gui;

    private IReplayShelf? _shelf;
    private DesktopAchievements? _unlocks;

    public bool IsOpen => Stats.Holder.ActiveSelf || Achievements.Holder.ActiveSelf;

    public static PlayerRecord Build(World world, GameObject central, GUIMaster gui)
    {
        var root = world.CreateObject(CanvasName);
        // over the menus (20), under the unlock banner and the not-saving strip
        root.AddComponent(new UiCanvas { SortOrder = 30 });
        var ids = world.GetService<GameMemory>()?.Achievements.Ids ?? new Profile.Settings.AchievementIds();
        var record = central.AddComponent(new PlayerRecord
        {
            Stats = StatsScreen.Build(root.Transform),
            Achievements = AchievementsScreen.Build(root.Transform, AchievementBook.All(ids)),
            MenuButton = BuildMenuButton(gui.MainMenu),
            WatchAgainButton = BuildWatchAgain(world.GetService<EndScreenController>()!.End),
            Gui = gui,
        });
        record.Wire();
        return record;
    }

    protected override void Awake() => World.SetService(this);

    protected override void Start()
    {
        _shelf = World.GetService<IReplayShelf>();
        _unlocks = World.GetService<DesktopAchievements>();
        WatchAgainButton?.GameObject.SetActive(_shelf != null);
    }

    protected override void Update()
    {
        if (IsOpen && World.Input.Actions.WasPressed(GameActions.Back))
        {
            Close();
        }
        if (WatchAgainButton != null && _shelf != null && WatchAgainButton.GameObject.ActiveSelf != _shelf.HasLastRun)
        {
            WatchAgainButton.GameObject.SetActive(_shelf.HasLastRun);
        }
    }

    public void OpenStats()
    {
        HideMainMenu();
        Achievements.Holder.SetActive(false);
        // shown first, so a language that reads from the right has laid the plots out before the star finds its bar
        Stats.Holder.SetActive(true);
        Stats.Fill(World.Record<GameMemoryShared>(), RunsSinceProgressReset());
        Stats.WatchBestButton.GameObject.SetActive(_shelf?.HasBestRun == true);
        Stats.WatchFriendButton.GameObject.SetActive(_shelf != null && BestFriend() != null);
    }

    /// <summary>
    /// The friend whose proven run scored best, as the friends list last fetched the scores (the
    /// server shows proven scores only), or null: the player's own row is not a friend's.
    /// </summary>
    public Online.Friend? BestFriend()
    {
        string me = World.Record<GameMemoryShared>().MEID;
        return World.Record<Online.FriendsScriptShared>().FriendList.Where(f => f.ID != me && f.Score > 0).MaxBy(f => f.Score);
    }

    /// <summary>Downloads the best friend's proven run and plays it in the replay window, with the limits of any replay file.</summary>
    public void WatchBestFriendRun()
    {
        if (BestFriend() is { } friend)
        {
            _shelf?.WatchFriendRun(friend.ID);
        }
    }

    /// <summary>
    /// The runs the page counts: a progress reset zeroes the profile's counters and keeps the run
    /// history, so only the runs played since the reset stand beside them.
    /// </summary>
    private IReadOnlyList<Platform.Preferences.RunHistoryEntry> RunsSinceProgressReset()
    {
        var runs = World.RunHistory.All();
        string stored = World.Prefs.GetString(StoredKeys.ProgressResetOn);
        if (!DateTime.TryParse(stored, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var resetOn))
        {
            return runs;
        }
        return [.. runs.Where(run => run.Played >= resetOn)];
    }

    public void OpenAchievements()
    {
        HideMainMenu();
        Stats.Holder.SetActive(false);
        Achievements.Fill(_unlocks?.Dates ?? new Dictionary<string, DateTime>());
        Achievements.Holder.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Stats.Holder.SetActive(false);
        Achievements.Holder.SetActive(false);
        Gui?.OpenBackGroundMenu();
    }

    // as every menu does: the logo and the side bars would show round the page's edges (the logo
    // across its top at 4:3)
    private void HideMainMenu()
    {
        if (!IsOpen)
        {
            Gui?.CloseBackGroundMenu();
        }
    }

    private void Wire()
    {
        if (MenuButton != null)
        {
            MenuButton.Clicked += OpenStats;
        }
        Stats.AchievementsButton.Clicked += OpenAchievements;
        Stats.CloseButton.Clicked += Close;
        Stats.WatchBestButton.Clicked += () => _shelf?.WatchBestRun();
        Stats.WatchFriendButton.Clicked += WatchBestFriendRun;
        Achievements.StatsButton.Clicked += OpenStats;
        Achievements.CloseButton.Clicked += Close;
        if (WatchAgainButton != null)
        {
            WatchAgainButton.Clicked += () => _shelf?.WatchLastRun();
        }
    }

    // below the right-hand bar's missions button, clear of the bottom strip: none of the menu's buttons moves
    private static Button BuildMenuButton(MainMenuScreen menu)
    {
        var button = UiKit.Button(menu.RightShopMenu.Transform, "RecordButton", new Vector2(0f, -260f), new Vector2(120f, 100f), Platform.Ui.SpriteNames.PanelYellow, null);
        UiKit.Icon(button.Transform, "Icon", new Vector2(0f, 12f), 50f, Platform.Ui.SpriteNames.Star);
        UiKit.Term(button.Transform, "Caption", new Vector2(0f, -32f), 112f, 20f, Platform.Rendering.Color.White, MenuButtonTerm, 2f);
        button.Anchor = UiAlign.Right;
        return button;
    }

    // beside the end screen's main-menu button
    private static Button? BuildWatchAgain(EndScreen end)
    {
        if (end.MenuButton?.Transform.Parent is not { } panel)
        {
            return null;
        }
        var button = UiKit.Button(panel, "WatchAgain", new Vector2(270f, -274f), new Vector2(220f, 60f), Platform.Ui.SpriteNames.PanelYellow, "Record/Button/Watch Again", 24f);
        button.GameObject.SetActive(false);
        return button;
    }
}
