using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Missions.InfoBar;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Reminders;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>Builds the menus, the HUD and the front-end controller, and connects their buttons.</summary>
public static class FrontendScene
{
    public const string CanvasName = "FrontendUI";

    /// <summary>The round's HUD canvas, built before the front end.</summary>
    private const string RoundHudName = "HUD";

    /// <summary>The round HUD's countdown bar without the resupply offer.</summary>
    private const string PlainCountdownName = "EndTimer";

    public static GUIMaster Build(World world, GameObject central)
    {
        var root = world.CreateObject(CanvasName);
        // over the round's HUD: the menus and the end screen cover the meter and the purse
        root.AddComponent(new UiCanvas { SortOrder = 20 });
        var t = root.Transform;
        // built in drawing order: the HUD under the menus, the rank-up over the end screen
        var hud = HudScreen.Build(t);
        var gui = new GUIMaster { MainMenu = MainMenuScreen.Build(t) };
        var shop = ShopScreen.Build(t);
        var store = StoreScreen.Build(t);
        var briefing = BriefingScreen.Build(t);
        var pause = PauseScreen.Build(t);
        var stockZapper = StockPanel.Build(t, "PanelStockZapper", SpriteNames.Zapper, "Items/ShopItems/Zapper");
        var stockPower = StockPanel.Build(t, "PanelStockPower", SpriteNames.PowerShot, "Items/ShopItems/Power Shot");
        var end = EndScreen.Build(t);
        var options = OptionsScreen.Build(t);
        var freeGold = FreeGoldScreen.Build(t);
        var rankUp = RankUpScreen.Build(t);
        var rating = RatingScreen.Build(t);
        var quit = Question.Quit(t);
        var resetAsk = Question.ResetProgress(t);
        gui.CrateNotice = AmmoCrateNotice.Build(t);
        var daily = DailyScreen.Build(t);
        var dailyEnd = DailyEndScreen.Build(t);
        // the online screens sit under the reward panel, which reveals the bacon pig over them
        var onlineScreens = Online.Screens.OnlineScreens.Build(t);
        var piggy = gui.Piggy = PiggyBankScreen.Build(t);
        var (sheepGarage, wagonGarage) = GarageScene.Build(world, t);
        // after the garages and stock panels: the notice sits over any price pressed
        var shortOfGold = ShortOfGoldNotice.Build(t);
        var stage = MenuStage.Build(world, central);
        gui.Stage = stage;
        central.AddComponent(gui);
        central.AddComponent(new MenuTurntable { Platter = stage.Platter });
        var run = central.AddComponent(new RunController
        {
            Master = gui, Hud = hud, Pause = pause, Briefing = briefing,
            RoundHud = world.Scene.FindIncludingInactive(RoundHudName)?.GetComponent<UiCanvas>(),
            GameOverTimerNoReSupply = world.Scene.FindIncludingInactive(PlainCountdownName),
            MovementToUse = world.Scene.FindIncludingInactive(Vehicle.VehicleScene.HolderName)?.GetComponent<Vehicle.Movement>(),
        });
        var endScreen = central.AddComponent(new EndScreenController { Master = gui, End = end, RankUp = rankUp });
        var dailyMenu = central.AddComponent(new DailyController { Master = gui, Daily = daily, DailyEnd = dailyEnd });
        var garages = central.AddComponent(new GaragesController { Master = gui, SheepGarage = sheepGarage, WagonGarage = wagonGarage });
        var optionsMenu = central.AddComponent(new OptionsController { Master = gui, Options = options, Quit = quit, ResetAsk = resetAsk, Pause = pause, VoucherSend = onlineScreens.Voucher.VoucherSend });
        var ratingMenu = central.AddComponent(new RatingController { Master = gui, Rating = rating, FreeGold = freeGold });
        var online = central.AddComponent(new OnlineController { Master = gui, Online = onlineScreens });
        var shopMenu = central.AddComponent(new ShopController { Master = gui, Shop = shop, Store = store, StockZapper = stockZapper, StockPower = stockPower, ShortOfGold = shortOfGold });
        Workshop.WorkshopScene.Build(world, central, gui, run, t, onlineScreens.Friends);
        AddRewardPanel(central, gui, piggy, shop);
        EndScreenModels.Build(world, gui, endScreen, piggy);
        AddNextDailyCountdowns(central, gui, daily);
        // drawn after the screens: a notice stays readable over whatever shows when it arrives
        InfoBarScene.Build(t);
        Wire(gui, run, endScreen, world.GetService<Missionsets>(), world.GetService<GameMemory>());
        garages.Wire();
        shopMenu.Wire(gui.MainMenu.ShopButton, hud);
        run.WirePowerUps();
        Online.OnlineScene.Build(world, central, online, options, end.GameOver);
        dailyMenu.Wire(gui.MainMenu.DailyButton);
        optionsMenu.Wire(gui.MainMenu.OptionsButton);
        Settings.SettingsScene.Build(central, optionsMenu, hud);
        ratingMenu.Wire(options);
        gui.CrateNotice.OkButton.Clicked += gui.CloseZerIzovazis;
        AddReminders(central, gui.MainMenu);
        central.AddComponent(new Widgets.ScreenAdjustment { ItemsToAdjust = [hud.PauseIcon] });
        SaveNotice.Build(world);
        AssignTutorialHidden(gui.MainMenu, hud, world.GetService<GameMemory>());
        if (world.GetService<LaunchSettings>()?.OpenMenu is { } menuName)
        {
            central.AddComponent<StartMenuOpener>().MenuName = menuName;
        }
        if (RunWorlds.RunWorldSwitch.Of(world).StartsHere != null)
        {
            central.AddComponent<RunWorlds.RunWorldOpener>();
        }
        // every session's runs go to the report, hand-played ones too
        central.AddComponent<RunRecorder>();
        if (world.GetService<LaunchSettings>()?.Autoplay == true)
        {
            // the driver walks the menus; the player aims, drives and fires during each run
            central.AddComponent<PurchaseClock>();
            central.AddComponent<SessionDriver>();
            AutoPlayer.AddIfAsked(world);
        }
        return gui;
    }

