/*
 * Fills the ring between track and fence with animals, lamps, machines and gifts, all under one
 * "ArenaLife" object made by Build. Most builders start with Critter, which places a tagged, boxed
 * root facing the centre, then add a scaled model and the components that drive it. Sheep, birds
 * and squirrels end in Hidden and are handed to the CritterSystem, while the lying sheep, lamps
 * and machines are built beside it. Places are written as ground coordinates, where the second
 * number of a Vector2 is world Z, and take their height from the arena's surface.
 */
using System.Numerics;
using Tumblewick.Game.Critters;
using Tumblewick.Game.Effects;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Arena;

/// <summary>What the round reaches of the arena's life: the critters, and the stage clear's confetti.</summary>
public sealed record ArenaLifeParts(CritterSystem Critters, GameObject StageConfetti);

/// <summary>
/// The arena's life, all of it between the vehicle's track and the fence (or on the fence, or in
/// the sky), so nothing stands between the track and the tower: sheep, birds on the fence posts,
/// squirrels, a lying sheep, lamps, a tractor working the field, a plane and a few gifts. Every
/// animal faces the tower, and every one is hidden until the critter system shows it.
/// </summary>
public static class ArenaLife
{
    /// <summary>
    /// Multiplies both the sheep's model and its box, so the two stay matched when it changes.
    /// </summary>
    public const float SheepScale = 1.6f;
    /// <summary>
    /// Scales the bird and squirrel models alone; their boxes are given in final size and need
    /// adjusting by hand along with it.
    /// </summary>
    public const float SmallCritterScale = 2.2f;
    public const float LampRadius = 19.5f;
    public const int LampCount = 8;

    /// <summary>How near the camera may come to a lamp post (across the ground) before the post is left undrawn.</summary>
    public const float LampHiddenWithin = 4f;

    /// <summary>
    /// X and Z on the ground. These places and those below lie about 21 to 28 from the centre,
    /// inside the fence at 30; a new one should keep to that ring.
    /// </summary>
    private static readonly Vector2[] SheepPlaces = [new(-8f, 21f), new(9f, 22f), new(22f, 6f), new(-21f, -9f), new(14f, -19f), new(-15f, 19f)];
    private static readonly Vector2[] SquirrelPlaces = [new(25f, -11f), new(-26f, 7f), new(4f, 26f)];
    private static readonly Vector2 SpecialSquirrelPlace = new(-18f, -21f);
    private static readonly Vector2 LyingSheepPlace = new(20f, 15f);
    /// <summary>
    /// Post numbers from 0 to 35, counted as BuildFences counts them. These sit a quarter turn
    /// apart: 20, 110, 200 and 290 degrees.
    /// </summary>
    private static readonly int[] BirdPosts = [2, 11, 20, 29];

    /// <summary>
    /// The zero heights are placeholders that Gifts replaces with the ground's.
    /// </summary>
    private static readonly Vector3[] GiftPlaces =
    [
        new(-5f, 0f, 23f), new(17f, 0f, 13f), new(24f, 0f, -3f), new(-23f, 0f, 2f), new(-16f, 0f, -18f),
        new(6f, 0f, -20f), new(20f, 0f, -15f), new(-19f, 0f, 16f),
    ];

    /// <summary>
    /// Read from the builder, so everything here follows if the arena's surface moves.
    /// </summary>
    private static float Ground => ArenaBuilder.SurfaceAboveOrigin;

    /// <summary>
    /// Needs the arena root to exist already, since everything is parented beneath it.
    /// </summary>
    public static ArenaLifeParts Build(World world, GameObject arena)
    {
        var root = world.CreateObject("ArenaLife", arena.Transform);
        // The lists are evaluated before AddComponent is called, so the system already holds its
        // critters when it is attached.
        var system = root.AddComponent(new CritterSystem
        {
            Sheep = [.. SheepPlaces.Select((at, i) => ArenaSheep(world, root, at, i))],
            Birds = [.. BirdPosts.Select((post, i) => Bird(world, root, post, i))],
            Squirrel = [.. SquirrelPlaces.Select(at => Squirrel(world, root, at, special: false)), Squirrel(world, root, SpecialSquirrelPlace, special: true)],
        });
        // In none of the system's lists and not passed through Hidden, so it is active from the
        // start.
        LyingSheep(world, root);
        for (int i = 0; i < LampCount; i++)
        {
            Lamp(world, root, i);
        }
        ArenaMachines.Tractor(world, root);
        ArenaMachines.Plane(world, root);
        Gifts(world, root);
        return new ArenaLifeParts(system, ArenaCelebrations.Build(world, arena, root));
    }

