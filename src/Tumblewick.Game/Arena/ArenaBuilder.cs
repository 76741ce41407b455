/*
 * Assembles the static arena under one root object in a single call to Build, which returns the
 * objects other code needs to reach. The build steps share one ArenaLooks and the root, and each
 * hangs its pieces beneath that root. Solid makes things with a collider and Visual makes drawn
 * shapes without one, so the choice between them decides what physics can touch. Heights derive
 * from SurfaceAboveOrigin, which keeps the raised floor, the grass and the track level with each
 * other. The floor also receives its two movement clips here, ready to be played by name.
 */
using System.Numerics;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Arena;

/// <summary>The arena's objects the round needs to reach.</summary>
public sealed record ArenaParts(GameObject Root, GameObject Floor, GameObject queTest, GameObject TrainPOS);

/// <summary>
/// Builds the arena: the moving floor in its pit (with the anchor the tower rides on), the "Roof"
/// walls that bound the build area down in the pit, the grass around it, the vehicle's sandy track,
/// low fences and the sky.
/// </summary>
public static class ArenaBuilder
{
    /// <summary>Half the width of the square floor; four modules fit on it.</summary>
    public const float FloorHalf = 10f;
    /// <summary>
    /// The slab hangs down from the surface, so a change here moves its underside and leaves the
    /// top where it is.
    /// </summary>
    public const float FloorThickness = 2f;

    /// <summary>The floor's surface above its origin, so the lowered surface sits at y ≈ −39.12.</summary>
    public const float SurfaceAboveOrigin = 0.87845f;

    /// <summary>
    /// Both floor clips end on this time, so raising and lowering take equally long.
    /// </summary>
    public const float ClipSeconds = 0.9f;
    /// <summary>
    /// Half the side of the grass square. It must stay above FenceRadius, or the fence would stand
    /// past the edge of the grass.
    /// </summary>
    public const float GroundHalf = 34f;
    /// <summary>
    /// ArenaLife seats its birds with this radius too, so they follow the posts when it changes.
    /// </summary>
    public const float FenceRadius = 30f;
    /// <summary>
    /// Clearance between the floor's edge at 10 and the walls' inner faces at 10.05, so the floor
    /// can travel down the pit without touching them.
    /// </summary>
    private const float PitGap = 0.05f;
    private const float WallThickness = 0.4f;

    /// <summary>
    /// The floor comes before the anchor because the anchor is its child; the remaining steps
    /// depend on just the root and the looks.
    /// </summary>
    public static ArenaParts Build(World world)
    {
        var looks = new ArenaLooks();
        var root = world.CreateObject("Arena");
        var floor = BuildFloor(world, root, looks);
        var anchor = world.CreateObject("queTest", floor.Transform);
        // As a child of the floor at surface height, the anchor rides up and down with it, and
        // whatever is parented to it does too.
        anchor.Transform.LocalPosition = new Vector3(0f, SurfaceAboveOrigin, 0f);
        BuildPitWalls(world, root, looks);
        BuildGround(world, root, looks);
        BuildTrack(world, root, looks);
        BuildFences(world, root, looks);
        BuildSkyAndSun(world, root, looks);
        var trainPos = world.CreateObject("TrainPOS", root.Transform);
        // On the middle line of the track, on the negative Z side.
        trainPos.Transform.LocalPosition = new Vector3(0f, 1f, -Towers.TrackPlacement.TrackRadius);
        return new ArenaParts(root, floor, anchor, trainPos);
    }

