using Tumblewick.Game.Frontend;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Autoplay;

/// <summary>
/// The built-in player's visits to the garages between runs: when it can pay for a vehicle or a
/// sheep it has not got, it opens that garage, goes to the item, buys it (which selects it),
/// closes the banner and the garage, one press per call, as a player would.
/// </summary>
public sealed class GarageShopper(World world, GUIMaster gui, GaragesController garages)
{
    private readonly GameMemory _profile = world.GetService<GameMemory>() ?? throw new InvalidOperationException("the shopper needs the profile");
    private Visit _step = Visit.None;
    private (bool Vehicle, int Index) _target;

    /// <summary>True while a visit is under way: the session waits for it before the next run.</summary>
    public bool Busy => _step != Visit.None;

    /// <summary>The gold the next purchase needs.</summary>
    public int SavingFor => Cheapest(affordableOnly: false)?.Price ?? 0;

    /// <summary>
    /// From this share of the next purchase's price saved, the gold is kept for it. A run brings a
    /// few hundred gold and the shop would spend it all, so saving starts early: at half the price
    /// no 30-minute session ever got there.
    /// </summary>
    public const int SaveFromShareOf = 5;

    /// <summary>A fifth of the next purchase's price is saved: from here the gold is kept for it.</summary>
    public bool SavingUp => SavingFor > 0 && world.Record<GameMemoryShared>().Coins * SaveFromShareOf >= SavingFor;

    /// <summary>Whether <paramref name="amount"/> may go on something else (a skip) without eating into the savings.</summary>
    public bool MaySpend(int amount) => !SavingUp || world.Record<GameMemoryShared>().Coins - amount >= SavingFor;

    /// <summary>One press; false when there is nothing to buy and no visit under way.</summary>
    public bool Step()
    {
        switch (_step)
        {
            case Visit.None:
                if (Cheapest(affordableOnly: true) is not { } pick)
                {
                    return false;
                }
                _target = (pick.Vehicle, pick.Index);
                Open();
                _step = Visit.Browse;
                return true;
            case Visit.Browse:
                Panel.JumpTo(_target.Index);
                Panel.ShowDetails(_target.Index);
                _step = Visit.Buy;
                return true;
            case Visit.Buy:
                Buy();
                _step = Visit.Banner;
                return true;
            case Visit.Banner:
                CloseBanner();
                _step = Visit.Leave;
                return true;
            default:
                gui.CloseLastOpenMenu();
                _step = Visit.None;
                return true;
        }
    }

    private IGaragePanel Panel => _target.Vehicle ? garages.WagonGarage! : garages.SheepGarage!;

    private void Open()
    {
        if (_target.Vehicle)
        {
            garages.OpenWagon();
        }
        else
        {
            garages.OpenSheep();
        }
    }

    private void Buy()
    {
        var memory = world.Record<GameMemoryShared>();
        bool had = _target.Vehicle ? _profile.Unlocks.OwnsWagon(_target.Index) : _profile.Unlocks.OwnsSheep(_target.Index);
        if (_target.Vehicle)
        {
            garages.WagonGarage!.Selector();
        }
        else
        {
            garages.SheepGarage!.Selector();
        }
        bool has = _target.Vehicle ? _profile.Unlocks.OwnsWagon(_target.Index) : _profile.Unlocks.OwnsSheep(_target.Index);
        if (!had && has)
        {
            world.Log.Info($"autoplay: bought {(_target.Vehicle ? "vehicle" : "sheep")} {_target.Index}, {memory.Coins} gold left");
        }
    }

    private void CloseBanner()
    {
        if (_target.Vehicle)
        {
            garages.WagonGarage!.UnBrag();
        }
        else
        {
            garages.SheepGarage!.UnBrag();
        }
    }

    /// <summary>The cheapest vehicle or sheep not yet owned (hat sheep only once their hats are in), or null.</summary>
    private (bool Vehicle, int Index, int Price)? Cheapest(bool affordableOnly)
    {
        var memory = world.Record<GameMemoryShared>();
        var unlocks = _profile.Unlocks;
        var offers = new List<(bool Vehicle, int Index, int Price)>();
        for (int k = 1; k < VehicleCatalogue.Count; k++)
        {
            if (!unlocks.OwnsWagon(k))
            {
                offers.Add((true, k, VehicleCatalogue.Price(world, k)));
            }
        }
        for (int k = 1; k < SheepCatalogue.Count; k++)
        {
            if (unlocks.OwnsSheep(k))
            {
                continue;
            }
            if (SheepCatalogue.All[k].Unlock == SheepUnlock.Gold)
            {
                offers.Add((false, k, SheepCatalogue.GoldPrice(world, k)));
            }
            else if (SheepCatalogue.Hats(memory, k) is var (collected, needed) && collected >= needed)
            {
                offers.Add((false, k, 0));
            }
        }
        var within = offers.Where(o => !affordableOnly || o.Price <= memory.Coins).OrderBy(o => o.Price).ThenBy(o => o.Vehicle ? 0 : 1);
        return within.Any() ? within.First() : null;
    }

    private enum Visit
    {
        None,
        Browse,
        Buy,
        Banner,
        Leave,
    }
}
