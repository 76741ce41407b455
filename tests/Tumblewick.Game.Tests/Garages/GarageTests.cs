/*
 * Drives the sheep garage and the vehicle garage through a headless game and checks prices, locks,
 * browsing and what a choice does to the scene, the preferences and the missions. A purchase test
 * sets the gold, opens a garage at one entry, calls Selector and compares memory, stored values
 * and screen. Other tests call WagonChosen.SetWagon directly or load a prepared store, to check
 * the vehicle swap and the repair of a stored choice. Vehicle swaps are read only after frames
 * have been stepped. Each test builds its own game, so none depends on another.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Models;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Game.Tests.Garages;

public sealed class GarageTests
{
    [Theory]
    [InlineData(1, 2500, "2,500")]
    [InlineData(2, 10000, "10,000")]
    [InlineData(3, 10000, "10,000")]
    [InlineData(4, 50000, "50,000")]
    [InlineData(5, 250000, "250,000")]
    [InlineData(9, 10000, "10,000")]
    [InlineData(10, 50000, "50,000")]
    public void A_gold_sheep_one_gold_short_changes_nothing_and_at_its_price_is_bought_selected_and_stored(int sheep, int price, string shown)
    {
        using var g = new GarageFixture();
        // One below the price is the tightest refusal: 2499 gold for sheep 1 must leave the
        // wallet, the owned flag, the stored choice and the purchase count as they were.
        g.SetGold(price - 1);
        g.OpenSheep(sheep);
        Assert.Equal(shown, g.Sheep.Screen.CoinCostTxt.Text);
        Assert.True(g.Sheep.Screen.CoinCost.ActiveSelf);

        g.Sheep.Selector();
        Assert.Equal((price - 1, 0, 0, 0), (g.Memory.Coins, g.Stored(Unlocks.SheepFlags[sheep]), g.Stored("LastCharUsed"), g.Memory.GMCharBought));
        Assert.False(g.Sheep.Screen.NewItemBought.ActiveSelf);

        // The garage stays open on the same sheep, so the second Selector call has to go by the
        // new amount rather than by one read at opening.
        g.SetGold(price);
        g.Sheep.Selector();
        Assert.Equal((0, 1, sheep, 1), (g.Memory.Coins, g.Stored(Unlocks.SheepFlags[sheep]), g.Stored("LastCharUsed"), g.Memory.GMCharBought));
        Assert.Equal(Unlocks.SheepNames[sheep], g.Memory.WhichSheep);
        Assert.True(g.Sheep.Screen.NewItemBought.ActiveSelf);
        Assert.True(g.Sheep.Screen.Banners[sheep].ActiveSelf);
        // The bought sheep is now the one in use, so the button has nothing left to do and its
        // label reads "Selected".
        Assert.False(g.Sheep.Screen.ButtonEnabled);
        Assert.Equal("Selected", g.Sheep.Screen.SelectLabel.Text);
    }

    [Theory]
    [InlineData(SheepCatalogue.Lady)]
    [InlineData(SheepCatalogue.Soldier)]
    [InlineData(SheepCatalogue.Pirate)]
    public void A_hat_sheep_with_one_hat_too_few_stays_locked_and_with_enough_unlocks_without_spending(int sheep)
    {
        using var g = new GarageFixture();
        (g.Memory.SLadyTokenMax, g.Memory.SSoldierTokenMax, g.Memory.SPirateTokenMax) = (5, 5, 5);
        // Four of the five hats needed; the 1000 gold set next must not make up for the missing
        // one.
        SetHats(g.Memory, sheep, 4);
        g.SetGold(1000);
        g.OpenSheep(sheep);
        Assert.Equal("4 / 5", g.Sheep.Screen.TokenCostTxt.Text);

        g.Sheep.Selector();
        Assert.Equal(0, g.Stored(Unlocks.SheepFlags[sheep]));

        SetHats(g.Memory, sheep, 5);
        // The hat count was changed directly in the record, so the details are filled in again
        // before the unlock text is checked.
        g.Sheep.SetInfoChar(sheep);
        Assert.True(g.Sheep.Screen.TokenUnlockTxt.GameObject.ActiveSelf);
        g.Sheep.Selector();
        // Gold stays at 1000 and hats at 5: the hats are a threshold to reach, not a price that is
        // taken away.
        Assert.Equal((1, sheep, 1000, 5), (g.Stored(Unlocks.SheepFlags[sheep]), g.Stored("LastCharUsed"), g.Memory.Coins, SheepCatalogue.Hats(g.Memory, sheep).Collected));
    }

    private static void SetHats(GameMemoryShared m, int sheep, int hats)
    {
        switch (sheep)
        {
            case SheepCatalogue.Lady: m.LadyHatCollected = hats; break;
            case SheepCatalogue.Soldier: m.SoldierHatCollected = hats; break;
            // Any index other than Lady or Soldier lands here, so callers must pass one of the
            // three hat sheep.
            default: m.PirateHatCollected = hats; break;
        }
    }

    [Theory]
    [InlineData(1, 6000, "Divariza Zerezaz")]
    [InlineData(2, 25000, "Vaz Everav")]
    [InlineData(3, 60000, "Zeroruzirod")]
    [InlineData(4, 150000, "Juggernaut")]
    public void A_vehicle_one_gold_short_changes_nothing_and_at_its_price_replaces_the_vehicle_in_play(int vehicle, int price, string name)
    {
        using var g = new GarageFixture();
        g.SetGold(price - 1);
        g.OpenVehicles(vehicle);
        // The expected text goes through NumberFormat with the garage's own world, so it follows
        // that world's number format instead of a fixed spelling.
        Assert.Equal(NumberFormat.Of(g.Vehicles.World, price), g.Vehicles.Screen.CoinCostTxt.Text);
        g.Vehicles.Selector();
        Assert.Equal((price - 1, 0, 0), (g.Memory.Coins, g.Stored(Unlocks.WagonFlags[vehicle]), g.Memory.GMBuyWagon));
        // The refused purchase must also leave the starting vehicle in the scene, not just the
        // wallet and flags.
        Assert.Equal("Zer Uzude", g.Switcher.CurWag!.Name);

        g.SetGold(price);
        g.Vehicles.Selector();
        // Frames have to pass before CurWag is compared, as the swap is checked in the running
        // scene.
        g.Game.Seconds(0.1f);
        Assert.Equal((0, 1, vehicle, 1), (g.Memory.Coins, g.Stored(Unlocks.WagonFlags[vehicle]), g.Stored("LastWagonUsed"), g.Memory.GMBuyWagon));
        Assert.Equal(name, g.Switcher.CurWag!.Name);
        Assert.True(g.Vehicles.Screen.Banners[vehicle].ActiveSelf);
    }

    [Fact]
    public void Browsing_shows_details_without_storing_and_selecting_an_owned_sheep_stores_it_without_a_banner()
    {
        using var g = new GarageFixture();
        // Ownership is granted through Unlocks, not through Selector, so the later Selector call
        // meets a sheep that is already owned and no purchase takes place.
        g.Profile.Unlocks.BuyChar(3);
        g.OpenSheep(3);
        g.Sheep.ShowDetails(5);
        g.Sheep.ShowDetails(3);
        // Showing sheep 5 and going back to 3 is only browsing, so the stored choice is still 0
        // until Selector runs.
        Assert.Equal(0, g.Stored("LastCharUsed"));
        Assert.Equal("Select", g.Sheep.Screen.SelectLabel.Text);

        g.Sheep.Selector();
        Assert.Equal(3, g.Stored("LastCharUsed"));
        Assert.False(g.Sheep.Screen.NewItemBought.ActiveSelf);
        Assert.Equal(3, g.World.Record<CharacterSelectShared>().CCSNUM);
    }

    [Fact]
    public void Opening_shows_the_sheep_in_use_as_selected_and_the_showroom_a_moment_later()
    {
        using var g = new GarageFixture();
        g.Garages.OpenSheep();
        Assert.Equal([Menus.Sheep], g.Gui.ListOfMenusOpened);
        Assert.False(g.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
        // The camera is off in the moment of opening and on 0.15 seconds later; a test that looks
        // at the room must step time first.
        Assert.False(g.Sheep.Room.Cam3D.ActiveSelf);
        Assert.Equal("Selected", g.Sheep.Screen.SelectLabel.Text);
        Assert.False(g.Sheep.Screen.ButtonEnabled);
        g.Game.Seconds(0.15f);
        Assert.True(g.Sheep.Room.Cam3D.ActiveSelf);
        // A fresh profile owns sheep 0 but not sheep 5, and the room shows the difference.
        Assert.True(g.Sheep.Room.IsShownLocked(5));
        Assert.False(g.Sheep.Room.IsShownLocked(0));

        // Closing must undo both effects of opening: the showroom camera goes off and the start
        // area of the main menu comes back.
        g.Gui.CloseLastOpenMenu();
        Assert.False(g.Sheep.Room.Cam3D.ActiveSelf);
        Assert.True(g.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9, "FREE at level 10!")]
    [InlineData(10, "FREE at level 30!")]
    public void The_farmer_and_the_ninja_are_free_at_a_rank_while_locked(int sheep, string text)
    {
        using var g = new GarageFixture();
        g.OpenSheep(sheep);
        Assert.Equal(text, g.Sheep.Screen.FreeAtLvl.Text);
        g.Profile.Unlocks.BuyChar(sheep);
        // Ownership changed behind the open screen, so the details are shown again before the
        // free-at-level text is expected to be gone.
        g.Sheep.ShowDetails(sheep);
        Assert.False(g.Sheep.Screen.FreeAtLvl.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_juggernaut_is_free_at_rank_fifty_and_the_vehicle_preview_carries_the_sheep_in_use()
    {
        using var g = new GarageFixture();
        g.Profile.Unlocks.BuyChar(4);
        // The sheep is chosen before the garage opens, so the preview has to pick it up from the
        // game. The number 4 serves here both as the sheep and as the vehicle index.
        CharacterSelect.SetChar(g.World, 4);
        g.OpenVehicles(4);
        Assert.Equal("FREE at level 50!", g.Vehicles.Screen.FreeAtLvl.Text);
        Assert.Equal(SheepModel.NameOf(4), g.Vehicles.P!.Name);
        // The right name alone would not prove that the sheep rides this vehicle; it must also
        // hang under the model of vehicle 4.
        Assert.True(g.Vehicles.P.Transform.IsChildOf(g.Vehicles.Room.Models[4].Transform));
    }

    /// <summary>
    /// Each row gives the start and the entries that the left and right arrows lead to. Strip order
    /// is not index order: sheep 10 and 9 lie left of 0 and sheep 8 ends the strip, while vehicle 4
    /// lies left of 0 and vehicle 3 ends it. At an end the arrow leads to the same entry, as with
    /// 10 to 10.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 10, 9)]
    [InlineData(true, 9, 10, 0)]
    [InlineData(true, 0, 9, 1)]
    [InlineData(true, 5, 4, 6)]
    [InlineData(true, 8, 7, 8)]
    [InlineData(false, 4, 4, 0)]
    [InlineData(false, 0, 4, 1)]
    [InlineData(false, 3, 2, 3)]
    public void The_arrows_step_along_the_strip_and_stop_at_its_ends(bool sheep, int from, int left, int right)
    {
        using var g = new GarageFixture();
        GaragePanel panel = sheep ? g.Sheep : g.Vehicles;
        // An index means a different position in each catalogue, so the expected position is
        // looked up in the one that matches the open panel.
        float StripX(int k) => sheep ? SheepCatalogue.All[k].StripX : VehicleCatalogue.All[k].StripX;
        var tracker = panel.Screen.Strip.GameObject.GetComponent<DragSelection>()!;
        if (sheep)
        {
            g.OpenSheep(from);
        }
        else
        {
            g.OpenVehicles(from);
        }
        tracker.ClickArrowLeft();
        // The spring's target is compared, not the moving offset, so no time needs to pass after a
        // click.
        Assert.Equal(StripX(left), panel.Screen.Strip.SpringTarget.X);
        // The left click has moved the target, so the panel is put back on the starting entry
        // before the right arrow is tried.
        panel.JumpTo(from);
        panel.ShowDetails(from);
        tracker.ClickArrowRight();
        Assert.Equal(StripX(right), panel.Screen.Strip.SpringTarget.X);
    }

    [Fact]
    public void Dragging_the_strip_over_a_sheep_shows_its_details_once_and_a_key_steps_to_the_next()
    {
        using var g = new GarageFixture();
        g.OpenSheep(0);
        g.Game.Seconds(1f);
        var strip = g.Sheep.Screen.Strip;
        // DragBy takes a distance, so the current offset is subtracted to bring the strip exactly
        // to sheep 2 wherever it rests.
        strip.DragBy(new System.Numerics.Vector2(SheepCatalogue.All[2].StripX - strip.Offset.X, 0f));
        g.Game.Seconds(0.05f);
        Assert.Equal(2, g.Sheep.Current);
        Assert.Equal("Cupcake", g.Sheep.Screen.ItemName.Text);
        Assert.Equal(0, g.Stored("LastCharUsed"));

        // The key steps from sheep 2, where the drag ended, to its neighbour 3; the strip gets 1.5
        // seconds to arrive.
        g.Game.Press(GameActions.BrowseRight);
        g.Game.Seconds(1.5f);
        Assert.Equal(3, g.Sheep.Current);
    }

    [Fact]
    public void SetWagon_leaves_one_vehicle_whose_shots_gun_camera_and_rider_are_the_new_ones()
    {
        using var g = new GarageFixture();
        var old = g.Switcher.CurWag!;
        // Vehicle 3 is put in play without being bought, as SetWagon itself asks for no gold here.
        WagonChosen.SetWagon(g.World, 3);
        g.Game.Seconds(0.05f);

        var holder = g.Switcher.WagonHolder!.Transform;
        // Single fails on two vehicles as well as on none, so an old vehicle left beside the new
        // one is caught.
        var vehicle = Assert.Single(holder.Children, c => c.GameObject.GetComponent<Wagon>() != null);
        Assert.True(old.IsDestroyed);
        Assert.Equal("Zeroruzirod", vehicle.GameObject.Name);
        var movement = holder.GameObject.GetComponent<Movement>()!;
        var wagon = vehicle.GameObject.GetComponent<Wagon>()!;
        Assert.True(movement.SpawnLock!.Transform.IsChildOf(vehicle));
        Assert.Same(wagon.MYCAM, movement.MainCam);
        // On the menu the vehicle's own camera stays off; it is expected on only after StartGame,
        // at the end of the test.
        Assert.False(wagon.MYCAM!.Enabled);
        Assert.Equal(wagon.Setup.StartingShots, g.Game.Movement.ShotsAvailable);
        Assert.True(g.Rider.SheepOnBoard!.Transform.IsChildOf(vehicle));
        // The pair is vehicle first, then sheep: vehicle 3 with sheep 0.
        Assert.Equal((3, 0), g.Gui.Stage!.Shown);

        g.Run.StartGame();
        g.Game.Seconds(3f);
        Assert.True(wagon.MYCAM.Enabled);
        Assert.Equal(3, g.Stored("LastWagonUsed"));
    }

    /// <summary>
    /// An owned choice is kept, as in row one with 3 and 7. Without ownership both fall back to 0,
    /// as in row two. In row three vehicle 1 is not owned but a saved daily vehicle 2 is present,
    /// so 2 is put in the scene, while the owned sheep 2 stays.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 7, 1, 0, 3, 7)]
    [InlineData(3, 0, 7, 0, 0, 0, 0)]
    [InlineData(1, 0, 2, 1, 2, 2, 2)]
    public void The_load_puts_the_stored_choice_in_the_scene_after_repairing_it(int wagon, int wagonOwned, int sheep, int sheepOwned, int daily, int inScene, int riding)
    {
        using var game = Tests.Profile.ProfileWorld.WithStored(
            Platform.Preferences.PrefEntry.Int("LastWagonUsed", wagon), Platform.Preferences.PrefEntry.Int(Unlocks.WagonFlags[wagon], wagonOwned),
            Platform.Preferences.PrefEntry.Int("LastCharUsed", sheep), Platform.Preferences.PrefEntry.Int(Unlocks.SheepFlags[sheep], sheepOwned),
            Platform.Preferences.PrefEntry.Int("DailyWagonSaved", daily));
        game.World.Step(1f / 60f);

        Assert.Equal(VehicleModels.NameOf(inScene), game.World.GetService<WagonChosen>()!.CurWag!.Name);
        Assert.Equal(SheepModel.NameOf(riding), game.World.GetService<CharacterSelect>()!.SheepOnBoard!.Name);
        // The repaired choice must be written back too, or the next load would start from the bad
        // values again.
        Assert.Equal((inScene, riding), (game.Prefs.GetInt("LastWagonUsed"), game.Prefs.GetInt("LastCharUsed")));
        Assert.Equal((inScene, riding), game.World.GetService<GUIMaster>()!.Stage!.Shown);
    }

    [Fact]
    public void Leaving_a_daily_run_gives_the_player_their_own_vehicle_back()
    {
        using var g = new GarageFixture();
        g.Profile.Unlocks.BuyWagon(2);
        WagonChosen.SetWagon(g.World, 2);
        // Vehicle 2 is saved as the player's own before vehicle 3 takes its place for the daily
        // run; in the other order there would be no trace of 2 in this call.
        g.Profile.Unlocks.SaveDailyWagon(2);
        WagonChosen.SetWagon(g.World, 3);
        g.World.Record<Tumblewick.Game.Round.PlacementShared>().PlayDaily = true;
        g.Run.StartGame();
        g.Game.Seconds(2f);

        // Leaving for the main menu has to bring back vehicle 2, store it as the last one used and
        // clear the daily flag.
        g.Run.QuickMainMenu();
        g.Game.Seconds(0.1f);

        Assert.Equal("Vaz Everav", g.Switcher.CurWag!.Name);
        Assert.Equal(2, g.Stored("LastWagonUsed"));
        Assert.False(g.World.Record<Tumblewick.Game.Round.PlacementShared>().PlayDaily);
    }

    [Fact]
    public void An_index_outside_the_vehicles_is_only_recorded()
    {
        using var g = new GarageFixture();
        var current = g.Switcher.CurWag;
        WagonChosen.SetWagon(g.World, 7);
        g.Game.Seconds(0.05f);
        // The record takes the 7 as it is, while the vehicle in the scene and the stored choice
        // stay untouched.
        Assert.Equal(7, g.World.Record<WagonChosenShared>().CurWagonSelected);
        Assert.Same(current, g.Switcher.CurWag);
        Assert.Equal(0, g.Stored("LastWagonUsed"));
    }

    [Fact]
    public void Buying_a_sheep_and_a_vehicle_moves_the_missions_that_count_purchases()
    {
        using var g = new GarageFixture();
        var missions = g.Game.Missions;
        g.Memory.Mission1Type = MissionTypes.CharacterBuy;
        g.Memory.MissionANeeded1 = 1;
        // Type and target must be in memory before SetMissions, which sets up the slot from them;
        // slot 0 goes with the Mission1 fields.
        missions.SetMissions(0);
        g.Memory.Mission2Type = MissionTypes.BuyWagon;
        g.Memory.MissionANeeded2 = 1;
        missions.SetMissions(1);
        Assert.Equal((0, 0), (missions.UpdateMissions(0).ProgressAmout, missions.UpdateMissions(1).ProgressAmout));

        // 15000 covers both purchases: 2500 for sheep 1 and 6000 for vehicle 1 leave 6500.
        g.SetGold(15000);
        g.OpenSheep(1);
        g.Sheep.Selector();
        g.Gui.CloseLastOpenMenu();
        g.OpenVehicles(1);
        g.Vehicles.Selector();
        missions.MissionCheck();

        Assert.True(missions.UpdateMissions(0).Completed);
        Assert.True(missions.UpdateMissions(1).Completed);
    }
}
