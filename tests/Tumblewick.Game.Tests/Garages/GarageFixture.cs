/*
 * Wraps a FrontendWorld so that garage tests reach its controllers, world services and wallet
 * through one object. SetGold prepares the wallet, OpenSheep and OpenVehicles open a garage at a
 * chosen entry, and Stored reads back what reached the preferences. The fixture owns the game it
 * builds, so disposing the fixture ends that game.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Garages;

/// <summary>A headless game on the main menu with the garages at hand.</summary>
internal sealed class GarageFixture : IDisposable
{
    public FrontendWorld Game { get; } = new();

    public World World => Game.World;
    public GUIMaster Gui => Game.Gui;
    public GaragesController Garages => Game.Garages;
    public DailyController DailyMenu => Game.DailyMenu;
    public EndScreenController EndScreen => Game.EndScreen;
    public RunController Run => Game.Run;
    public ShopController ShopMenu => Game.ShopMenu;
    public OnlineController OnlineMenu => Game.OnlineMenu;
    public RatingController RatingMenu => Game.RatingMenu;
    public OptionsController OptionsMenu => Game.OptionsMenu;
    public GameMemoryShared Memory => Game.Memory;
    public GameMemory Profile => World.GetService<GameMemory>()!;
    public SheepGarage Sheep => Garages.SheepGarage!;
    public VehicleGarage Vehicles => Garages.WagonGarage!;
    public WagonChosen Switcher => World.GetService<WagonChosen>()!;
    public CharacterSelect Rider => World.GetService<CharacterSelect>()!;

    /// <summary>The wallet holds exactly <paramref name="gold"/>, stored as the garages read it.</summary>
    public void SetGold(int gold)
    {
        // The live record and the stored entry, whose key is the member's name "Coins", must
        // agree, or a purchase could be judged on one amount and checked against another.
        Memory.Coins = gold;
        Profile.Writer.SetInt(nameof(Memory.Coins), gold);
    }

    public void OpenSheep(int k)
    {
        Garages.OpenSheep();
        // The showroom camera is still off right after opening, so time passes before the strip is
        // moved.
        Game.Seconds(0.2f);
        Sheep.JumpTo(k);
        Sheep.ShowDetails(k);
    }

    public void OpenVehicles(int k)
    {
        Garages.OpenWagon();
        Game.Seconds(0.2f);
        Vehicles.JumpTo(k);
        Vehicles.ShowDetails(k);
    }

    public int Stored(string key) => World.Prefs.GetInt(key);

    public void Dispose() => Game.Dispose();
}
