using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Reminders;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>Opens and closes the sheep and vehicle garages over the main menu; the garages do their own work.</summary>
public sealed class GaragesController : ScreenController
{
    // scene-set
    public SheepGarage? SheepGarage;
    public VehicleGarage? WagonGarage;

    protected override IEnumerable<Menus> OwnMenus => [Menus.Sheep, Menus.Wagon];

    protected override void Awake()
    {
        base.Awake();
        World.SetService(this);
    }

    public void OpenSheep()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Master.MenuOpen(Menus.Sheep);
    }

    public void OpenWagon()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Master.MenuOpen(Menus.Wagon);
    }

    // a visit stores the garage's mark, so its badge stays away for ten more starts (before the
    // background goes: the mark shows the play prompt again)
    public override void OpenMenu(Menus menu)
    {
        World.GetService<ReminderScript>()?.MarkVisit(menu == Menus.Sheep ? ReminderScript.SheepKey : ReminderScript.WagonKey);
        UiKit.Show(ScreenOf(menu), true);
        Master.CloseBackGroundMenu();
        SetMainCamera(false);
    }

    public override void CloseMenu(Menus menu)
    {
        UiKit.Show(ScreenOf(menu), false);
        Master.OpenBackGroundMenu();
        SetMainCamera(true);
    }

    public override GameObject? ScreenOf(Menus menu) => menu == Menus.Sheep ? SheepGarage?.Screen.Panel : WagonGarage?.Screen.Panel;

    /// <summary>Connects the main menu's garage buttons and the garages' close buttons.</summary>
    internal void Wire()
    {
        Master.MainMenu.SheepButton.Clicked += OpenSheep;
        Master.MainMenu.WagonButton.Clicked += OpenWagon;
        SheepGarage!.Screen.CloseButton.Clicked += Master.CloseLastOpenMenu;
        WagonGarage!.Screen.CloseButton.Clicked += Master.CloseLastOpenMenu;
    }
}
