using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Garages;

/// <summary>
/// The sheep garage: browse the eleven sheep along the strip, buy a locked one with gold or with
/// collected hats, and select the one that rides the vehicle. On the garage's screen object, so
/// it runs its opening each time the screen is shown.
/// </summary>
public sealed class SheepGarage : GaragePanel
{
    private SheepGarageShared S => World.Record<SheepGarageShared>();
    private int CCSNUM => World.Record<CharacterSelectShared>().CCSNUM;

    public override bool CaseSelected => S.CaseSelected;
    public override int Current => S.CurCharSelected;
    protected override int InUse => Memory.LastCharUsed;
    protected override int ItemCount => SheepCatalogue.Count;

    protected override bool Owns(int k) => Profile.Unlocks.OwnsSheep(k);

    protected override Vector2? StripTarget(int k) =>
        SheepCatalogue.IsSheep(k) ? new(SheepCatalogue.All[k].StripX, SheepCatalogue.StripY) : null;

    protected override void Awake()
    {
        base.Awake();
        S.GirlCost = PriceValues.Of(World).GirlSheepCost;
    }

    /// <summary>The strip jumps to <see cref="Num"/> and its details show.</summary>
    public override void CaseSelect()
    {
        UiKit.Show(Screen.CoinToShow, true);
        S.CaseSelected = true;
        JumpTo(Num);
        ShowDetails(Num);
    }

    /// <summary>The details of sheep <paramref name="k"/> (the <c>OnClickW…D</c> buttons).</summary>
    public override void ShowDetails(int k)
    {
        if (!SheepCatalogue.IsSheep(k))
        {
            return;
        }
        var entry = SheepCatalogue.All[k];
        S.CaseSelected = false;
        if (entry.HatIcon != null)
        {
            Screen.TokenIcon.SpriteName = entry.HatIcon;
        }
        S.CurCharSelected = k;
        GarageLook.ShowMarker(Screen.Flysets, CCSNUM);
        Screen.ItemName.Term = entry.NameTerm;
        Screen.Description.Term = entry.PerkTerm;
        Screen.ShowDot(k);
        Num = k;
        ShowRoomSoon();
        SetInfoChar(k);
    }

    /// <summary>Works out whether the shown sheep can be selected or bought, and at what price.</summary>
    public void SetInfoChar(int C)
    {
        if (!SheepCatalogue.IsSheep(C))
        {
            return;
        }
        var s = Screen;
        GarageLook.Hide(s.FreeAtLvl, s.TokenCost, s.CoinCost, s.CoinCostTxt, s.TokenCostTxt, s.TokenTxt1, s.TokenTxt2, s.TokenUnlockTxt, s.PiggyToShow);
        bool owned = Profile.Unlocks.OwnsSheep(C);
        if (C == 0)
        {
            canSelect = CCSNUM != 0;
            canBuy = false;
        }
        if (SheepCatalogue.All[C].FreeAtLevel > 0 && !owned)
        {
            UiKit.Show(s.FreeAtLvl, true);
            s.FreeAtLvl.SetPlaceholder("{LEVEL_NUMBERS}", SheepCatalogue.All[C].FreeAtLevel.ToString(CultureInfo.InvariantCulture));
        }
        if (C >= 1)
        {
            canSelect = C != CCSNUM && owned;
            canBuy = C != CCSNUM && !owned;
            UiKit.Show(s.CoinCost, canBuy);
            if (canBuy)
            {
                priceChar = SheepCatalogue.GoldPrice(World, C);
            }
        }
        AlterButton(C);
    }

