using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Rendering;
using RMesh = Raylib_cs.Mesh;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The GPU meshes of the engine's primitive shapes, each with the fit that centres it on its object:
/// cube, sphere and plane are 1 across; cylinder and cone 1 across and 1 tall; the capsule 1 across
/// and 2 tall like its collider; the torus lies flat.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private static readonly Matrix4x4 ConeFit = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
    private static readonly Matrix4x4 TorusFit = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    private readonly Dictionary<MeshShape, RMesh> _meshes;

    /// <param name="coarse">
    /// Fewer slices and stacks, for software GL: there every vertex of every copy is shaded on the
    /// CPU, and the round shapes' vertices were most of a frame. Shading is per pixel, so only the
    /// outlines get a little more angular.
    /// </param>
    public MeshLibrary(bool coarse)
    {
        int slices = coarse ? 16 : 24, stacks = coarse ? 10 : 14;
        _meshes = new()
        {
            [MeshShape.Cube] = Raylib.GenMeshCube(1f, 1f, 1f),
            [MeshShape.Sphere] = LatheMesh.Sphere(slices, stacks),
            [MeshShape.Cylinder] = LatheMesh.Cylinder(slices),
            [MeshShape.Cone] = LatheMesh.Cone(slices),
            [MeshShape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1),
            [MeshShape.Torus] = Raylib.GenMeshTorus(0.25f, 1f, slices, 12),
            [MeshShape.Capsule] = LatheMesh.Capsule(slices, 8),
        };
    }

    public RMesh Get(Platform.Rendering.Mesh mesh) => _meshes[mesh.Shape];

    /// <summary>What moves Raylib's mesh of a shape into place on its object (Raylib's cone stands on its base).</summary>
    public static Matrix4x4 FitOf(MeshShape shape) => shape switch
    {
        MeshShape.Cone => ConeFit,
        MeshShape.Torus => TorusFit,
        _ => Matrix4x4.Identity,
    };

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _meshes.Clear();
    }
}
