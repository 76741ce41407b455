/*
 * Plays the same run with the colour aid off and on, and checks the two cues that depend on it:
 * the colour of the aim glow, and the mark on the last shot. The setting is made before the run
 * starts.
 */
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>The colour aid switch changes what the run shows where colour alone would carry the meaning.</summary>
public sealed class ColourAidTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_aim_glows_blue_and_the_last_shot_is_marked_only_with_the_aid(bool aid)
    {
        using var game = new FrontendWorld();
        PlayerSettings.Of(game.World).ColourAid = aid;
        game.Seconds(0.5f);
        game.Press(GameActions.Submit);
        game.Press(GameActions.Submit);
        Assert.True(game.World.StepUntil(() => game.Play.CanPauseInGame, 15f), "the run did not start");

        var movement = game.World.GetService<Movement>()!;
        var guide = movement.GetComponent<AimGuide>()!;
        Assert.Equal(aid ? AimGuide.AidGlowColor : AimGuide.GlowColor, guide.Glow);

        var hud = game.Run.Hud;
        // Stops with one shot left, when the mark is due. Each pass waits for the reload and then
        // for the count to fall, so one shot is never counted for two passes.
        while (game.Movement.ShotsAvailable > 1)
        {
            int before = game.Movement.ShotsAvailable;
            Assert.True(game.World.StepUntil(() => game.Movement.CanShoot, 10f), "the gun did not reload");
            movement.Shoot();
            Assert.True(game.World.StepUntil(() => game.Movement.ShotsAvailable < before, 5f), "a shot was not fired");
        }
        Assert.Equal(aid, hud.LastShotMark.GameObject.ActiveSelf);
    }
}
