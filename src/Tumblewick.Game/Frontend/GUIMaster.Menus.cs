using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Frontend;

// The menu history: opening and closing screens, the background menu, the briefing and the wheels.
public sealed partial class GUIMaster
{
    /// <summary>A controller answers for <paramref name="menu"/>: the history opens and closes its screen through it.</summary>
    public void Register(Menus menu, ScreenController controller) => _screens.Add(menu, controller);

    /// <summary>Records the menu in the history and opens it; a value with no screen only records.</summary>
    public void MenuOpen(Menus MenuToOpen)
    {
        SetMainCamera(false);
        ListOfMenusOpened.Add(MenuToOpen);
        if (_screens.TryGetValue(MenuToOpen, out var owner))
        {
            owner.OpenMenu(MenuToOpen);
            return;
        }
        switch (MenuToOpen)
        {
            case Menus.Sheep:
                OpenGarage(MainMenu.SheepReminder, SheepGarage?.Screen.Panel);
                break;
            case Menus.Wagon:
                OpenGarage(MainMenu.WagonReminder, WagonGarage?.Screen.Panel);
                break;
            case Menus.Breifing:
                OpenBriefing();
                break;
            case Menus.MissionsOnly:
                OpenMissionsOnly();
                break;
            case Menus.EndGame:
                OpenEndGame();
                break;
            case Menus.OptionsInGame:
                OpenPauseScreen();
                break;
            case Menus.RankUp:
                UiKit.Show(RankUp.GameRankUp, true);
                break;
            case Menus.Daily:
                CloseBackGroundMenu();
                OpenDailyPanel();
                break;
            case Menus.EndGameDaily:
                _talk?.SendAwayIfBusy();
                OpenDailyEnd();
                break;
        }
    }

    /// <summary>Takes the menu out of the history and closes it; the camera returns once the history is empty.</summary>
    public void MenuClose(Menus MenuToClose)
    {
        ListOfMenusOpened.Remove(MenuToClose);
        if (_screens.TryGetValue(MenuToClose, out var owner))
        {
            owner.CloseMenu(MenuToClose);
        }
        switch (MenuToClose)
        {
            case Menus.Sheep:
            case Menus.Wagon:
                UiKit.Show(ScreenOf(MenuToClose), false);
                OpenBackGroundMenu();
                SetMainCamera(true);
                break;
            case Menus.Breifing:
                UiKit.Show(Briefing.BreifingPanel, false);
                OpenBackGroundMenu();
                SetMainCamera(true);
                break;
            case Menus.MissionsOnly:
                UiKit.Show(Briefing.BreifingPanel, false);
                break;
            case Menus.EndGame:
                CloseEndGame();
                break;
            case Menus.OptionsInGame:
                ClosePauseScreen();
                break;
            case Menus.RankUp:
                ShowOne(WagonsToShowEndGame, Memory.LastWagonUsed);
                ShowOne(SheepsToShowEndGame, Memory.LastCharUsed);
                UiKit.Show(CameraFor3D, true);
                UiKit.Show(RankUp.GameRankUp, false);
                break;
            case Menus.Daily:
                CloseOverMainMenu(Daily.DailyPanel);
                break;
            case Menus.EndGameDaily:
                CloseDailyEnd();
                break;
        }
        if (ListOfMenusOpened.Count == 0)
        {
            SetMainCamera(true);
        }
    }

    /// <summary>Every back button: closes the newest menu, if any.</summary>
    public void CloseLastOpenMenu()
    {
        if (ListOfMenusOpened.Count == 0)
        {
            return;
        }
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        MenuClose(ListOfMenusOpened[^1]);
    }

    /// <summary>Hides a menu's screen without touching the history (the piggy bank shows it again).</summary>
    public void DisableMenu(Menus MenuToDisable)
    {
        Gui.LastMenuDisabled = (int)MenuToDisable;
        UiKit.Show(ScreenOf(MenuToDisable), false);
    }

    public void EnableMenu(Menus MenuToEnable) => UiKit.Show(ScreenOf(MenuToEnable), true);

    public void DisableLastOpenMenu()
    {
        if (ListOfMenusOpened.Count > 0)
        {
            DisableMenu(ListOfMenusOpened[^1]);
        }
    }

