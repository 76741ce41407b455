using Raylib_cs;

namespace Tumblewick.Desktop.Rendering;

/// <summary>One ring of a turned outline: its radius and height, the normal (radial, up), and whether it lies on a flat cap.</summary>
internal readonly record struct LatheRing(float Radius, float Y, float NormalRadial, float NormalUp, bool Cap = false);

/// <summary>
/// Meshes turned around the y axis from an outline, top to bottom. Side rings wrap the texture once
/// around; cap rings map it flat from above, so a disc shows its texture undistorted.
/// </summary>
internal static class LatheMesh
{
    // a sine's rounding leaves the poles a hair off the axis
    private const float PointRadius = 1e-6f;

    public static unsafe Mesh Build(IReadOnlyList<LatheRing> outline, int slices)
    {
        int rows = outline.Count, columns = slices + 1;
        var indices = Indices(outline, slices);
        var mesh = new Mesh { VertexCount = rows * columns, TriangleCount = indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        int v = 0;
        for (int row = 0; row < rows; row++)
        {
            var ring = outline[row];
            for (int col = 0; col < columns; col++, v++)
            {
                float phi = col * MathF.Tau / slices;
                float x = ring.Radius * MathF.Cos(phi), z = ring.Radius * MathF.Sin(phi);
                Put3(mesh.Vertices, v, x, ring.Y, z);
                Put3(mesh.Normals, v, ring.NormalRadial * MathF.Cos(phi), ring.NormalUp, ring.NormalRadial * MathF.Sin(phi));
                mesh.TexCoords[v * 2] = ring.Cap ? x + 0.5f : (float)col / slices;
                mesh.TexCoords[v * 2 + 1] = ring.Cap ? z + 0.5f : (float)row / (rows - 1);
            }
        }
        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// The triangles between each pair of rings, counter-clockwise seen from outside (vertex row * (slices + 1) + column).
    /// Rings at one place (where a side meets a cap, with another normal) have no band between them,
    /// and a band to a point is a fan: software GL sets up every triangle sent, empty or not.
    /// </summary>
    public static List<ushort> Indices(IReadOnlyList<LatheRing> outline, int slices)
    {
        int columns = slices + 1;
        var indices = new List<ushort>();
        for (int row = 0; row < outline.Count - 1; row++)
        {
            LatheRing upper = outline[row], lower = outline[row + 1];
            if (upper.Radius == lower.Radius && upper.Y == lower.Y)
            {
                continue;
            }
            for (int col = 0; col < slices; col++)
            {
                ushort a = (ushort)(row * columns + col), d = (ushort)(a + 1);
                ushort b = (ushort)(a + columns), c = (ushort)(b + 1);
                if (lower.Radius > PointRadius)
                {
                    indices.AddRange([a, c, b]);
                }
                if (upper.Radius > PointRadius)
                {
                    indices.AddRange([a, d, c]);
                }
            }
        }
        return indices;
    }

    /// <summary>A capsule 1 across and 2 tall, like its collider.</summary>
    public static Mesh Capsule(int slices, int capRings) => Build(CapsuleOutline(capRings), slices);

    /// <summary>A sphere 1 across, with shared vertices: Raylib's own repeats each one about six times, and software GL shades every copy.</summary>
    public static Mesh Sphere(int slices, int stacks) => Build(SphereOutline(stacks), slices);

    /// <summary>A cone 1 across and 1 tall standing on its base at y = 0, as Raylib's, with shared vertices.</summary>
    public static Mesh Cone(int slices) => Build(ConeOutline(), slices);

    /// <summary>A cylinder 1 across and 1 tall, centred, with flat-mapped caps.</summary>
    public static Mesh Cylinder(int slices) => Build(CylinderOutline(), slices);

    public static List<LatheRing> CapsuleOutline(int capRings)
    {
        var outline = new List<LatheRing>();
        for (int k = 0; k <= capRings; k++)
        {
            float theta = k * (MathF.PI / 2f) / capRings;
            outline.Add(new LatheRing(0.5f * MathF.Sin(theta), 0.5f + 0.5f * MathF.Cos(theta), MathF.Sin(theta), MathF.Cos(theta)));
        }
        for (int k = 0; k <= capRings; k++)
        {
            float theta = MathF.PI / 2f + k * (MathF.PI / 2f) / capRings;
            outline.Add(new LatheRing(0.5f * MathF.Sin(theta), -0.5f + 0.5f * MathF.Cos(theta), MathF.Sin(theta), MathF.Cos(theta)));
        }
        return outline;
    }

    public static List<LatheRing> SphereOutline(int stacks)
    {
        var outline = new List<LatheRing>();
        for (int k = 0; k <= stacks; k++)
        {
            float theta = k * MathF.PI / stacks;
            outline.Add(new LatheRing(0.5f * MathF.Sin(theta), 0.5f * MathF.Cos(theta), MathF.Sin(theta), MathF.Cos(theta)));
        }
        return outline;
    }

    public static List<LatheRing> ConeOutline()
    {
        // the side's normal leans up by the slope of a half-unit radius over a unit height
        float radial = 1f / MathF.Sqrt(1.25f), up = 0.5f / MathF.Sqrt(1.25f);
        return
        [
            new LatheRing(0f, 1f, radial, up),
            new LatheRing(0.5f, 0f, radial, up),
            new LatheRing(0.5f, 0f, 0f, -1f, Cap: true),
            new LatheRing(0f, 0f, 0f, -1f, Cap: true),
        ];
    }

    public static List<LatheRing> CylinderOutline() =>
    [
        new LatheRing(0f, 0.5f, 0f, 1f, Cap: true),
        new LatheRing(0.5f, 0.5f, 0f, 1f, Cap: true),
        new LatheRing(0.5f, 0.5f, 1f, 0f),
        new LatheRing(0.5f, -0.5f, 1f, 0f),
        new LatheRing(0.5f, -0.5f, 0f, -1f, Cap: true),
        new LatheRing(0f, -0.5f, 0f, -1f, Cap: true),
    ];

    private static unsafe void Put3(float* array, int index, float x, float y, float z)
    {
        array[index * 3] = x;
        array[index * 3 + 1] = y;
        array[index * 3 + 2] = z;
    }
}
