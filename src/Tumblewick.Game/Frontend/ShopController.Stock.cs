using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Frontend;

// The in-run Zapper and PowerShot stock panels and their packs.
public sealed partial class ShopController
{
    /// <summary>The HUD's Zapper buy button: the stock panel, never over an end screen.</summary>
    public void OpenInGameZapperStock()
    {
        if (!Play.CurrentlyEndGameMenu)
        {
            Master.MenuOpen(Menus.OpenStockZapper);
        }
    }

    public void OpenInGamePowerStock()
    {
        if (!Play.CurrentlyEndGameMenu)
        {
            Master.MenuOpen(Menus.OpenStockPower);
        }
    }

    // game time keeps running behind a stock panel
    private void OpenStockPanel(StockPanel panel)
    {
        _talk?.SendAwayIfBusy();
        SetMainCamera(true);
        FillStores();
        UiKit.Show(_run.Hud.InGameHUD, false);
        UiKit.Show(panel.Panel, true);
    }

    private void CloseStockPanel(StockPanel panel)
    {
        UiKit.Show(panel.Panel, false);
        UiKit.Show(_run.Hud.InGameHUD, Play.CurrentlyIngame);
    }

    public void ConvertTier1Zap() => BuyZapperPack(0);

    public void ConvertTier2Zap() => BuyZapperPack(1);

    public void ConvertTier3Zap() => BuyZapperPack(2);

    public void ConvertTier1Power() => BuyPowerShotPack(0);

    public void ConvertTier2Power() => BuyPowerShotPack(1);

    public void ConvertTier3Power() => BuyPowerShotPack(2);

    /// <summary>A pack of Zappers for gold; it ends a running cooldown and shows on the reward panel.</summary>
    private void BuyZapperPack(int tier) =>
        BuyPack(PriceValues.Of(World).ZapperPacks[tier], _profile.Wallet.BuyMetalAway, _run.ResetCoolDownZapper, ZapperGift);

    private void BuyPowerShotPack(int tier) =>
        BuyPack(PriceValues.Of(World).PowerShotPacks[tier], _profile.Wallet.BuyPowerAmmo, _run.ResetCoolDownPowerShot, PowerShotGift);

    // the pack's gold counts twice as spent, as it always has
    private void BuyPack((int Gold, int Count) pack, Action<int> add, Action endCooldown, string gift)
    {
        if (!_profile.Wallet.TrySpend(Currency.Gold, pack.Gold, () => add(pack.Count)))
        {
            ShowShortOfGold(pack.Gold);
            return;
        }
        Memory.GMGoldUsed += pack.Gold;
        endCooldown();
        _rewards?.GiftAReward(gift, pack.Count);
    }
}
