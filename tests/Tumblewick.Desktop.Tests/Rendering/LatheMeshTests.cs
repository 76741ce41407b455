/*
 * Rebuilds the triangles of each lathe shape from its outline and index list, and checks that they
 * form a closed solid facing outwards. Vertex positions are not read from a mesh but worked out by
 * Position, which relies on the vertex numbering: ring after ring, Slices + 1 vertices in each.
 * Key then names an edge by its rounded end points, so that triangles with different vertex
 * numbers at the same place count as neighbours.
 */
using System.Numerics;
using Tumblewick.Desktop.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class LatheMeshTests
{
    private const int Slices = 16;

    /// <summary>
    /// The cylinder is two caps and 16 rectangles of height 1. The cone is one base and 16
    /// triangles, whose slant height follows from height 1 and the apothem by Pythagoras. NaN means
    /// that the area is not checked.
    /// </summary>
    public static TheoryData<string, float, float> Shapes => new()
    {
        // the outline, the area of its 16-sided solid, and a point inside it
        { "cylinder", 2f * PolygonArea(0.5f) + Slices * Side(0.5f) * 1f, 0f },
        { "cone", PolygonArea(0.5f) + Slices * 0.5f * Side(0.5f) * MathF.Sqrt(1f + Apothem(0.5f) * Apothem(0.5f)), 0.5f },
        { "capsule", float.NaN, 0f },
        { "sphere", float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_has_area_and_faces_out_and_together_they_close_the_solid(string shape, float area, float insideY)
    {
        var outline = shape switch
        {
            "cylinder" => LatheMesh.CylinderOutline(),
            "cone" => LatheMesh.ConeOutline(),
            "capsule" => LatheMesh.CapsuleOutline(4),
            _ => LatheMesh.SphereOutline(6),
        };
        var indices = LatheMesh.Indices(outline, Slices);
        var inside = new Vector3(0f, insideY, 0f);
        float total = 0f;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < indices.Count; i += 3)
        {
            Vector3 a = Position(outline, indices[i]), b = Position(outline, indices[i + 1]), c = Position(outline, indices[i + 2]);
            // The cross product's length is twice the triangle's area, hence the half below, and
            // its direction follows the winding. It must point away from the inside point;
            // swapping two indices would turn it round.
            var normal = Vector3.Cross(b - a, c - a);
            Assert.True(normal.Length() > 1e-5f, $"triangle {i / 3} is empty");
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f - inside) > 0f, $"triangle {i / 3} faces in");
            total += normal.Length() / 2f;
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                edges[Key(from, to)] = edges.GetValueOrDefault(Key(from, to)) + 1;
            }
        }
        // closed: every edge (by position, whatever its normals) is shared by exactly two triangles
        Assert.All(edges.Values, count => Assert.Equal(2, count));
        if (!float.IsNaN(area))
        {
            Assert.Equal(area, total, 3);
        }
    }

    private static (Vector3, Vector3) Key(Vector3 a, Vector3 b)
    {
        // Ordering the ends by X, then Y, then Z gives an edge the same key whichever way a
        // triangle runs along it.
        a = Round(a);
        b = Round(b);
        return a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
    }

    /// <summary>
    /// Rounding merges corners that differ only by float error, such as those at angle 0 and at a
    /// full turn. Adding 0f turns a negative zero into plain zero.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    private static Vector3 Position(List<LatheRing> outline, int index)
    {
        // With 17 vertices to a ring, index 20 is ring 1, slice 3. Index 16 repeats the place of
        // index 0 after a full turn.
        var ring = outline[index / (Slices + 1)];
        float phi = index % (Slices + 1) * MathF.Tau / Slices;
        return new Vector3(ring.Radius * MathF.Cos(phi), ring.Y, ring.Radius * MathF.Sin(phi));
    }

    /// <summary>
    /// Chord of one slice: about 0.195 for radius 0.5.
    /// </summary>
    private static float Side(float radius) => 2f * radius * MathF.Sin(MathF.PI / Slices);

    private static float Apothem(float radius) => radius * MathF.Cos(MathF.PI / Slices);

    /// <summary>
    /// Sixteen triangles from the centre: about 0.765 for radius 0.5, against 0.785 for the full
    /// circle.
    /// </summary>
    private static float PolygonArea(float radius) => Slices / 2f * radius * radius * MathF.Sin(MathF.Tau / Slices);
}
