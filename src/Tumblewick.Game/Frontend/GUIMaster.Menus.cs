using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Frontend;

// The menu history: opening and closing screens through their controllers, and the background menu.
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
        if (ListOfMenusOpened.Count == 0)
        {
            SetMainCamera(true);
        }
    }

    /// <summary>Every back button: closes the newest menu, if any.</summary>
    public void CloseLastOpenMenu()
    {
        // Stops before the sound and before the index below, which would throw on an empty list.
        if (ListOfMenusOpened.Count == 0)
        {
            return;
        }
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        // MenuClose does the removing, so repeated calls unwind the history: [Shop, GOGChoser,
        // GOGGold] closes the gold panel, then the chooser, then the shop.
        MenuClose(ListOfMenusOpened[^1]);
    }

    /// <summary>Hides a menu's screen without touching the history (the piggy bank shows it again).</summary>
    public void DisableMenu(Menus MenuToDisable)
    {
        // Recorded even when ScreenOf has no screen for the menu, so the number alone does not
        // prove that something was hidden.
        Gui.LastMenuDisabled = (int)MenuToDisable;
        UiKit.Show(ScreenOf(MenuToDisable), false);
    }

    /// <summary>
    /// Shows the screen without its opening steps: nothing is refilled, the camera is not touched
    /// and LastMenuDisabled keeps its value.
    /// </summary>
    public void EnableMenu(Menus MenuToEnable) => UiKit.Show(ScreenOf(MenuToEnable), true);

    /// <summary>The screens that can be hidden and shown again; the others have none to hide.</summary>
    private Platform.Core.GameObject? ScreenOf(Menus menu) => _screens.TryGetValue(menu, out var owner) ? owner.ScreenOf(menu) : null;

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

    /// <summary>
    /// Hides all three logos without asking for the language, because ShowLogoByLanguage picks the
    /// one to show when the background returns.
    /// </summary>
    public void CloseBackGroundMenu()
    {
        SetBackgroundShown(false);
        UiKit.Show(MainMenu.Logo, false);
        UiKit.Show(MainMenu.ChinaLogo, false);
        UiKit.Show(MainMenu.TaiwanLogo, false);
        UiKit.Show(MainMenu.LetsPlay, false);
    }

    /// <summary>
    /// Shared by opening and closing so that both switch the same four objects.
    /// </summary>
    private void SetBackgroundShown(bool on)
    {
        UiKit.Show(MainMenu.StartGameCollider, on);
        UiKit.Show(MainMenu.LeftShopMenu, on);
        UiKit.Show(MainMenu.RightShopMenu, on);
        UiKit.Show(MainMenu.ButtomShopMenu, on);
    }
}