    /// <summary>The main menu's shop and daily bars and options button, and the in-run pause, PowerShot and Zapper buttons: what the tutorial hides.</summary>
    private static void AssignTutorialHidden(MainMenuScreen menu, HudScreen hud, GameMemory? profile)
    {
        if (profile == null)
        {
            return;
        }
        profile.GuiBM = menu.LeftShopMenu;
        profile.GuiDM = menu.RightShopMenu;
        profile.GuiOP = menu.OptionsButton.GameObject;
        profile.IGPause = hud.PauseIcon.GameObject;
        profile.IGPow = hud.PowerShot.Holder;
        profile.IGMet = hud.Zapper.Holder;
    }

    /// <summary>The reward panel with its behaviour, the openers' service, the free piggy's cooldown and the day timer.</summary>
    private static void AddRewardPanel(GameObject central, GUIMaster gui, PiggyBankScreen screen, ShopScreen shop)
    {
        var panel = screen.PiggyBankPanel.AddComponent(new BreakPig { Screen = screen });
        screen.PigButton.Clicked += panel.HitPig;
        screen.EndClick.Clicked += panel.CheckIfPig;
        // the picture stays as the tap target; the model stands in for it
        screen.PigObj.Alpha = 0f;
        PigModelStageBuilder.Build(central.World, screen);
        central.AddComponent(new RewardsController { PiggyBankPanel = screen.PiggyBankPanel });
        central.AddComponent(new WaitingPiggy());
        shop.ShopPanel.AddComponent(new CoolDownPiggy { PiggyOn = shop.PiggyOn.GameObject, PiggyOff = shop.PiggyOff, NumberDown = shop.NumberDown });
        central.AddComponent(new DailyTimer { NewIcon = gui.MainMenu.NewDailyIcon });
    }

