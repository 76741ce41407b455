using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The menus <c>--open NAME</c> can open over the main menu after start, so any screen can be looked
/// at with a screenshot. Each screen adds its name here with the call that opens it.
/// </summary>
public static class StartMenus
{
    private static readonly Dictionary<string, Action<GUIMaster>> Openers = new(StringComparer.Ordinal)
    {
        ["missions"] = gui => Of<RunController>(gui).ShowMissions(),
        ["briefing"] = gui => Of<RunController>(gui).OpenBreifing(),
        ["options"] = gui => Of<OptionsController>(gui).OpenOptions(),
        ["settings"] = gui =>
        {
            Of<OptionsController>(gui).OpenOptions();
            Of<Settings.SettingsPageController>(gui).Open();
        },
        ["about"] = gui =>
        {
            Of<OptionsController>(gui).OpenOptions();
            Of<OptionsController>(gui).AboutUsOpen();
        },
        ["languages"] = gui =>
        {
            Of<OptionsController>(gui).OpenOptions();
            Of<OptionsController>(gui).LanguagesOpen();
        },
        ["reset"] = gui =>
        {
            Of<OptionsController>(gui).OpenOptions();
            Of<OptionsController>(gui).AskResetProgress();
        },
        ["quit"] = gui => Of<OptionsController>(gui).WantToQuitGame(),
        ["rating"] = gui => Of<RatingController>(gui).OpenRating(),
        ["rankup"] = gui => gui.MenuOpen(Menus.RankUp),
        ["freegold"] = gui => Of<RatingController>(gui).OpenFreeGold(),
        ["daily"] = gui => Of<DailyController>(gui).OpenDaily(),
        ["shop"] = gui => Of<ShopController>(gui).OpenShop(),
        ["goldstore"] = gui =>
        {
            Of<ShopController>(gui).OpenShop();
            Of<ShopController>(gui).OpenStore();
        },
        // the shop with the notice of a price the wallet does not cover
        ["shortgold"] = gui =>
        {
            Of<ShopController>(gui).OpenShop();
            Of<ShopController>(gui).ShowShortOfGold(PriceValues.Of(gui.World).CowUP[^1]);
        },
        // a preview: a screenshot never changes the profile
        ["piggy"] = gui => Of<RewardsController>(gui).OpenPreview(),
        ["friends"] = gui => gui.MenuOpen(Menus.Friends),
        ["track"] = gui => gui.MenuOpen(Menus.Adventure),
        ["bacon"] = gui =>
        {
            gui.MenuOpen(Menus.Friends);
            Of<OnlineController>(gui).Online.BaconClaim.Panel.SetActive(true);
        },
        ["voucher"] = gui => Of<OnlineController>(gui).OpenVoucherPanel(),
        ["sheep"] = gui => Of<GaragesController>(gui).OpenSheep(),
        ["vehicles"] = gui => Of<GaragesController>(gui).OpenWagon(),
        // a run lost at once: the end screen of a first stage with nothing scored
        ["endgame"] = gui =>
        {
            Of<RunController>(gui).StartGame();
            // no fly-in to wait for: the HUD it would show stays away
            Of<RunController>(gui).CancelInvoke(nameof(RunController.SwitchFromMenuToGame));
            Of<EndScreenController>(gui).PlayerLostTheGame();
        },
        // a run whose first tower is stage 6's (four modules of the middle tiers), to look at from the track
        ["stage6"] = gui =>
        {
            Of<RunController>(gui).StartGame();
            Profile.StageCounter.GoTo(gui.World.Record<Profile.GameMemoryShared>(), 5);
        },
        ["workshop"] = gui => Of<Workshop.WorkshopController>(gui).OpenWorkshop(),
        // the workshop's list of the friends' published towers, as the game server answers it
        ["workshopfriends"] = gui =>
        {
            Of<Workshop.WorkshopController>(gui).OpenWorkshop();
            Of<Workshop.WorkshopController>(gui).OpenList();
            Of<Workshop.WorkshopController>(gui).ShowFriendsTowers(true);
        },
        // the workshop on the tower saved last, with what its stand test found
        ["workshoptest"] = gui =>
        {
            Of<Workshop.WorkshopController>(gui).OpenWorkshop();
            Of<Workshop.WorkshopController>(gui).TestTower();
        },
        // the friends panel's page of the friends' published towers, as the game server answers it
        ["friendtowers"] = gui =>
        {
            gui.MenuOpen(Menus.Friends);
            Of<Workshop.FriendTowers>(gui).Open();
        },
        ["stats"] = gui => gui.World.GetService<Record.PlayerRecord>()?.OpenStats(),
        ["achievements"] = gui => gui.World.GetService<Record.PlayerRecord>()?.OpenAchievements(),
    };

    private static T Of<T>(GUIMaster gui) where T : class =>
        gui.World.GetService<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is built with the front end");

    public static IEnumerable<string> Names => Openers.Keys.Order(StringComparer.Ordinal);

    public static bool Has(string name) => Openers.ContainsKey(name);

    /// <summary>Opens the named menu; an unknown name does nothing (the command line refuses it first).</summary>
    public static void Open(GUIMaster gui, string name)
    {
        if (Openers.TryGetValue(name, out var open))
        {
            open(gui);
        }
    }
}

/// <summary>Opens the menu asked for on the command line once the main menu has had its first frames.</summary>
public sealed class StartMenuOpener : Component
{
    /// <summary>The main menu builds its first screen over a few frames; open after it, not inside it.</summary>
    private const float Delay = 0.2f;

    public string MenuName = "";

    private GUIMaster? _gui;

    protected override void Start()
    {
        _gui = World.GetService<GUIMaster>();
        Invoke(OpenNow, Delay);
    }

    private void OpenNow()
    {
        if (_gui is { } gui)
        {
            StartMenus.Open(gui, MenuName);
        }
    }
}
