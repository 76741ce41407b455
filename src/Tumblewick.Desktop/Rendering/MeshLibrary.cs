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
    private const int Slices = 24;

    private readonly Dictionary<MeshShape, (RMesh Mesh, Matrix4x4 Fit)> _meshes = [];

    public MeshLibrary()
    {
        Add(MeshShape.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(MeshShape.Sphere, Raylib.GenMeshSphere(0.5f, 14, Slices), Matrix4x4.Identity);
        Add(MeshShape.Cylinder, LatheMesh.Cylinder(Slices), Matrix4x4.Identity);
        Add(MeshShape.Cone, Raylib.GenMeshCone(0.5f, 1f, Slices), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Add(MeshShape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        Add(MeshShape.Torus, Raylib.GenMeshTorus(0.25f, 1f, Slices, 12), Matrix4x4.CreateRotationX(MathF.PI / 2f));
        Add(MeshShape.Capsule, LatheMesh.Capsule(Slices, 8), Matrix4x4.Identity);
    }

    public (RMesh Mesh, Matrix4x4 Fit) Get(Platform.Rendering.Mesh mesh) => _meshes[mesh.Shape];

    public void Dispose()
    {
        foreach (var (mesh, _) in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _meshes.Clear();
    }

    private void Add(MeshShape shape, RMesh mesh, Matrix4x4 fit) => _meshes[shape] = (mesh, fit);
}
