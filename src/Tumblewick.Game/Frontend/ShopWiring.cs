/*
 * Connects button clicks in the main menu, shop, stores and HUD to methods of the one GUIMaster
 * passed in. Wire handles the shop and HUD itself and hands the store panels to WireStores.
 * Handlers are only added, with no unsubscribing here, so a second call on the same gui would run
 * an operation twice per click. The panels must already exist, because their buttons are read
 * straight away.
 */
using Tumblewick.Game.Popups;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>Connects the shop's, the stores' and the HUD power-ups' buttons to the front end's operations.</summary>
internal static class ShopWiring
{
    public static void Wire(GUIMaster gui)
    {
        gui.MainMenu.ShopButton.Clicked += gui.OpenShop;
        var shop = gui.Shop;
        shop.CloseButton.Clicked += gui.CloseLastOpenMenu;
        Action[] upgrades = [gui.UpgradeCashCow, gui.UpgradeExplosionCow, gui.UpgradeRocketCow, gui.UpgradeSpeed, gui.UpgradePiggy];
        // Pairing is by position: entry 0, UpgradeCashCow, goes to Tracks[0]. Reordering either
        // side alone makes a button buy the wrong upgrade.
        for (int k = 0; k < upgrades.Length; k++)
        {
            shop.Tracks[k].Buy.Clicked += upgrades[k];
        }
        shop.BuyZapper.Clicked += gui.BuyMetalZapper;
        shop.BuyPowerShot.Clicked += gui.BuyPowerShot;
        shop.BuyPiggy.Clicked += gui.BuyPiggybank;
        shop.PiggyOn.Clicked += gui.TakeFreePiggy;
        shop.GoldStoreButton.Clicked += gui.OpenStore;
        WireStores(gui);
        var hud = gui.Hud;
        hud.Zapper.Use.Clicked += gui.UseMetalZapper;
        hud.Zapper.Buy.Clicked += gui.OpenInGameZapperStock;
        hud.PowerShot.Use.Clicked += gui.UsePowerShot;
        hud.PowerShot.Buy.Clicked += gui.OpenInGamePowerStock;
        // Found by name even while inactive; if the object or its Button is missing, only this
        // handler is skipped.
        if (gui.World.Scene.FindIncludingInactive(HudScene.AmmoCrateButtonName)?.GetComponent<Button>() is { } crate)
        {
            crate.Clicked += gui.UseAmmoCrate;
        }
    }

    private static void WireStores(GUIMaster gui)
    {
        var store = gui.Store;
        store.ChooseGold.Clicked += gui.OpenGoldStore;
        store.CloseGoldStore.Clicked += gui.CloseLastOpenMenu;
        store.CloseFrame.Clicked += gui.CloseStore;
        Action[] tiers = [gui.ConvertTier1, gui.ConvertTier2, gui.ConvertTier3, gui.ConvertTier4, gui.ConvertTier5];
        for (int k = 0; k < tiers.Length; k++)
        {
            store.Tiers[k].Buy.Clicked += tiers[k];
        }
        Action[] zaps = [gui.ConvertTier1Zap, gui.ConvertTier2Zap, gui.ConvertTier3Zap];
        Action[] powers = [gui.ConvertTier1Power, gui.ConvertTier2Power, gui.ConvertTier3Power];
        // One loop fills both stocks, so powers needs at least as many entries as zaps.
        for (int k = 0; k < zaps.Length; k++)
        {
            gui.StockZapper.Tiers[k].Buy.Clicked += zaps[k];
            gui.StockPower.Tiers[k].Buy.Clicked += powers[k];
        }
        gui.StockZapper.CloseButton.Clicked += gui.CloseLastOpenMenu;
        gui.StockPower.CloseButton.Clicked += gui.CloseLastOpenMenu;
    }
}
