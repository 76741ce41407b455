/*
 * Checks what the vehicle, its shots and its buttons do on the main menu, in a run and after
 * leaving one. The tests that need a run call StartGame and let four seconds pass before they act;
 * the others hold a key straight from the main menu. Results are read from the shared records and
 * the scene, mostly as a value taken before the input and compared after it, so they do not depend
 * on what a fresh profile starts with.
 */
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>The vehicle controller is off outside a run; leaving a run takes its shots and power effect with it.</summary>
public sealed class LeavingAndMenuTests
{
    [Theory]
    [InlineData(GameActions.DriveRight)]
    [InlineData(GameActions.DriveLeft)]
    public void On_the_main_menu_a_held_drive_key_drives_nothing(string action)
    {
        using var game = new FrontendWorld();
        var holder = game.World.Scene.Find(VehicleScene.HolderName)!;
        var at = holder.Transform.Position;
        int driven = game.Memory.GMAmountDriven;

        // Hold adds the action again before each step, because the input phase clears the list
        // every frame. Two seconds at 60 Hz is about 120 steps with the key down, then one without
        // it.
        game.Hold(action, 2f);

        Assert.Equal(driven, game.Memory.GMAmountDriven);
        Assert.Equal(at, holder.Transform.Position);
    }

    [Fact]
    public void On_the_main_menu_the_fire_key_fires_nothing()
    {
        using var game = new FrontendWorld();
        int fired = game.Memory.GMShotsFired;

        game.Hold(GameActions.Fire, 0.5f);

        Assert.Equal(fired, game.Memory.GMShotsFired);
        Assert.Empty(FiredShots.Of(game.World).Balls);
    }

    [Fact]
    public void In_a_run_the_drive_key_drives()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(4f);
        int driven = game.Memory.GMAmountDriven;

        game.Hold(GameActions.DriveRight, 1f);

        Assert.True(game.Memory.GMAmountDriven > driven, "the vehicle did not drive in the run");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_a_run_ends_its_shots_hides_the_power_effect_and_turns_the_controller_off(bool quick)
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(4f);
        // The effect and the ball are bare objects put where the game keeps its own, so leaving
        // the run has something to clear without a shot being fired or a power picked up.
        var effect = game.World.CreateObject("PowerEffect");
        game.World.GetService<WagonChosen>()!.Current!.WagonPowerShotParticles = effect;
        var shots = game.World.Record<ProjActivationShared>();
        shots.PowerShotON = true;
        var ball = game.World.CreateObject("Ball");
        FiredShots.Of(game.World).Balls.Add(ball);
        // Shows that the controller was on during the run, so the last assert proves a change and
        // not a state that held from the start.
        Assert.True(game.Run.MovementToUse!.Enabled);

        if (quick)
        {
            game.Run.QuickMainMenu();
        }
        else
        {
            game.Run.GoBackToMainMenu();
        }
        // Lets a few frames pass after leaving, before the ball, the effect and the controller are
        // looked at.
        game.Seconds(0.1f);

        Assert.True(ball.IsDestroyed);
        Assert.False(effect.ActiveSelf);
        Assert.False(shots.PowerShotON);
        Assert.False(game.Run.MovementToUse.Enabled);
    }

    [Fact]
    public void At_rank_1_with_nothing_to_claim_the_next_prompt_replaces_the_claimed_marker()
    {
        using var game = new FrontendWorld();
        game.Memory.CurrentMissionLvl = 1;
        game.Run.StartGame();
        game.Seconds(4f);

        game.EndScreen.PlayerLostTheGame();
        game.Seconds(1f);

        Assert.True(game.EndScreen.End.TutorialNext.ActiveInHierarchy);
        Assert.False(game.EndScreen.End.PostMissionClaimed.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("end screen")]
    [InlineData("reward panel")]
    [InlineData("main menu")]
    public void The_drive_and_fire_buttons_show_in_play_and_nowhere_else(string after)
    {
        using var game = new FrontendWorld();
        string[] names = [VehicleHud.LeftButtonName, VehicleHud.RightButtonName, VehicleHud.FireButtonName];
        // The buttons are inactive on the main menu, so the search has to include inactive
        // objects. The array is kept, and the same three objects are checked before, during and
        // after the run.
        var buttons = names.Select(n => game.World.Scene.FindIncludingInactive(n)!).ToArray();
        Assert.All(buttons, b => Assert.False(b.ActiveInHierarchy));
        game.Run.StartGame();
        game.Seconds(4f);
        Assert.All(buttons, b => Assert.True(b.ActiveInHierarchy));

        if (after == "main menu")
        {
            game.Run.QuickMainMenu();
        }
        else
        {
            // PiggyShot has to be set before the run is lost: 1 for the reward panel case, 0 for
            // the plain end screen.
            game.World.Record<Tumblewick.Game.Round.PlacementShared>().PiggyShot = after == "reward panel" ? 1 : 0;
            game.EndScreen.PlayerLostTheGame();
        }
        game.Seconds(0.5f);

        Assert.All(buttons, b => Assert.False(b.ActiveInHierarchy, $"{b.Name} is still up on the {after}"));
    }
}