    /// <summary>The time to the next daily, on the daily button and on the daily panel.</summary>
    private static void AddNextDailyCountdowns(GameObject central, GUIMaster gui, DailyScreen daily)
    {
        var timer = central.GetComponent<DailyTimer>();
        gui.MainMenu.DailyButton.GameObject.AddComponent(new TimeDisplay { DT = timer, ShowTimer = gui.MainMenu.NextDailyTime });
        daily.NextDaily.GameObject.AddComponent(new TimeDisplay { DT = timer, ShowTimer = daily.NextDaily, Term = DailyScreen.NextDailyTerm });
    }

    private static void Wire(GUIMaster gui, RunController run, EndScreenController end, Missionsets? missions, GameMemory? profile)
    {
        var menu = gui.MainMenu;
        menu.StartGameCollider.Clicked += run.OpenBreifing;
        menu.MissionsButton.Clicked += run.ShowMissions;
        menu.CloseNewVersion.Clicked += gui.CloseZerIzovazis;
        run.Briefing.GameStarterHitBox.Clicked += run.StartGame;
        run.Briefing.BreifingCloseButton.Clicked += gui.CloseLastOpenMenu;
        run.Hud.PauseIcon.Clicked += run.OpenInGameOptions;
        run.Pause.ResumeButton.Clicked += run.CloseInGameOptions;
        run.Pause.EndRunButton.Clicked += run.OptionsEndGame;
        if (profile != null)
        {
            run.Pause.MusicOnOffInGame.StartsOn = profile.Memory.SOUNDSTATE == 1;
        }
        run.Pause.MusicOnOffInGame.Changed += gui.World.GetService<OptionsController>()!.ToggleMusicInGame;
        end.End.MenuButton.Clicked += run.GoBackToMainMenu;
        end.RankUp.TapArea.Clicked += end.RankUp.Menu.Disabling;
        WireRows(end, missions);
    }

    private static void AddReminders(GameObject central, MainMenuScreen menu)
    {
        var reminders = central.AddComponent<ReminderScript>();
        reminders.ShopReminder = menu.ShopReminder;
        reminders.SheepReminder = menu.SheepReminder;
        reminders.WagonReminder = menu.WagonReminder;
        reminders.FriendReminders = menu.FriendReminders;
        reminders.PressToPlay = menu.LetsPlay.GameObject;
    }

    /// <summary>Each row's claim and skip: the mission keeper pays first, the front end animates second.</summary>
    private static void WireRows(EndScreenController gui, Missionsets? missions)
    {
        if (missions == null)
        {
            return;
        }
        (Action Claim, Action ClaimShow, Action Skip, Action SkipShow, Action Back)[] rows =
        [
            (missions.ClaimMission1, gui.ClaimMission1, missions.SkipClaimMission1, gui.SkipMission1, gui.MissionPanel1Back),
            (missions.ClaimMission2, gui.ClaimMission2, missions.SkipClaimMission2, gui.SkipMission2, gui.MissionPanel2Back),
            (missions.ClaimMission3, gui.ClaimMission3, missions.SkipClaimMission3, gui.SkipMission3, gui.MissionPanel3Back),
        ];
        for (int k = 0; k < rows.Length; k++)
        {
            var row = gui.End.Rows[k];
            var handlers = rows[k];
            Action claim = () =>
            {
                handlers.Claim();
                handlers.ClaimShow();
            };
            row.Claim1StarMission!.Clicked += claim;
            row.Claim2StarMission!.Clicked += claim;
            row.SkipMission!.Clicked += () =>
            {
                handlers.Skip();
                handlers.SkipShow();
            };
            row.PopInOut!.Finished += handlers.Back;
        }
    }
}
