using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Online;

/// <summary>
/// A headless game on the main menu whose online client talks to <paramref name="serverAddress"/>
/// through <paramref name="web"/> (the real HTTP client unless a test scripts the answers).
/// </summary>
internal sealed class OnlineGame : IDisposable
{
    private readonly HttpWebClient? _http;

    // the request timeout is 30 real seconds and Until waits 60, room for one retry: on a loaded machine a
    // loopback answer can take longer than the game's 10 s, and a test of what an answer does must not fail
    // for its lateness
    public OnlineGame(string serverAddress, IWebClient? web = null, IPreferences? prefs = null, float timeoutSeconds = 30f, string? dataFolder = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        _http = web == null ? new HttpWebClient(TimeSpan.FromSeconds(timeoutSeconds)) : null;
        World = new World(new WorldOptions { Seed = 5, Preferences = Prefs, Web = web ?? _http, ContentRoot = ContentLocator.Find() });
        World.Settings.Override(NetworkSettings.FileName, new NetworkSettings { ServerAddress = serverAddress });
        World.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        if (dataFolder != null)
        {
            World.SetService(new LaunchSettings { DataFolder = dataFolder });
        }
        GameScene.Build(World);
        Memory.TUTORIALENABLED = 0;
        Memory.TutorialLevels = 0;
        World.Frames(1);
        Gui = World.GetService<GUIMaster>()!;
    }

    public IPreferences Prefs { get; }
    public World World { get; }
    public GUIMaster Gui { get; }
    public GaragesController Garages => World.GetService<GaragesController>()!;
    public DailyController DailyMenu => World.GetService<DailyController>()!;
    public EndScreenController EndScreen => World.GetService<EndScreenController>()!;
    public RunController Run => World.GetService<RunController>()!;
    public ShopController ShopMenu => World.GetService<ShopController>()!;
    public RatingController RatingMenu => World.GetService<RatingController>()!;
    public OptionsController OptionsMenu => World.GetService<OptionsController>()!;
    public OnlineController OnlineMenu => World.GetService<OnlineController>()!;
    public GameMemoryShared Memory => World.Record<GameMemoryShared>();
    public FriendsScript Friends => World.GetService<FriendsScript>()!;
    public BaconGifts Bacon => World.GetService<BaconGifts>()!;
    public VoucherSystem Vouchers => World.GetService<VoucherSystem>()!;
    public List<Friend> FriendList => World.Record<FriendsScriptShared>().FriendList;
    public FriendList MenuList => OnlineMenu.Online.Friends.FriendsPanel.GetComponent<FriendList>()!;
    public FriendListIG InGameList => OnlineMenu.Online.InGame!.List;
    public FriendMission Track => OnlineMenu.Online.RankTrack.Track;

    public string Code => PlayerCode.Format(Memory.MEID);

    /// <summary>Steps until the condition holds, with real time for loopback answers.</summary>
    public bool Until(Func<bool> condition, float realSeconds = 60f) => World.StepUntilInRealTime(condition, realSeconds);

    /// <summary>Opens the friends menu and waits for its list to be built.</summary>
    public FriendList OpenFriends()
    {
        if (Gui.ListOfMenusOpened.Contains(Menus.Friends))
        {
            Gui.MenuClose(Menus.Friends);
        }
        Gui.MenuOpen(Menus.Friends);
        Assert.True(Until(() => MenuList.IsBuilt), "the friends list was never built");
        return MenuList;
    }

    public FriendMission OpenTrack()
    {
        if (Gui.ListOfMenusOpened.Contains(Menus.Adventure))
        {
            Gui.MenuClose(Menus.Adventure);
        }
        Gui.MenuOpen(Menus.Adventure);
        Assert.True(Until(() => Track.IsPlaced), "the rank track was never placed");
        return Track;
    }

    /// <summary>The rows of the menu list on show, top to bottom: (position, name, score).</summary>
    public List<(string Position, string Name, string Score)> Rows() =>
        [.. FriendList.Select(MenuList.RowOf).OfType<FriendBar>().Where(r => r.GameObject.ActiveSelf)
            .OrderByDescending(r => r.Transform.LocalPosition.Y)
            .Select(r => (r.UPositionNr.Text, r.UName.Text, r.UScore.Text))];

    public FriendBar RowOf(string name) => MenuList.RowOf(FriendList.Single(f => f.Name == name))!;

    public void Dispose()
    {
        World.Dispose();
        _http?.Dispose();
    }
}
