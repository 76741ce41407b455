/*
 * Checks the vehicle and sheep models that the end screen shows through a 3D camera of its own.
 * The tests choose models through the game memory, lose a run with LoseRun, and then look at which
 * models are active and whether the camera is enabled. Models and camera must go on and off
 * together when another screen covers the end screen or the player leaves it.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class EndScreenModelsTests
{
    private static Camera Lens(FrontendWorld game) => game.Gui.CameraFor3D!.GetComponent<Camera>()!;

    /// <summary>
    /// The two frames after the loss let the end screen bring up its models before a test looks at
    /// them.
    /// </summary>
    private static void LoseRun(FrontendWorld game)
    {
        game.Run.StartGame();
        game.Seconds(1f);
        game.EndScreen.PlayerLostTheGame();
        game.World.Frames(2);
    }

    /// <summary>
    /// The layer is checked on hidden models too, so one that is shown later is already on the
    /// layer drawn over the interface.
    /// </summary>
    private static void AssertOnlyShown(GameObject[] models, int index, int count)
    {
        Assert.Equal(count, models.Length);
        for (int i = 0; i < models.Length; i++)
        {
            Assert.Equal(i == index, models[i].ActiveSelf);
            Assert.Equal(Camera.OverUiLayer, models[i].Layer);
        }
    }

    [Theory]
    [InlineData(0, 0, "Zer Uzude", "Fluffy")]
    [InlineData(3, 5, "Zeroruzirod", "Thunderfluff")]
    [InlineData(4, 10, "Juggernaut", "Shadowhoof")]
    public void The_end_screen_shows_the_runs_vehicle_and_sheep_as_models_named_under_them(int wagon, int sheep, string wagonName, string sheepName)
    {
        using var game = new FrontendWorld();
        // The choice is stored before the run starts, because the end screen shows what that run
        // used.
        game.Memory.LastWagonUsed = wagon;
        game.Memory.LastCharUsed = sheep;

        LoseRun(game);

        AssertOnlyShown(game.EndScreen.WagonsToShowEndGame, wagon, VehicleModels.Count);
        AssertOnlyShown(game.EndScreen.SheepsToShowEndGame, sheep, SheepModel.Count);
        Assert.True(Lens(game).Enabled);
        Assert.Equal(wagonName, game.EndScreen.End.TeamVehicleName.Text);
        Assert.Equal(sheepName, game.EndScreen.End.TeamSheepName.Text);
    }

    [Fact]
    public void The_models_make_way_for_the_rank_up_screen_come_back_after_it_and_go_with_the_end_screen()
    {
        using var game = new FrontendWorld();
        // Sets the mission level and its bonus to the same value, 4, in one chained assignment.
        game.Memory.CurrentMissionLvl = game.Memory.CurrentMissionBonus = 4;
        LoseRun(game);

        // five stars raise rank 4 to 5, which has no track reward to come over the end screen after
        game.Memory.CurrentStars = 5;
        // The stars were added after the run was lost, so the check is called by hand to bring the
        // rank-up over an end screen that is already showing.
        game.EndScreen.MissionCheckEndGame();
        game.World.Frames(2);
        Assert.DoesNotContain(game.EndScreen.WagonsToShowEndGame, m => m.ActiveSelf);
        Assert.False(Lens(game).Enabled);

        game.Gui.MenuClose(Menus.RankUp);
        game.World.Frames(2);
        Assert.True(game.EndScreen.WagonsToShowEndGame[game.Memory.LastWagonUsed].ActiveSelf);
        Assert.True(Lens(game).Enabled);

        game.Run.GoBackToMainMenu();
        game.World.Frames(2);
        Assert.False(Lens(game).Enabled);
    }
}
