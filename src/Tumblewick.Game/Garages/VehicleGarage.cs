/*
 * Drives the vehicle garage's details panel and its single button. ShowDetails is the hub: it
 * fills in the texts, records the shown index in both Num and the shared record, then calls
 * SelectWagon, which derives canSelect, canBuy and priceChar, and AlterButton, which draws the
 * button from them. A press goes to Selector, which acts on those same values, so details must
 * have been shown for Num before a press means anything. Selecting and buying both end in
 * SwitchTo, which changes the vehicle in play and moves the marker.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Models;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Garages;

/// <summary>
/// The vehicle garage: browse the five vehicles, buy a locked one with gold and select the one in
/// play; selecting replaces the vehicle in the scene (<see cref="WagonChosen.SetWagon"/>). The
/// shown vehicle carries a copy of the sheep riding the real one.
/// </summary>
public sealed class VehicleGarage : GaragePanel
{
    /// <summary>The preview sheep on the shown vehicle, or null.</summary>
    public GameObject? P;

    private VehicleGarageShared S => World.Record<VehicleGarageShared>();
    /// <summary>
    /// Looked up at each use rather than cached, so every comparison below works with the record's
    /// present value.
    /// </summary>
    private int CurWagonSelected => World.Record<WagonChosenShared>().CurWagonSelected;

    public override bool CaseSelected => false;
    public override int Current => S.CurNum;
    protected override int InUse => Memory.LastWagonUsed;
    protected override int ItemCount => VehicleCatalogue.Count;

    protected override bool Owns(int k) => Profile.Unlocks.OwnsWagon(k);

    /// <summary>
    /// Vehicle 2, for example, gives (354.5, 30); an index outside 0 to 4 gives null instead of
    /// reaching the array.
    /// </summary>
    protected override Vector2? StripTarget(int k) =>
        VehicleCatalogue.IsVehicle(k) ? new(VehicleCatalogue.All[k].StripX, VehicleCatalogue.StripY) : null;

    protected override void Awake()
    {
        base.Awake();
        // Copies the prices into the shared record; the button's own price is not taken from there
        // but from VehicleCatalogue.Price in SelectWagon.
        var prices = PriceValues.Of(World);
        (S.TrainCost, S.CarCost, S.TankCost, S.JuggaCost) = (prices.TrainCost, prices.CarCost, prices.TankCost, prices.JuggaCost);
    }

    public override void CaseSelect()
    {
        JumpTo(Num);
        ShowDetails(Num);
    }

    /// <summary>The details of vehicle <paramref name="k"/> (the <c>OnClickW…D</c> buttons).</summary>
    public override void ShowDetails(int k)
    {
        // An index outside the catalogue leaves the panel, Num and the shared record as they were.
        if (!VehicleCatalogue.IsVehicle(k))
        {
            return;
        }
        var entry = VehicleCatalogue.All[k];
        Screen.ItemName.Term = entry.NameTerm;
        Screen.Description.Term = entry.AboutTerm;
        // Marks the vehicle in play, not the one being browsed, so this passes CurWagonSelected
        // rather than k.
        GarageLook.ShowMarker(Screen.Flysets, CurWagonSelected);
        ShowPreviewSheep(k);
        Num = k;
        S.CurNum = k;
        Screen.ShowDot(k);
        SelectWagon(k);
        ShowRoomSoon();
    }

    // the sheep riding the real vehicle, copied onto the shown one
    private void ShowPreviewSheep(int k)
    {
        // The old copy goes first, even when no new one follows; otherwise a sheep would stay
        // behind on the previously shown vehicle.
        if (P != null)
        {
            World.Destroy(P);
            P = null;
        }
        var seat = VehicleParts.Find(Room.Models[k].Transform, VehicleParts.SheepSeat);
        int sheep = World.Record<CharacterSelectShared>().CCSNUM;
        // With no seat on the model or no valid sheep chosen, the vehicle is shown empty and P
        // stays null.
        if (seat == null || !SheepCatalogue.IsSheep(sheep))
        {
            return;
        }
        P = SheepModel.Build(World, sheep, seat);
        P.Transform.LocalScale = new Vector3(VehicleParts.SheepScale);
    }

    /// <summary>Works out whether the shown vehicle can be selected or bought, and shows the button for it.</summary>
    public void SelectWagon(int C)
    {
        var s = Screen;
        // The same widgets serve all the vehicles, so what the last one showed is cleared before
        // this one's state is worked out.
        UiKit.Show(s.FreeAtLvl, false);
        GarageLook.Hide(s.TokenCost, s.TokenTxt1, s.TokenTxt2, s.TokenUnlockTxt, s.PiggyToShow);
        bool owned = Profile.Unlocks.OwnsWagon(C);
        // Only vehicle 4 has a free level (50); until owned it shows that level and can still be
        // bought with gold.
        if (VehicleCatalogue.All[C].FreeAtLevel > 0 && !owned)
        {
            UiKit.Show(s.FreeAtLvl, true);
            s.FreeAtLvl.SetPlaceholder("{LEVEL_NUMBERS}", VehicleCatalogue.All[C].FreeAtLevel.ToString(CultureInfo.InvariantCulture));
        }
        // At most one of the two flags is true: an owned vehicle not in play can be selected, an
        // unowned one bought, and the one in play leaves both false.
        canSelect = C != CurWagonSelected && owned;
        canBuy = C != CurWagonSelected && !owned;
        UiKit.Show(s.CoinToShow, canBuy);
        if (canBuy)
        {
            priceChar = VehicleCatalogue.Price(World, C);
        }
        AlterButton();
    }

    /// <summary>
    /// Reads only canSelect, canBuy and priceChar, so SelectWagon must set them first; both flags
    /// false means the vehicle in play, drawn as selected with the button off.
    /// </summary>
    public void AlterButton()
    {
        var s = Screen;
        if (canSelect)
        {
            UiKit.Show(s.CoinCost, false);
            GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Select", mark: false);
            s.EnableButton(true);
        }
        else if (canBuy)
        {
            GarageLook.Hide(s.SelectLabel, s.SelectMark);
            GarageLook.ShowGoldPrice(s, priceChar);
            s.EnableButton(true);
            // The button stays enabled when gold is short, so that a press can still reach
            // Selector and publish GoldShort. At a price of 500, 499 coins count as short and 500
            // do not.
            s.ShowShort(Memory.Coins < priceChar);
        }
        else
        {
            s.EnableButton(false);
            UiKit.Show(s.CoinCost, false);
            GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Selected", mark: true);
        }
    }

    /// <summary>The main button: selects the shown vehicle, or buys and selects it when the gold covers it.</summary>
    public void Selector()
    {
        var s = Screen;
        if (Num == CurWagonSelected)
        {
            s.EnableButton(false);
            UiKit.Show(s.CoinCost, false);
            GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Selected", mark: true);
            UiKit.Show(s.CoinToShow, false);
        }
        else if (canSelect)
        {
            s.EnableButton(false);
            UiKit.Show(s.CoinToShow, false);
            SwitchTo(Num);
            UiKit.Show(s.CoinCost, false);
            GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Selected", mark: true);
            // Played for a plain selection too, where no gold is spent; a purchase plays its own
            // two effects in ShowBought.
            SoundMusic.PlayEffect(World, EffectType.BuyVehicle);
        }
        else if (canBuy && Profile.Wallet.TrySpend(Currency.Gold, priceChar, () => Profile.Unlocks.BuyWagon(Num)))
        {
            ShowBought(Num);
        }
        else if (canBuy)
        {
            World.Events.Publish(new GoldShort(priceChar));
        }
    }

    private void ShowBought(int k)
    {
        var s = Screen;
        UiKit.Show(s.SelectMark, true);
        Memory.GMBuyWagon += 1;
        SwitchTo(k);
        GarageLook.Hide(s.CoinToShow, s.CoinCost);
        s.EnableButton(false);
        GarageLook.ShowSelectLabel(s, "Menu/SheepGarage/Selected", mark: true);
        // Clears the flags worked out before the purchase, since the vehicle is now neither for
        // sale nor waiting to be selected.
        canSelect = canBuy = false;
        Room.ShowLocked(k, false);
        GarageLook.ShowBanner(s, k);
        GarageLook.ShowWallet(s, Memory.Coins);
        SoundMusic.PlayEffect(World, EffectType.UseGold);
        SoundMusic.PlayEffect(World, EffectType.ClaimStar);
    }

    // the real vehicle is replaced; the markers follow
    private void SwitchTo(int k)
    {
        WagonChosen.SetWagon(World, k);
        // Hiding comes before showing; the other way round, the new marker would be hidden with
        // the rest.
        GarageLook.HideAll(Screen.Flysets);
        GarageLook.ShowMarker(Screen.Flysets, k);
    }

}