    /// <summary>
    /// Root, model, animation, behaviour, in that order: each step uses the one before, and hiding
    /// comes last.
    /// </summary>
    private static GameObject ArenaSheep(World world, GameObject parent, Vector2 at, int index)
    {
        var critter = Critter(world, parent, "ArenaSheep", "Sheep", at, new Vector3(0.9f, 1.1f, 1.3f) * SheepScale);
        var model = SheepModel.Build(world, 1, critter.Transform);
        model.Transform.LocalScale = new Vector3(SheepScale);
        var animation = critter.AddComponent<PlatformAnimation>();
        // The animation sits on the critter's root while the model is a child, so the clips are
        // told the model's name.
        CritterClips.AddSheep(animation, model.Name);
        // The model must contain this node: the puff and the hats both hang on it, and a missing
        // head fails on the next statement.
        var head = model.Transform.Find(SheepModel.Head)!;
        critter.AddComponent(new LevelSheepAliveAnim
        {
            OwnAnim = animation,
            AnimList = CritterClips.SheepIdles,
            PAngryS = ArenaEffects.AngryPuff(head.GameObject),
            Hats = SheepHats.Build(world, head),
        });
        // Numbered from 0, which makes each sheep's name distinct.
        critter.Name = "ArenaSheep" + index;
        return Hidden(critter);
    }

    /// <summary>
    /// Its box is wider and lower than a standing sheep's, because the box belongs to the root and
    /// does not roll with the model.
    /// </summary>
    private static void LyingSheep(World world, GameObject parent)
    {
        var critter = Critter(world, parent, "LyingSheep", "Sheep", LyingSheepPlace, new Vector3(1.7f, 0.9f, 1.3f) * SheepScale);
        var model = SheepModel.Build(world, 0, critter.Transform);
        model.Transform.LocalScale = new Vector3(SheepScale);
        // on its side, legs to the sky, in the sun
        model.Transform.LocalEulerAngles = new Vector3(0f, 0f, 95f);
        // The roll turns the model about its own origin, so it is shifted sideways and lifted to
        // fit the box again.
        model.Transform.LocalPosition = new Vector3(0.75f, 0.45f, 0f);
        critter.AddComponent(new LevelSheepDead { PAngryS = ArenaEffects.AngryPuff(model) });
    }

    private static GameObject Bird(World world, GameObject parent, int post, int index)
    {
        // The 36 must equal the number of posts in BuildFences, or the birds sit beside their
        // posts; post 11 gives 110 degrees.
        float angle = 360f * post / 36;
        var onPost = Vector3.Transform(new Vector3(0f, 0f, ArenaBuilder.FenceRadius), Euler.ToQuaternion(0f, angle, 0f));
        // Critter adds Ground to the height, so it is subtracted here to land on 1.85 exactly, the
        // top of a post.
        var critter = Critter(world, parent, "Bird" + index, "Untagged", new Vector2(onPost.X, onPost.Z), new Vector3(0.8f, 1f, 1f), height: 1.85f - Ground);
        // Even birds are blue and odd ones red.
        var model = CritterModels.Bird(world, index % 2 == 0 ? ModelPalette.Of(world).Blue : ModelPalette.Of(world).Red, critter.Transform);
        model.Transform.LocalScale = new Vector3(SmallCritterScale);
        var animation = critter.AddComponent<PlatformAnimation>();
        CritterClips.AddBird(animation, model.Name);
        critter.AddComponent(new CritterAnim { AnimMe = animation, CritterClips = CritterClips.BirdIdles, minimumWait = 1.5f, maxWait = 5f });
        return Hidden(critter);
    }

    /// <summary>
    /// One builder for both kinds: the special one differs in name, tag, gold fur and the added
    /// SquirrelHunt.
    /// </summary>
    private static GameObject Squirrel(World world, GameObject parent, Vector2 at, bool special)
    {
        var palette = ModelPalette.Of(world);
        var critter = Critter(world, parent, special ? "SpecialSquirrel" : "Squirrel", special ? "SpecialSquirrel" : "Untagged", at, new Vector3(0.7f, 1.4f, 0.8f));
        var model = CritterModels.Squirrel(world, special ? palette.Gold : palette.Fur, critter.Transform);
        model.Transform.LocalScale = new Vector3(SmallCritterScale);
        var animation = critter.AddComponent<PlatformAnimation>();
        CritterClips.AddSquirrel(animation, model.Name);
        critter.AddComponent(new CritterAnim { AnimMe = animation, CritterClips = CritterClips.SquirrelIdles, minimumWait = 1f, maxWait = 4f });
        if (special)
        {
            critter.AddComponent<SquirrelHunt>();
        }
        return Hidden(critter);
    }

