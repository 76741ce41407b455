using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Rendering;
using RMesh = Raylib_cs.Mesh;

namespace Tumblewick.Desktop.Rendering;

/// <summary>How finely a round shape is cut: far copies, a few pixels across, take fewer slices.</summary>
internal enum MeshDetail
{
    Full,
    Far,
}

/// <summary>
/// The GPU meshes of the engine's primitive shapes, each with the fit that centres it on its object:
/// cube, sphere and plane are 1 across; cylinder and cone 1 across and 1 tall; the capsule 1 across
/// and 2 tall like its collider; the torus lies flat. Round shapes come in two details.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private static readonly Matrix4x4 ConeFit = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
    private static readonly Matrix4x4 TorusFit = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    private readonly Dictionary<(MeshShape, MeshDetail), RMesh> _meshes = [];

    /// <param name="coarse">
    /// Fewer slices and stacks, for software GL: there every vertex of every copy is shaded on the
    /// CPU, and the round shapes' vertices were most of a frame. Shading is per pixel, so only the
    /// outlines get a little more angular.
    /// </param>
    public MeshLibrary(bool coarse)
    {
        int slices = coarse ? 16 : 24, stacks = coarse ? 10 : 14;
        AddRound(MeshDetail.Full, slices, stacks, torusSides: 12, capsuleRings: 8);
        // half the slices: a copy a couple of dozen pixels across shows no difference in outline
        AddRound(MeshDetail.Far, slices / 2, stacks / 2 + 1, torusSides: 6, capsuleRings: 4);
        RMesh cube = Raylib.GenMeshCube(1f, 1f, 1f), plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        foreach (var detail in Enum.GetValues<MeshDetail>())
        {
            _meshes[(MeshShape.Cube, detail)] = cube;
            _meshes[(MeshShape.Plane, detail)] = plane;
        }
    }

    private void AddRound(MeshDetail detail, int slices, int stacks, int torusSides, int capsuleRings)
    {
        _meshes[(MeshShape.Sphere, detail)] = LatheMesh.Sphere(slices, stacks);
        _meshes[(MeshShape.Cylinder, detail)] = LatheMesh.Cylinder(slices);
        _meshes[(MeshShape.Cone, detail)] = LatheMesh.Cone(slices);
        _meshes[(MeshShape.Torus, detail)] = Raylib.GenMeshTorus(0.25f, 1f, slices, torusSides);
        _meshes[(MeshShape.Capsule, detail)] = LatheMesh.Capsule(slices, capsuleRings);
    }

    public RMesh Get(Platform.Rendering.Mesh mesh, MeshDetail detail = MeshDetail.Full) => _meshes[(mesh.Shape, detail)];

    /// <summary>Whether the shape is round, with a far detail of its own (boxes and planes have one cut only).</summary>
    public static bool HasDetails(MeshShape shape) => shape is not (MeshShape.Cube or MeshShape.Plane);

    /// <summary>The radius of a sphere round the unit mesh of a shape once fitted, centred on its object.</summary>
    public static float BoundingRadius(MeshShape shape) => shape switch
    {
        MeshShape.Cube => 0.867f,
        MeshShape.Sphere => 0.5f,
        MeshShape.Capsule => 1f,
        MeshShape.Torus => 0.63f,
        _ => 0.708f,
    };

    /// <summary>What moves Raylib's mesh of a shape into place on its object (Raylib's cone stands on its base).</summary>
    public static Matrix4x4 FitOf(MeshShape shape) => shape switch
    {
        MeshShape.Cone => ConeFit,
        MeshShape.Torus => TorusFit,
        _ => Matrix4x4.Identity,
    };

    public void Dispose()
    {
        // the cube and plane are shared by both details
        foreach (var ((shape, detail), mesh) in _meshes)
        {
            if (detail == MeshDetail.Full || (shape != MeshShape.Cube && shape != MeshShape.Plane))
            {
                Raylib.UnloadMesh(mesh);
            }
        }
        _meshes.Clear();
    }
}
