/*
 * Drives the reward panel's pig and checks that the model on PigModelStage follows: lens on,
 * cracks, shaking, burst into shards and loot, lens off. Open brings up the normal or golden pig
 * through RewardsController, HitPig starts the break, and CheckIfPig puts the stage away after it.
 * The checks are timed by ShakeSeconds and FlySeconds, so each depends on the game time spent
 * before it.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Rewards;

public sealed class PigModelStageTests
{
    private const int HatPig = 4;

    private static PigModelStage Stage(FrontendWorld game) =>
        game.World.Scene.FindIncludingInactive("PigModelStage")!.GetComponent<PigModelStage>()!;

    private static void Open(FrontendWorld game, bool golden)
    {
        var rewards = game.World.GetService<RewardsController>()!;
        if (golden)
        {
            rewards.BaconToPig();
        }
        else
        {
            rewards.OpenVideoCrate(false);
        }
        game.Seconds(0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_s_tap_cracks_the_pig_model_and_bursts_it_into_its_loot(bool golden)
    {
        using var game = new FrontendWorld();
        var stage = Stage(game);
        Assert.False(stage.Lens.Enabled);
        Open(game, golden);
        var (pig, other) = golden ? (stage.GoldenPig, stage.NormalPig) : (stage.NormalPig, stage.GoldenPig);

        Assert.True(stage.Lens.Enabled);
        Assert.True(pig.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.All(stage.NormalCracks.Concat(stage.GoldenCracks), crack => Assert.False(crack.ActiveSelf));

        // Set before the tap, since the loot that flies out depends on it.
        game.Memory.GMPig = HatPig;
        game.World.GetService<RewardsController>()!.Panel!.HitPig();
        // Early in the shake, so the pig is cracked but whole. The full ShakeSeconds below then
        // lands about 0.1 s after the burst, while shards, loot and sparks are still in the air.
        game.Seconds(0.1f);
        Assert.True(stage.IsBreaking);
        Assert.True(pig.ActiveSelf, "the pig shakes before it bursts");
        Assert.All(golden ? stage.GoldenCracks : stage.NormalCracks, crack => Assert.True(crack.ActiveSelf));

        game.Seconds(PigModelStage.ShakeSeconds);
        Assert.False(pig.ActiveSelf);
        Assert.All(stage.Shards, shard => Assert.True(shard.ActiveSelf));
        // Both pigs burst into the same shards, so the material is what tells a golden burst from
        // a normal one.
        var material = stage.Shards[0].GetComponent<MeshRenderer>()!.Material;
        Assert.Same(golden ? stage.GoldenShard : stage.NormalShard, material);
        // a hat token's loot flies out as stars, not coins
        Assert.All(stage.LootSets[(int)PigModelStage.PigLoot.Stars], star => Assert.True(star.ActiveSelf));
        Assert.All(stage.LootSets[(int)PigModelStage.PigLoot.Coins], coin => Assert.False(coin.ActiveSelf));
        Assert.True(stage.Sparks.ParticleCount > 0);

        // The flight was already 0.1 s old, so a whole FlySeconds more takes it past its end.
        game.Seconds(PigModelStage.FlySeconds);
        Assert.All(stage.Shards, shard => Assert.False(shard.ActiveSelf));
        game.World.GetService<RewardsController>()!.Panel!.CheckIfPig();
        game.Seconds(0.1f);
        Assert.False(stage.Lens.Enabled);
        Assert.False(stage.IsBreaking);
        Assert.False(pig.ActiveSelf);
    }

    [Fact]
    public void The_model_is_drawn_over_the_ui_and_only_its_camera_sees_it()
    {
        using var game = new FrontendWorld();
        var stage = Stage(game);

        Assert.True(stage.Lens.DrawsOverUi);
        Assert.Equal(Camera.OverUiLayer, stage.NormalPig.Layer);
        Assert.All(stage.Shards, shard => Assert.Equal(Camera.OverUiLayer, shard.Layer));
        // The lens is off until a pig is up, so the render list is asked for its over-UI camera
        // only after opening.
        Open(game, golden: false);
        Assert.Same(stage.Lens, RenderList.Of(game.World).OverUiCamera);
    }
}