    /// <summary>
    /// Lamps skip Hidden, so they are active from the start.
    /// </summary>
    private static void Lamp(World world, GameObject parent, int index)
    {
        // The half step puts the first lamp at 22.5 degrees and the rest every 45, so none stands
        // on an axis, and TrainPOS at 180 degrees falls midway between two.
        float angle = 360f * (index + 0.5f) / LampCount;
        var at = Vector3.Transform(new Vector3(0f, 0f, LampRadius), Euler.ToQuaternion(0f, angle, 0f));
        var lamp = Critter(world, parent, "Lamp" + index, "Lamp", new Vector2(at.X, at.Z), new Vector3(0.5f, 4.2f, 0.5f));
        lamp.AddComponent<Rigidbody>().IsKinematic = true;
        lamp.AddComponent<LampHit>();
        // Each lamp gets its own copy of the glass, because FlickeringLights is handed the
        // material itself; with a shared one, a change for one lamp would show on all of them.
        var glass = ModelPalette.Of(world).Lamp.Clone("Lamp glass " + index);
        var model = ArenaPropModels.Lamp(world, glass, lamp.Transform);
        model.Transform.LocalScale = new Vector3(1.2f);
        // the posts stand just inside the ring the vehicle camera drives along: one beside it hides
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
        {
            part.HiddenWithin = LampHiddenWithin;
        }
        // Must be the same instance the model was built with, or the flicker would not show on
        // this lamp.
        lamp.AddComponent(new FlickeringLights { Glow = glass });
    }

    /// <summary>
    /// Hands the collection three paper and ribbon pairs and the starting places; no gift object is
    /// created in this method.
    /// </summary>
    private static void Gifts(World world, GameObject parent)
    {
        var palette = ModelPalette.Of(world);
        var holder = world.CreateObject("Gifts", parent.Transform);
        holder.AddComponent(new GiftCollection
        {
            Packages = [GiftTemplate(palette.Red, palette.Gold), GiftTemplate(palette.Blue, palette.Yellow), GiftTemplate(palette.Green, palette.Red)],
            StartPlaces = [.. GiftPlaces.Select(p => p with { Y = Ground })],
        });
    }

    /// <summary>
    /// The lambda keeps the two materials and builds on the root it is given, taking the world from
    /// that root.
    /// </summary>
    private static Template GiftTemplate(Material paper, Material ribbon)
    {
        return new Template("Gift", root =>
        {
            var collider = root.AddComponent<BoxCollider>();
            collider.Size = new Vector3(1f);
            // Half the box's height, so it stands on the gift's origin instead of being sunk to
            // its middle.
            collider.Center = new Vector3(0f, 0.5f, 0f);
            root.AddComponent<Gift>();
            var model = ArenaPropModels.Gift(root.World, paper, ribbon, root.Transform);
            model.Transform.LocalScale = new Vector3(1.3f);
        });
    }

    /// <summary>A critter's root on the ground at <paramref name="at"/>, turned to the tower, with its box.</summary>
    public static GameObject Critter(World world, GameObject parent, string name, string tag, Vector2 at, Vector3 box, float height = 0f)
    {
        var critter = world.CreateObject(name, parent.Transform);
        critter.Tag = tag;
        // The Vector2's Y becomes world Z; height is measured from the grass, not from zero.
        critter.Transform.LocalPosition = new Vector3(at.X, Ground + height, at.Y);
        critter.Transform.LocalEulerAngles = new Vector3(0f, FacingCentre(at), 0f);
        var collider = critter.AddComponent<BoxCollider>();
        collider.Size = box;
        // Raised by half its height, so the box stands on the critter's origin.
        collider.Center = new Vector3(0f, box.Y / 2f, 0f);
        return critter;
    }

    /// <summary>
    /// Yaw in degrees that points local +Z from the place to the centre. At (10, 0) it is
    /// Atan2(-10, 0), or -90 degrees, which looks along -X.
    /// </summary>
    public static float FacingCentre(Vector2 at) => MathF.Atan2(-at.X, -at.Y) * 180f / MathF.PI;

    /// <summary>
    /// Returns the same object, so a builder can end with it once all parts are attached.
    /// </summary>
    private static GameObject Hidden(GameObject critter)
    {
        critter.SetActive(false);
        return critter;
    }
}
