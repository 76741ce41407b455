using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// What the built-in player does with its money: between runs it visits the shop now and then and
/// buys what a saving player would (see <see cref="BuyOne"/>); in a run
/// it uses each power-up once when the HUD allows; and it breaks every pig the reward panel offers.
/// </summary>
internal sealed class SessionShopper(RunController run, ShopController shop, World world)
{
    /// <summary>The shop is visited after every this many runs (when it can buy nothing, it leaves at once).</summary>
    public const int RunsBetweenVisits = 1;

    private readonly RewardsController? _rewards = world.GetService<RewardsController>();
    private bool _upgradedThisVisit;
    private bool _zapperUsed;
    private bool _powerShotUsed;

    private GameMemoryShared Memory => world.Record<GameMemoryShared>();

    // bought once a session, across the worlds its runs start in
    private bool ZapperBought
    {
        get => RunWorlds.RunWorldSwitch.Of(world).Carry.Autoplay.ZapperBought;
        set => RunWorlds.RunWorldSwitch.Of(world).Carry.Autoplay.ZapperBought = value;
    }

    public bool RewardPanelShowing => _rewards?.IsShowing == true;

    public bool WantsToShop(int runsDone) => runsDone > 0 && runsDone % RunsBetweenVisits == 0;

    public void OpenShop()
    {
        _upgradedThisVisit = false;
        shop.OpenShop();
    }

    /// <summary>
    /// One purchase per call, in the order a saving player would: gems into gold, a first upgrade, a
    /// Zapper, one piggy bank, then power-ups when out of them and an upgrade a visit.
    /// False once there is nothing more to buy on this visit.
    /// </summary>
    public bool BuyOne()
    {
        var prices = PriceValues.Of(world);
        int coins = Memory.Coins;
        bool firstUpgrade = shop.UpgradeLevels().Sum() == 0;
        if (Memory.Gems >= prices.Tier1GemValue)
        {
            shop.ConvertTier1();
            return true;
        }
        if (firstUpgrade && TryUpgrade(prices, coins))
        {
            return true;
        }
        // a Zapper and a piggy bank first (the first piggy of a profile holds a PowerShot), then
        // whatever has run out, and an upgrade a visit
        bool triedAll = ZapperBought && Memory.GMPig > 0;
        if (Memory.MetalAway == 0 && (!ZapperBought || triedAll) && coins >= prices.zappercost)
        {
            ZapperBought = true;
            shop.BuyMetalZapper();
            return true;
        }
        if (!ZapperBought)
        {
            return false;
        }
        if (Memory.GMPig == 0)
        {
            if (coins < prices.pigcost)
            {
                return false;
            }
            shop.BuyPiggybank();
            return true;
        }
        if (Memory.PowerAmmo == 0 && coins >= prices.powercost)
        {
            shop.BuyPowerShot();
            return true;
        }
        return TryUpgrade(prices, coins);
    }

    private bool TryUpgrade(PriceValues prices, int coins)
    {
        if (_upgradedThisVisit || CheapestUpgrade(prices) is not { } track || prices.CowUP[shop.UpgradeLevels()[track]] > coins)
        {
            return false;
        }
        _upgradedThisVisit = true;
        Action[] buy = [shop.UpgradeCashCow, shop.UpgradeExplosionCow, shop.UpgradeRocketCow, shop.UpgradeSpeed, shop.UpgradePiggy];
        buy[track]();
        return true;
    }

    private int? CheapestUpgrade(PriceValues prices)
    {
        int[] levels = shop.UpgradeLevels();
        int? best = null;
        for (int k = 0; k < levels.Length; k++)
        {
            if (levels[k] < PriceValues.UpgradeLevels && (best == null || prices.CowUP[levels[k]] < prices.CowUP[levels[best.Value]]))
            {
                best = k;
            }
        }
        return best;
    }

    public void BeginRun()
    {
        _zapperUsed = false;
        _powerShotUsed = false;
    }

    /// <summary>Uses a stocked power-up once per run, when the HUD's use button shows and play allows it.</summary>
    public void UsePowerUps()
    {
        bool playing = world.Record<PlacementShared>().LevelPlaying && !world.Record<CheckingBlocksShared>().celebration;
        if (!playing)
        {
            return;
        }
        if (!_zapperUsed && run.Hud.Zapper.Use.GameObject.ActiveInHierarchy && world.Record<PlacementShared>().ThisMuchMetal > 0)
        {
            int before = Memory.GMMetalAwayUsed;
            run.UseMetalZapper();
            _zapperUsed = Memory.GMMetalAwayUsed > before;
        }
        bool armed = world.Record<ProjActivationShared>().PowerShotON;
        if (!_powerShotUsed && !armed && run.Hud.PowerShot.Use.GameObject.ActiveInHierarchy && world.Record<Vehicle.MovementShared>().ShotsAvailable > 0)
        {
            int before = Memory.GMPowerAmmoUsed;
            run.UsePowerShot();
            _powerShotUsed = Memory.GMPowerAmmoUsed > before;
        }
    }

    /// <summary>One tap on the reward panel: the pig when it waits, the continue when the reveal is done.</summary>
    public void TapRewardPanel()
    {
        var panel = _rewards?.Panel;
        if (panel == null)
        {
            return;
        }
        if (panel.CanClick)
        {
            panel.HitPig();
        }
        else if (panel.ReadyForNext)
        {
            panel.CheckIfPig();
        }
    }
}
