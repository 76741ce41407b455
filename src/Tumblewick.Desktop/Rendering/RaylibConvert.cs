using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using RColor = Raylib_cs.Color;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The one place where engine types become Raylib types. Raylib keeps its matrices for column
/// vectors (translation in M14..M34 as seen through System.Numerics); the engine's Transform builds
/// them for row vectors, so model matrices cross over transposed.
/// </summary>
internal static class RaylibConvert
{
    public static RColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Matrix4x4 ToRaylib(Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);

    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);

    /// <summary>The model matrix of an object: its world pose and scale, then the mesh's own fit.</summary>
    public static Matrix4x4 ModelMatrix(Transform transform, in Matrix4x4 meshFit) =>
        ToRaylib(meshFit * transform.LocalToWorld);

    /// <summary>A Raylib camera looking where the engine camera looks (both right-handed, y up).</summary>
    public static Raylib_cs.Camera3D ToRaylib(Camera camera) => new()
    {
        Position = camera.Transform.Position,
        Target = camera.Transform.Position + camera.Transform.Forward,
        Up = camera.Transform.Up,
        FovY = camera.FieldOfView,
        Projection = Raylib_cs.CameraProjection.Perspective,
    };

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