    /// <summary>The screens that can be hidden and shown again; the others are not built yet.</summary>
    private Platform.Core.GameObject? ScreenOf(Menus menu) => _screens.TryGetValue(menu, out var owner) ? owner.ScreenOf(menu) : menu switch
    {
        Menus.EndGame => End.GameOver,
        Menus.Sheep => SheepGarage?.Screen.Panel,
        Menus.Wagon => WagonGarage?.Screen.Panel,
        _ => null,
    };

    // the visit mark behind the badge belongs to the reminders, which are not built yet
    private void OpenGarage(Platform.Core.GameObject reminder, Platform.Core.GameObject? panel)
    {
        UiKit.Show(reminder, false);
        UiKit.Show(panel, true);
        CloseBackGroundMenu();
        SetMainCamera(false);
    }

    public void OpenSheep()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        MenuOpen(Menus.Sheep);
    }

    public void OpenWagon()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        MenuOpen(Menus.Wagon);
    }

    /// <summary>A screen over the main menu closes: the background menu and the main camera return.</summary>
    public void CloseOverMainMenu(Platform.Core.GameObject panel)
    {
        UiKit.Show(panel, false);
        OpenBackGroundMenu();
        SetMainCamera(true);
    }

    public void OpenBackGroundMenu()
    {
        ShowNewVersionNotice(readAchievementsOnce: 0);
        Memory.DailyCompleted = World.Prefs.GetInt(ProfileKeys.DailyCompleted);
        UiKit.Show(MainMenu.NewDailyIcon, Memory.DailyCompleted == 0);
        SetBackgroundShown(true);
        ShowLogoByLanguage();
        UiKit.Show(MainMenu.LetsPlay, true);
        RefreshWallet();
    }

    public void CloseBackGroundMenu()
    {
        SetBackgroundShown(false);
        UiKit.Show(MainMenu.Logo, false);
        UiKit.Show(MainMenu.ChinaLogo, false);
        UiKit.Show(MainMenu.TaiwanLogo, false);
        UiKit.Show(MainMenu.LetsPlay, false);
    }

    private void SetBackgroundShown(bool on)
    {
        UiKit.Show(MainMenu.StartGameCollider, on);
        UiKit.Show(MainMenu.LeftShopMenu, on);
        UiKit.Show(MainMenu.RightShopMenu, on);
        UiKit.Show(MainMenu.ButtomShopMenu, on);
    }

    /// <summary>The play area: during the tutorial the run starts at once, otherwise the briefing opens.</summary>
    public void OpenBreifing()
    {
        if (Memory.TUTORIALENABLED == 1)
        {
            StartGame();
            return;
        }
        MenuOpen(Menus.Breifing);
    }

    public void ShowMissions() => MenuOpen(Menus.MissionsOnly);

    private void OpenBriefing()
    {
        CloseBackGroundMenu();
        SetMainCamera(true);
        ShowRankBadge(Briefing.Rank, briefingStars: true);
        ShowMissionRows(Briefing.Rows);
        UiKit.Show(Briefing.GameStarterHitBox, true);
        UiKit.Show(Briefing.BreifingCloseButton, Memory.TUTORIALENABLED != 1);
        Briefing.ShowVehicle(Memory.LastWagonUsed);
        UiKit.Show(Briefing.BreifingPanel, true);
    }

    /// <summary>The briefing as a plain mission list: no start, and what it does not redraw stays as it was.</summary>
    private void OpenMissionsOnly()
    {
        UiKit.Show(Briefing.BreifingPanel, true);
        Briefing.Rank.ShowRank(Memory.CurrentMissionLvl);
        Briefing.Rank.Stars.ShowBriefing(Memory.CurrentStars);
        ShowMissionRows(Briefing.Rows);
        UiKit.Show(Briefing.GameStarterHitBox, false);
    }

    private void ShowRankBadge(RankBadge badge, bool briefingStars)
    {
        badge.ShowRank(Memory.CurrentMissionLvl);
        badge.ShowLeague(Memory.CurrentLeague);
        if (briefingStars)
        {
            badge.Stars.ShowBriefing(Memory.CurrentStars);
        }
        else
        {
            badge.Stars.Show(Memory.CurrentStars);
        }
    }

    public void PlayWheelAnimations()
    {
        foreach (var wheel in Wheels())
        {
            wheel.Play();
        }
    }

    public void StopWheelAnimation()
    {
        foreach (var wheel in Wheels())
        {
            wheel.Stop();
        }
    }

    private IEnumerable<Platform.Animation.Animation> Wheels() =>
        new[] { Wheel1, Wheel2, Wheel3, Wheel4 }.OfType<Platform.Animation.Animation>();
}
