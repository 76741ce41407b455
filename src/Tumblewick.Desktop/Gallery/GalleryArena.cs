/*
 * Builds the static ground of the gallery scene. Build creates one Arena object and parents every
 * shape to it, first the two grass surfaces, then the track and the fence. Both rings are made of
 * straight pieces placed by OnCircle at equal angles and turned to follow the circle.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Gallery;

/// <summary>A piece of the arena: the grass disc on a field, the sandy track ring and a low wooden fence.</summary>
internal static class GalleryArena
{
    private const float TrackRadius = 9.5f;
    private const float TrackWidth = 2.4f;
    private const float FenceRadius = 12f;
    private const int TrackSegments = 64;
    private const int FencePosts = 40;

    public static void Build(World world)
    {
        var arena = world.CreateObject("Arena").Transform;
        // The flat layers sit at different heights so they don't flicker through each other: the
        // field at -0.02, the track from 0.01 up.
        GalleryScene.Shape(world, "Field", Mesh.Plane, GalleryMaterials.FieldGrass, new Vector3(0f, -0.02f, 0f), new Vector3(1200f, 1f, 1200f), 0f, arena);
        GalleryScene.Shape(world, "Arena grass", Mesh.Cylinder, GalleryMaterials.ArenaGrass, new Vector3(0f, -0.05f, 0f), new Vector3(2f * FenceRadius + 1f, 0.1f, 2f * FenceRadius + 1f), 0f, arena);
        AddTrack(world, arena);
        AddFence(world, arena);
    }

    private static void AddTrack(World world, Transform parent)
    {
        // About 1.01 long: the 0.93 arc of one segment plus 8 percent, so neighbours overlap along
        // the middle of the track.
        float length = MathF.Tau * TrackRadius / TrackSegments * 1.08f;
        for (int i = 0; i < TrackSegments; i++)
        {
            float angle = i * 360f / TrackSegments;
            // Overlapping neighbours alternate between 0.010 and 0.012. The segment count must
            // stay even, or the last and first pieces would share a height.
            var position = OnCircle(TrackRadius, angle) + new Vector3(0f, 0.01f + (i % 2) * 0.002f, 0f);
            GalleryScene.Shape(world, "Track", Mesh.Plane, GalleryMaterials.Track, position, new Vector3(length, 1f, TrackWidth), -angle + 90f, parent)
                .GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    private static void AddFence(World world, Transform parent)
    {
        // The arc between posts, about 1.885, is just over the straight distance of 1.883, so rail
        // ends reach into the posts.
        float rail = MathF.Tau * FenceRadius / FencePosts;
        for (int i = 0; i < FencePosts; i++)
        {
            float angle = i * 360f / FencePosts;
            GalleryScene.Shape(world, "Fence post", Mesh.Cube, GalleryMaterials.FenceWood, OnCircle(FenceRadius, angle) + new Vector3(0f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.22f), -angle, parent);
            // Posts are 9 degrees apart, so the rails are centred 4.5 degrees further on.
            float middle = angle + 180f / FencePosts;
            foreach (float height in new[] { 0.35f, 0.7f })
            {
                GalleryScene.Shape(world, "Fence rail", Mesh.Cube, GalleryMaterials.FenceWood, OnCircle(FenceRadius, middle) + new Vector3(0f, height, 0f), new Vector3(rail, 0.12f, 0.08f), -middle + 90f, parent);
            }
        }
    }

    /// <summary>A point on the ground at a compass angle (degrees from +x towards +z).</summary>
    private static Vector3 OnCircle(float radius, float degrees)
    {
        // This angle grows from +x to +z, against a positive turn about +y, which is why callers
        // negate it for the yaw.
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }
}
