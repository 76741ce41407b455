/*
 * Connects the clicks of the shop, gold store, stock panels and short-of-gold notice to this
 * controller's methods, and gives the price buttons their affordability look. Wire is the entry
 * point and runs the other wiring methods; the screen fields and Master must be set before it. It
 * has to run once per scene, since handlers add up and a second pass would make one click buy
 * twice.
 */
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

// The shop's, the stores' and the stock panels' buttons, connected once when the scene is built.
public sealed partial class ShopController
{
    /// <summary>Connects the screens; the main menu's shop button and the HUD's buy buttons open them.</summary>
    internal void Wire(Button shopButton, HudScreen hud)
    {
        shopButton.Clicked += OpenShop;
        var shop = Shop;
        shop.CloseButton.Clicked += Master.CloseLastOpenMenu;
        // Same order as Upgrade's track numbers and LevelOf: entry 3 is speed in all three, so a
        // reordering here would make a button buy another track.
        Action[] upgrades = [UpgradeCashCow, UpgradeExplosionCow, UpgradeRocketCow, UpgradeSpeed, UpgradePiggy];
        for (int k = 0; k < upgrades.Length; k++)
        {
            shop.Tracks[k].Buy.Clicked += upgrades[k];
        }
        shop.BuyZapper.Clicked += BuyMetalZapper;
        shop.BuyPowerShot.Clicked += BuyPowerShot;
        shop.BuyPiggy.Clicked += BuyPiggybank;
        shop.PiggyOn.Clicked += TakeFreePiggy;
        shop.GoldStoreButton.Clicked += OpenStore;
        ShowAffordable();
        WireStores();
        WireShortOfGold();
        hud.Zapper.Buy.Clicked += OpenInGameZapperStock;
        hud.PowerShot.Buy.Clicked += OpenInGamePowerStock;
    }

    /// <summary>Every gold and gem price button says whether the wallet covers it.</summary>
    private void ShowAffordable()
    {
        var prices = PriceValues.Of(World);
        for (int k = 0; k < Shop.Tracks.Length; k++)
        {
            // A copy for each pass, because the lambda runs later: captured directly, k would by
            // then equal Tracks.Length and LevelOf would give the piggy level for every track.
            int track = k;
            // The same bounds as in Upgrade. At level 2 the price is CowUP[2], which buys level 3;
            // a maxed or out-of-range level gives null instead of an index error.
            AffordableLook.On(Shop.Tracks[k].Buy, () => LevelOf(track) is int level && level >= 0 && level < Math.Min(PriceValues.UpgradeLevels, prices.CowUP.Length) ? prices.CowUP[level] : null);
        }
        AffordableLook.On(Shop.BuyZapper, () => prices.zappercost);
        AffordableLook.On(Shop.BuyPowerShot, () => prices.powercost);
        AffordableLook.On(Shop.BuyPiggy, () => prices.pigcost);
        for (int k = 0; k < Store.Tiers.Length; k++)
        {
            int tier = k;
            AffordableLook.On(Store.Tiers[k].Buy, () => prices.GoldTiers[tier].Gems, inGems: true);
        }
        // The Zapper panel's tier count drives both panels, so StockPower needs at least as many
        // tiers.
        for (int k = 0; k < StockZapper.Tiers.Length; k++)
        {
            int tier = k;
            AffordableLook.On(StockZapper.Tiers[k].Buy, () => prices.ZapperPacks[tier].Gold);
            AffordableLook.On(StockPower.Tiers[k].Buy, () => prices.PowerShotPacks[tier].Gold);
        }
    }

    // read every frame a price button shows: no array as UpgradeLevels makes
    private int LevelOf(int track) => track switch
    {
        0 => Memory.CashCowUpgradeLevel,
        1 => Memory.ExplosionCowUpgradeLevel,
        2 => Memory.RocketCowUpgradeLevel,
        3 => Memory.SpeedUpgradeLevel,
        _ => Memory.PiggyBankUpgradeLevel,
    };

    private void WireStores()
    {
        var store = Store;
        store.ChooseGold.Clicked += OpenGoldStore;
        store.CloseGoldStore.Clicked += Master.CloseLastOpenMenu;
        // Closing the gold page also closes the chooser under it, through CloseMenu.
        store.CloseFrame.Clicked += CloseStore;
        Action[] tiers = [ConvertTier1, ConvertTier2, ConvertTier3, ConvertTier4, ConvertTier5];
        for (int k = 0; k < tiers.Length; k++)
        {
            store.Tiers[k].Buy.Clicked += tiers[k];
        }
        Action[] zaps = [ConvertTier1Zap, ConvertTier2Zap, ConvertTier3Zap];
        Action[] powers = [ConvertTier1Power, ConvertTier2Power, ConvertTier3Power];
        for (int k = 0; k < zaps.Length; k++)
        {
            StockZapper.Tiers[k].Buy.Clicked += zaps[k];
            StockPower.Tiers[k].Buy.Clicked += powers[k];
        }
        StockZapper.CloseButton.Clicked += Master.CloseLastOpenMenu;
        StockPower.CloseButton.Clicked += Master.CloseLastOpenMenu;
    }
}
