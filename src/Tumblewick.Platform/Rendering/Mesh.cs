namespace Tumblewick.Platform.Rendering;

/// <summary>The primitive shapes models are built from.</summary>
public enum MeshShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
    Torus,
}

/// <summary>A mesh by shape: a unit primitive (1 unit across) scaled by its object's transform.</summary>
public sealed record Mesh(MeshShape Shape)
{
    public static readonly Mesh Cube = new(MeshShape.Cube);
    public static readonly Mesh Sphere = new(MeshShape.Sphere);
    public static readonly Mesh Cylinder = new(MeshShape.Cylinder);
    public static readonly Mesh Capsule = new(MeshShape.Capsule);
    public static readonly Mesh Plane = new(MeshShape.Plane);
    public static readonly Mesh Cone = new(MeshShape.Cone);
    public static readonly Mesh Torus = new(MeshShape.Torus);
}