    /// <summary>The main button and the price boxes for the shown sheep's state.</summary>
    public void AlterButton(int CharInt)
    {
        var s = Screen;
        if (canSelect)
        {
            GarageLook.Hide(s.PiggyToShow, s.TokenCost, s.CoinCost, s.TokenTxt1, s.TokenTxt2);
            s.EnableButton(true);
            GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Select", mark: false);
        }
        else if (canBuy)
        {
            GarageLook.Hide(s.TokenCost, s.CoinCost, s.PiggyToShow, s.SelectLabel, s.SelectMark);
            if (SheepCatalogue.All[CharInt].Unlock == SheepUnlock.Hats)
            {
                ShowHatPrice(CharInt);
            }
            else
            {
                GarageLook.ShowGoldPrice(s, priceChar);
                GarageLook.Hide(s.TokenCostTxt, s.TokenTxt1, s.TokenTxt2, s.TokenCost);
            }
            s.EnableButton(true);
            s.ShowShort(SheepCatalogue.All[CharInt].Unlock != SheepUnlock.Hats && Memory.Coins < priceChar);
        }
        else
        {
            UiKit.Show(s.CoinToShow, false);
            s.EnableButton(false);
            GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Selected", mark: true);
        }
    }

    private void ShowHatPrice(int k)
    {
        var s = Screen;
        var (collected, needed) = SheepCatalogue.Hats(Memory, k);
        UiKit.Show(s.CoinCostTxt, false);
        s.TokenCostTxt.Text = $"{collected.ToString(CultureInfo.InvariantCulture)} / {needed.ToString(CultureInfo.InvariantCulture)}";
        bool enough = collected >= needed;
        GarageLook.Show(!enough, s.PiggyToShow, s.TokenCostTxt, s.TokenTxt1, s.TokenTxt2, s.TokenCost);
        UiKit.Show(s.TokenUnlockTxt, enough);
        UiKit.Show(s.CoinCost, false);
    }

    /// <summary>The main button: selects the shown sheep, or buys and selects it when it is affordable.</summary>
    public void Selector()
    {
        int k = S.CurCharSelected;
        if (k == CCSNUM)
        {
            Screen.EnableButton(false);
            UiKit.Show(Screen.CoinToShow, false);
            GarageLook.ShowSelectLabel(Screen, "Menu/SheepGarage/Selected", mark: true);
        }
        else if (canSelect)
        {
            GarageLook.HideAll(Screen.Flysets);
            UiKit.Show(Screen.PiggyToShow, false);
            SelectShown();
            UiKit.Show(Screen.CoinToShow, false);
            Screen.EnableButton(false);
            GarageLook.ShowSelectLabel(Screen, "Menu/SheepGarage/Selected", mark: true);
        }
        else if (canBuy && TryPay(k))
        {
            ShowBought(k);
        }
    }

    /// <summary>
    /// Buys the shown sheep when its price is covered: hats are only counted, never spent; gold is
    /// spent in the same write as the sheep it buys.
    /// </summary>
    private bool TryPay(int k)
    {
        if (SheepCatalogue.All[k].Unlock == SheepUnlock.Hats)
        {
            var (collected, needed) = SheepCatalogue.Hats(Memory, k);
            if (collected < needed)
            {
                return false;
            }
            Profile.Unlocks.BuyChar(k);
            return true;
        }
        if (Profile.Wallet.TrySpend(Currency.Gold, priceChar, () => Profile.Unlocks.BuyChar(k)))
        {
            return true;
        }
        World.Events.Publish(new GoldShort(priceChar));
        return false;
    }

    // the bought sheep, in the order the player sees and hears it
    private void ShowBought(int k)
    {
        var s = Screen;
        GarageLook.Hide(s.TokenCost, s.TokenCostTxt, s.PiggyToShow);
        GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Selected", mark: true);
        Memory.GMCharBought += 1;
        UiKit.Show(s.CoinToShow, false);
        canSelect = canBuy = false;
        GarageLook.HideAll(s.Flysets);
        s.EnableButton(false);
        GarageLook.Hide(s.CoinCostTxt, s.CoinCost);
        SelectShown();
        GarageLook.HideAll(s.Banners);
        SoundMusic.PlayEffect(World, EffectType.ClaimStar);
        Room.ShowLocked(k, false);
        GarageLook.ShowBanner(s, k);
        GarageLook.ShowWallet(s, Memory.Coins);
        SoundMusic.PlayEffect(World, EffectType.UseGold);
    }

    private void SelectShown()
    {
        int k = S.CurCharSelected;
        UiKit.Show(Screen.Flysets[k], true);
        MenuChar.AlterMenuChar(World, k);
        CharacterSelect.SetChar(World, k);
    }

}