    /// <summary>
    /// The floor object is created at its raised pose, the local zero where the upward clip ends
    /// and the downward clip starts.
    /// </summary>
    private static GameObject BuildFloor(World world, GameObject root, ArenaLooks looks)
    {
        var floor = world.CreateObject("Floor", root.Transform);
        floor.Tag = "Floor";
        var collider = floor.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2 * FloorHalf, FloorThickness, 2 * FloorHalf);
        // Half the thickness below the surface: 0.87845 - 1 = -0.12155, which puts the top face
        // exactly at SurfaceAboveOrigin.
        collider.Center = new Vector3(0f, SurfaceAboveOrigin - FloorThickness / 2, 0f);
        Visual(world, floor, "FloorTop", Mesh.Cube, collider.Center, collider.Size, looks.Platform);
        var animation = floor.AddComponent<PlatformAnimation>();
        // Clips are stored under the names in Round.Placement, and both poses are local to the
        // arena root. The two clips mirror each other, so one ends where the other begins.
        animation.AddClip(new AnimationClip(Round.Placement.FloorMoveUp).Position(
            new Keyframe(0f, Round.Placement.FloorDownPose), new Keyframe(ClipSeconds, Vector3.Zero)));
        animation.AddClip(new AnimationClip(Round.Placement.FloorMoveDown).Position(
            new Keyframe(0f, Vector3.Zero), new Keyframe(ClipSeconds, Round.Placement.FloorDownPose)));
        return floor;
    }

    /// <summary>The pit's walls, tagged "Roof": a module that pokes past the floor's edge is refused.</summary>
    private static void BuildPitWalls(World world, GameObject root, ArenaLooks looks)
    {
        // The walls start 1 below the lowered floor's origin and stop at 0.5, under the grass
        // surface at about 0.88, so their top edges stay buried in the grass slabs.
        float bottom = Round.Placement.FloorDownPose.Y - 1f, top = 0.5f;
        // Centre line of a wall: 10 + 0.05 + 0.2 = 10.25, so it fills 10.05 to 10.45.
        float offset = FloorHalf + PitGap + WallThickness / 2;
        // 20.9 long, out to the outer faces of the neighbouring walls, so the corners are closed.
        var along = new Vector3(2 * (FloorHalf + PitGap + WallThickness), top - bottom, WallThickness);
        var across = new Vector3(WallThickness, top - bottom, 2 * (FloorHalf + PitGap + WallThickness));
        float y = (top + bottom) / 2;
        Solid(world, root, "Roof", "Roof", new Vector3(0, y, offset), along, looks.PitWall);
        Solid(world, root, "Roof", "Roof", new Vector3(0, y, -offset), along, looks.PitWall);
        Solid(world, root, "Roof", "Roof", new Vector3(offset, y, 0), across, looks.PitWall);
        Solid(world, root, "Roof", "Roof", new Vector3(-offset, y, 0), across, looks.PitWall);
    }

    /// <summary>Grass around the pit, flush with the raised floor.</summary>
    private static void BuildGround(World world, GameObject root, ArenaLooks looks)
    {
        // The slab's centre lies half its thickness under the surface, which makes its top flush
        // with the raised floor.
        float inner = FloorHalf + PitGap, thickness = 2f, y = SurfaceAboveOrigin - thickness / 2;
        // Each slab spans 10.05 to 34 from the centre: 23.95 deep, with its middle at 22.025.
        float depth = GroundHalf - inner, mid = (GroundHalf + inner) / 2;
        var northSouth = new Vector3(2 * GroundHalf, thickness, depth);
        // Just as long as the pit opening (20.1), because the north and south slabs already cover
        // the corners; longer ones would overlap them.
        var eastWest = new Vector3(depth, thickness, 2 * inner);
        // Grass carries the same tag as the moving floor, so code that tests for "Floor" matches
        // both.
        Solid(world, root, "Ground", "Floor", new Vector3(0, y, mid), northSouth, looks.Grass);
        Solid(world, root, "Ground", "Floor", new Vector3(0, y, -mid), northSouth, looks.Grass);
        Solid(world, root, "Ground", "Floor", new Vector3(mid, y, 0), eastWest, looks.Grass);
        Solid(world, root, "Ground", "Floor", new Vector3(-mid, y, 0), eastWest, looks.Grass);
    }

    /// <summary>The vehicle's sandy ring, drawn as flat segments over the grass.</summary>
    private static void BuildTrack(World world, GameObject root, ArenaLooks looks)
    {
        const int segments = 48;
        // Each piece is 5 percent longer than its share of the circle, so neighbours overlap along
        // the middle line instead of leaving gaps.
        float radius = Towers.TrackPlacement.TrackRadius, length = 2f * MathF.PI * radius / segments * 1.05f;
        var track = world.CreateObject("Track", root.Transform);
        for (int i = 0; i < segments; i++)
        {
            float angle = 360f * i / segments;
            // Centred 0.01 above the grass and 0.02 thick: the underside rests on the surface and
            // the visible top is clear of it, so the two do not flicker together.
            var position = Vector3.Transform(new Vector3(0, SurfaceAboveOrigin + 0.01f, radius), Euler.ToQuaternion(0, angle, 0));
            var segment = Visual(world, track, "TrackSegment", Mesh.Cube, position, new Vector3(length, 0.02f, Towers.TrackPlacement.TrackWidth), looks.Track);
            // The same angle that places the segment also turns it, which lays its long side along
            // the ring.
            segment.Transform.LocalEulerAngles = new Vector3(0, angle, 0);
        }
    }

    /// <summary>
    /// A ring of posts every 10 degrees with a rail between each pair, drawn without colliders.
    /// </summary>
    private static void BuildFences(World world, GameObject root, ArenaLooks looks)
    {
        const int posts = 36;
        // The arc between two posts, about 5.24, is close enough to the straight distance of 5.23
        // for a rail to reach both.
        float rail = 2f * MathF.PI * FenceRadius / posts;
        var fence = world.CreateObject("Fence", root.Transform);
        for (int i = 0; i < posts; i++)
        {
            float angle = 360f * i / posts;
            var turn = Euler.ToQuaternion(0, angle, 0);
            // A post runs from 0.75 to 1.85: its foot is sunk in the grass, and its top is the
            // height ArenaLife gives the birds.
            var post = Visual(world, fence, "FencePost", Mesh.Cube, Vector3.Transform(new Vector3(0, 1.3f, FenceRadius), turn), new Vector3(0.3f, 1.1f, 0.3f), looks.Fence);
            post.Transform.LocalRotation = turn;
            // Half a step further round, 5 degrees, centres the rail between this post and the
            // next.
            var railTurn = Euler.ToQuaternion(0, angle + 180f / posts, 0);
            var railObj = Visual(world, fence, "FenceRail", Mesh.Cube, Vector3.Transform(new Vector3(0, 1.5f, FenceRadius), railTurn), new Vector3(rail, 0.18f, 0.12f), looks.Fence);
            railObj.Transform.LocalRotation = railTurn;
        }
    }

    private static void BuildSkyAndSun(World world, GameObject root, ArenaLooks looks)
    {
        var sky = Visual(world, root, "Sky", Mesh.Sphere, Vector3.Zero, new Vector3(400f), looks.Sky);
        // The sphere surrounds the whole arena, so as a shadow caster it would come between the
        // sun and everything inside.
        sky.GetComponent<MeshRenderer>()!.CastShadows = false;
        var sun = world.CreateObject("Sun", root.Transform);
        sun.Transform.LocalEulerAngles = new Vector3(50f, 120f, 0f);
        sun.AddComponent<Light>();
    }

    /// <summary>
    /// The size goes to the collider and to the drawn child, not to the solid's own scale; scaling
    /// the solid as well would apply the size twice to the child.
    /// </summary>
    private static GameObject Solid(World world, GameObject parent, string name, string tag, Vector3 position, Vector3 size, Material material)
    {
        var solid = world.CreateObject(name, parent.Transform);
        solid.Tag = tag;
        solid.Transform.LocalPosition = position;
        solid.AddComponent<BoxCollider>().Size = size;
        Visual(world, solid, name + "Surface", Mesh.Cube, Vector3.Zero, size, material);
        return solid;
    }

    /// <summary>
    /// Position and size are local to the parent. The size is applied as a scale, so it equals the
    /// real dimensions for a mesh of unit size under an unscaled parent.
    /// </summary>
    private static GameObject Visual(World world, GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 size, Material material)
    {
        var visual = world.CreateObject(name, parent.Transform);
        visual.Transform.LocalPosition = position;
        visual.Transform.LocalScale = size;
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return visual;
    }
}
