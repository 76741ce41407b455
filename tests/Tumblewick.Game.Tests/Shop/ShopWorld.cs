/*
 * Joins a FrontendWorld to a RecordingPreferences so that shop tests can see both the game's state
 * and what it stored. The properties forward to the game's controllers, SetWallet gives a test its
 * starting money, and Dispose ends the wrapped game.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Game.Tests.Profile;

namespace Tumblewick.Game.Tests.Shop;

/// <summary>A game on the main menu whose store records every write, with gold and gems set as stored.</summary>
internal sealed class ShopWorld : IDisposable
{
    public ShopWorld(int coins = 0, int gems = 0)
    {
        // Created first, because the game takes this store when it is built.
        Prefs = new RecordingPreferences();
        Game = new FrontendWorld(prefs: Prefs);
        SetWallet(coins, gems);
    }

    public RecordingPreferences Prefs { get; }
    public FrontendWorld Game { get; }
    public GUIMaster Gui => Game.Gui;
    public GaragesController Garages => Game.Garages;
    public DailyController DailyMenu => Game.DailyMenu;
    public EndScreenController EndScreen => Game.EndScreen;
    public RunController Run => Game.Run;
    public ShopController ShopMenu => Game.ShopMenu;
    public OnlineController OnlineMenu => Game.OnlineMenu;
    public RatingController RatingMenu => Game.RatingMenu;
    public OptionsController OptionsMenu => Game.OptionsMenu;
    public PriceValues Prices => PriceValues.Of(Game.World);

    /// <summary>
    /// Memory and store are set to the same amounts so that they agree at the start. Forget comes
    /// last, or the wallet's own two writes would be counted among those of the action under test.
    /// </summary>
    public void SetWallet(int coins, int gems)
    {
        Game.Memory.Coins = coins;
        Game.Memory.Gems = gems;
        Game.World.Prefs.SetInt("Coins", coins);
        Game.World.Prefs.SetInt("BugsDetected", gems);
        Prefs.Forget();
    }

    public void Dispose() => Game.Dispose();
}
