/*
 * Assembles under one root object all that PigModelStage animates, and returns that component with
 * its references filled in. Build makes the plinth and both pigs first, because the cracks are
 * attached to finished pigs, then the shards, loot, sparks and camera. Cracks, shards, loot and
 * pigs start inactive and the camera disabled; the stage switches them on as it follows the panel.
 * Piece counts and the order of the loot sets must agree with the stage, which indexes its arrays
 * by them.
 */
using System.Numerics;
using CoreTransform = Tumblewick.Platform.Core.Transform;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Models;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// Builds the reward panel's pig stage: a pink and a golden pig with their cracks, the shards, four
/// sets of loot (coins, gems, stars, items), the sparks and the camera that draws them over the UI,
/// all on the over-UI layer.
/// </summary>
public static class PigModelStageBuilder
{
    public static PigModelStage Build(World world, PiggyBankScreen screen)
    {
        var root = world.CreateObject("PigModelStage");
        root.Transform.Position = PigModelStage.StagePosition;
        var parts = new ModelParts(root);
        var p = parts.Palette;
        var plinth = parts.Tube("Plinth", p.DarkWood, new Vector3(0f, -0.04f, 0f), new Vector3(1.05f, 0.08f, 0.8f));
        var stage = new PigModelStage
        {
            Screen = screen,
            Plinth = plinth,
            NormalPig = CowModels.Build(world, CowKind.Piggy, root.Transform),
            GoldenPig = CowModels.Build(world, CowKind.GoldenPiggy, root.Transform),
            NormalShard = p.PigSkin,
            GoldenShard = p.Gold,
        };
        stage.NormalCracks = Cracks(stage.NormalPig);
        stage.GoldenCracks = Cracks(stage.GoldenPig);
        // Exactly ShardCount pieces: the stage keeps shard and loot motion in one array, with loot
        // starting at index ShardCount. Widths cycle through 0.2, 0.23 and 0.26, and the stage
        // remembers them as each shard's full size.
        stage.Shards = Pieces(PigModelStage.ShardCount, i => parts.Ball("Shard", p.PigSkin, Vector3.Zero, new Vector3(0.2f + 0.03f * (i % 3), 0.16f, 0.07f)));
        // The order must match PigLoot (Coins 0, Gems 1, Stars 2, Items 3), because the stage
        // casts that enum to an index into this array.
        stage.LootSets =
        [
            Pieces(PigModelStage.LootCount, _ => parts.Tube("Coin", p.Gold, Vector3.Zero, new Vector3(0.2f, 0.04f, 0.2f), ModelParts.AlongZ)),
            Pieces(PigModelStage.LootCount, _ => parts.Box("Gem", p.Gem, Vector3.Zero, new Vector3(0.13f), new Vector3(45f, 0f, 45f))),
            Pieces(PigModelStage.LootCount, _ => parts.Ball("Star", p.Spark, Vector3.Zero, 0.13f)),
            Pieces(PigModelStage.LootCount, i => i % 2 == 0
                ? parts.Box("Zapper", p.Blue, Vector3.Zero, new Vector3(0.1f, 0.22f, 0.1f))
                : parts.Ball("PowerShot", p.Red, Vector3.Zero, 0.16f)),
        ];
        stage.Sparks = Sparks(world, root.Transform);
        stage.Lens = Lens(world, root.Transform);
        // Added once the fields are set, since the stage's Start reads the scales of the shards
        // and loot.
        root.AddComponent(stage);
        // Runs after the pigs, pieces, sparks and camera are in place under the root, so that the
        // layer reaches them too.
        LayerTree.Set(root.Transform, Camera.OverUiLayer);
        // The plinth is left to the stage, whose LateUpdate hides it along with the pigs while the
        // panel is closed.
        stage.NormalPig.SetActive(false);
        stage.GoldenPig.SetActive(false);
        return stage;
    }

    /// <summary>Dark seams across the pig's back, shown while it shakes before it bursts.</summary>
    private static GameObject[] Cracks(GameObject pig)
    {
        // Cracks hang from the pig's inner body, or from the pig itself if that child is not
        // found, so they shake with it and vanish when it is hidden.
        var body = new ModelParts(pig.Transform.Find(PiggyModel.Pig)?.GameObject ?? pig);
        var dark = body.Palette.Black;
        GameObject[] cracks =
        [
            body.Box("Crack", dark, new Vector3(0.05f, 0.66f, 0.12f), new Vector3(0.02f, 0.02f, 0.3f), new Vector3(0f, 25f, 0f)),
            body.Box("Crack", dark, new Vector3(-0.12f, 0.6f, 0.22f), new Vector3(0.02f, 0.02f, 0.22f), new Vector3(20f, -40f, 30f)),
            body.Box("Crack", dark, new Vector3(0.2f, 0.5f, 0.05f), new Vector3(0.02f, 0.26f, 0.02f), new Vector3(0f, 0f, 25f)),
            body.Box("Crack", dark, new Vector3(-0.22f, 0.42f, -0.1f), new Vector3(0.02f, 0.22f, 0.02f), new Vector3(0f, 0f, -20f)),
        ];
        foreach (var crack in cracks)
        {
            crack.SetActive(false);
        }
        return cracks;
    }

    private static GameObject[] Pieces(int count, Func<int, GameObject> make)
    {
        var pieces = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            pieces[i] = make(i);
            pieces[i].SetActive(false);
        }
        return pieces;
    }

    private static ParticleEmitter Sparks(World world, CoreTransform root)
    {
        // With an emission rate of 0, sparks come only from the stage's Emit calls of 40 or 60,
        // both under the cap of 80. The height 0.42 matches the stage's PigCentre.
        var obj = world.CreateObject("Sparks", root);
        obj.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        return obj.AddComponent(new ParticleEmitter
        {
            MaxParticles = 80,
            EmissionRate = 0f,
            StartLifetime = 0.9f,
            StartSpeed = 2.8f,
            StartSize = 0.16f,
            EndSizeFactor = 0.4f,
            GravityModifier = 0.25f,
            ShapeRadius = 0.2f,
            Focus = 0.3f,
        });
    }

    /// <summary>Looks at the pig from the front and a little above, framing it as the panel's picture was.</summary>
    private static Camera Lens(World world, CoreTransform root)
    {
        var obj = world.CreateObject("PigLens", root);
        obj.Transform.LocalPosition = new Vector3(0f, 1.5f, 4.3f);
        // The target is a world position, hence the added root position: with the root at y -400
        // the camera aims at y -399.62.
        obj.Transform.LookAt(root.Position + new Vector3(0f, 0.38f, 0f));
        // Fog starts at 100, beyond the far clip of 20, so it never tints the models.
        var lens = obj.AddComponent(new Camera { DrawsOverUi = true, FieldOfView = 30f, NearClip = 0.1f, FarClip = 20f, FogStart = 100f, FogEnd = 200f });
        lens.Enabled = false;
        return lens;
    }
}
