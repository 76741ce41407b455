/*
 * Builds the two vehicles that move by animation clip: a tractor looping along a fixed row and a
 * plane crossing the sky. In both, the clip moves an unscaled root while the visible model below
 * it carries the scale. The tractor is put together in a fixed order, since its component needs
 * the animation and exhaust, and its hit parts need the component. The tractor starts by itself,
 * whereas the plane's animation is handed to PlaneFly without being set to play.
 */
using System.Numerics;
using Tumblewick.Game.Critters;
using Tumblewick.Game.Effects;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Arena;

/// <summary>The tractor ploughing a row beyond the far side of the track, and the plane over the arena.</summary>
public static class ArenaMachines
{
    public const string DriveClip = "TractorDrive";
    public const string FlyClip = "PlaneFly";
    public const float TractorScale = 1.3f;

    /// <summary>The row it ploughs, far enough out that it never crosses the track.</summary>
    public const float RowZ = -24f;
    /// <summary>
    /// Half the length of the row along X, so the tractor runs from -13 to 13: 26 units in 10
    /// seconds, or 2.6 a second.
    /// </summary>
    public const float RowHalf = 13f;

    public static Tractor Tractor(World world, GameObject parent)
    {
        var root = world.CreateObject("Tractor", parent.Transform);
        root.Tag = "Tractor";
        // The same point as the clip's first key, so the tractor does not jump when the animation
        // begins.
        root.Transform.LocalPosition = new Vector3(-RowHalf, ArenaBuilder.SurfaceAboveOrigin, RowZ);
        var model = TractorModel.Build(world, root.Transform);
        model.Transform.LocalScale = new Vector3(TractorScale);
        var animation = root.AddComponent<PlatformAnimation>();
        animation.AddClip(DriveRow());
        animation.PlayAutomatically = true;
        var chassis = root.AddComponent<BoxCollider>();
        // The colliders hang from the unscaled root, so TractorScale is multiplied in by hand,
        // here and in Part, to keep them in line with the scaled model.
        chassis.Size = new Vector3(1f, 0.6f, 2f) * TractorScale;
        chassis.Center = new Vector3(0f, 0.6f, 0.1f) * TractorScale;
        var exhaust = model.Transform.Find(TractorModel.Exhaust)!;
        var tractor = root.AddComponent(new Tractor { OwnAnim = animation, DamageSmoke = ArenaEffects.DamageSmoke(exhaust.GameObject) });
        // Each part points back to the tractor and the tractor points to each part, so the
        // component has to be created before the parts and its four fields filled afterwards.
        tractor.TH1 = Part(world, root, tractor, "Cabin", new Vector3(0f, 1.5f, -0.45f), new Vector3(1f, 1.1f, 1.05f));
        tractor.TH2 = Part(world, root, tractor, "Hood", new Vector3(0f, 0.95f, 0.6f), new Vector3(0.8f, 0.5f, 1f));
        tractor.TH3 = Part(world, root, tractor, "LeftWheel", new Vector3(-0.65f, 0.6f, -0.45f), new Vector3(0.4f, 1.2f, 1.2f));
        tractor.TH4 = Part(world, root, tractor, "RightWheel", new Vector3(0.65f, 0.6f, -0.45f), new Vector3(0.4f, 1.2f, 1.2f));
        Driver(world, model.Transform.Find(TractorModel.Seat)!);
        return tractor;
    }

    private static TractorHit Part(World world, GameObject root, Tractor tractor, string name, Vector3 centre, Vector3 size)
    {
        var part = world.CreateObject(name, root.Transform);
        part.Tag = "Tractor";
        // Centres are given in model units. The cabin's 1.5 height becomes 1.95 on the root.
        part.Transform.LocalPosition = centre * TractorScale;
        part.AddComponent<BoxCollider>().Size = size * TractorScale;
        return part.AddComponent(new TractorHit { Trac = tractor });
    }

    /// <summary>The farmer sheep at the wheel; a shot at it makes it angry like any sheep.</summary>
    private static void Driver(World world, Transform seat)
    {
        // The seat lies inside the scaled model, so TractorScale already reaches the driver
        // through its parents and is not multiplied in again, unlike for the hit parts.
        var driver = world.CreateObject("TractorDriver", seat);
        driver.Tag = "Sheep";
        var model = SheepModel.Build(world, 9, driver.Transform);
        model.Transform.LocalScale = new Vector3(0.8f);
        var collider = driver.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.7f, 0.9f, 0.8f);
        collider.Center = new Vector3(0f, 0.45f, 0f);
        driver.AddComponent(new SheepHit { PAngryS = ArenaEffects.AngryPuff(model) });
    }

    /// <summary>Along the row, a slow turn at its end, back, and a turn again: 24 s a lap.</summary>
    private static AnimationClip DriveRow()
    {
        float y = ArenaBuilder.SurfaceAboveOrigin;
        var west = new Vector3(-RowHalf, y, RowZ);
        var east = new Vector3(RowHalf, y, RowZ);
        // Repeating a position over two keys holds the tractor still for the 2 seconds of each
        // turn. The heading climbs from 90 through 270 to 450 instead of dropping back to 90, so
        // both turns go the same way round, and 450 is the same heading as 90, which hides the
        // loop's seam.
        return new AnimationClip(DriveClip, WrapMode.Loop)
            .Position(new Keyframe(0f, west), new Keyframe(10f, east), new Keyframe(12f, east), new Keyframe(22f, west), new Keyframe(24f, west))
            .Rotation(new Keyframe(0f, new(0f, 90f, 0f)), new Keyframe(10f, new(0f, 90f, 0f)), new Keyframe(12f, new(0f, 270f, 0f)),
                new Keyframe(22f, new(0f, 270f, 0f)), new Keyframe(24f, new(0f, 450f, 0f)));
    }

    public static PlaneFly Plane(World world, GameObject parent)
    {
        var root = world.CreateObject("Plane", parent.Transform);
        var from = new Vector3(-140f, 30f, 50f);
        var to = new Vector3(140f, 34f, -30f);
        root.Transform.LocalPosition = from;
        var model = ArenaPropModels.Plane(world, root.Transform);
        model.Transform.LocalScale = new Vector3(1.6f);
        // Computed from the same two points as the flight, so the nose follows any change to them.
        // Here the offsets are 280 and -80, which gives about 106 degrees. The climb from 30 to 34
        // is not reflected in the model's pitch.
        float heading = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
        model.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        model.Transform.Find(ArenaPropModels.Propeller)!.GameObject.AddComponent(new TMTSimpleRotate { zAxis = 1, speed = 900f });
        var animation = root.AddComponent<PlatformAnimation>();
        // The crossing takes 14 seconds, about 21 units a second. The extra key a hundredth of a
        // second later puts the plane back at its start, far out to the side, ready for another
        // pass.
        animation.AddClip(new AnimationClip(FlyClip).Position(new Keyframe(0f, from), new Keyframe(14f, to), new Keyframe(14.01f, from)));
        return root.AddComponent(new PlaneFly { FlyAnim = animation });
    }
}
