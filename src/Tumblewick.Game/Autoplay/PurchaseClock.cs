using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Autoplay;

/// <summary>
/// When, in game time, the session bought its first shop item (gold spent while the shop or one of
/// its stock panels is open) and its first sheep or vehicle (one more owned than at the start):
/// how soon the game gives a new player something to buy, for the report.
/// </summary>
public sealed class PurchaseClock : Component
{
    private GUIMaster? _gui;
    private Unlocks? _unlocks;
    private int _goldSpent;
    private int _owned;

    /// <summary>Game seconds at the first shop purchase, or null while there was none.</summary>
    public float? FirstPurchaseSeconds
    {
        get => Carry.FirstPurchaseSeconds;
        private set => Carry.FirstPurchaseSeconds = value;
    }

    /// <summary>Game seconds at the first sheep or vehicle bought, or null while there was none.</summary>
    public float? FirstGarageItemSeconds
    {
        get => Carry.FirstGarageItemSeconds;
        private set => Carry.FirstGarageItemSeconds = value;
    }

    // kept across the worlds the session's runs start in, timed from the session's start
    private RunWorlds.SessionCarry Carry => RunWorlds.RunWorldSwitch.Of(World).Carry;

    private float SessionSeconds => (float)(Carry.SecondsBefore + World.Time.Now);

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Start()
    {
        _gui = World.GetService<GUIMaster>();
        _unlocks = World.GetService<GameMemory>()?.Unlocks;
        _goldSpent = Memory.GMGoldUsed;
        _owned = Owned();
    }

    protected override void Update()
    {
        int spent = Memory.GMGoldUsed, owned = Owned();
        if (spent > _goldSpent && FirstPurchaseSeconds == null && ShopOpen())
        {
            FirstPurchaseSeconds = MathF.Round(SessionSeconds, 1);
        }
        if (owned > _owned && FirstGarageItemSeconds == null)
        {
            FirstGarageItemSeconds = MathF.Round(SessionSeconds, 1);
        }
        (_goldSpent, _owned) = (spent, owned);
    }

    private bool ShopOpen()
    {
        var open = _gui?.ListOfMenusOpened;
        return open is { Count: > 0 } && open[^1] is Menus.Shop or Menus.OpenStockZapper or Menus.OpenStockPower;
    }

    private int Owned()
    {
        if (_unlocks == null)
        {
            return 0;
        }
        int owned = 0;
        for (int i = 0; i < Unlocks.WagonFlags.Length; i++)
        {
            owned += _unlocks.OwnsWagon(i) ? 1 : 0;
        }
        for (int i = 0; i < Unlocks.SheepNames.Length; i++)
        {
            owned += _unlocks.OwnsSheep(i) ? 1 : 0;
        }
        return owned;
    }
}
