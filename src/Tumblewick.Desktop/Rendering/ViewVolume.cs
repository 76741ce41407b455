using System.Numerics;
using Tumblewick.Platform.Mathematics;
using Camera = Tumblewick.Platform.Rendering.Camera;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// What a camera sees of a frame: whether a bounding sphere is inside its view, and how many pixels
/// across it shows. Under software GL every vertex sent is shaded on the CPU, seen or not.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _eye, _forward, _right, _up;
    private readonly float _near, _far;
    // the side planes' normals in the camera's (across, depth) plane: cosine and sine of the half angles
    private readonly float _cosVertical, _sinVertical, _cosHorizontal, _sinHorizontal;
    private readonly float _pixelsPerUnitAtDepthOne;

    public ViewVolume(Camera camera, int width, int height)
    {
        float aspect = (float)width / Math.Max(1, height);
        float tanVertical = MathF.Tan(camera.VerticalFieldOfView(aspect) * Euler.Deg2Rad * 0.5f);
        float halfVertical = MathF.Atan(tanVertical), halfHorizontal = MathF.Atan(tanVertical * aspect);
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        _right = camera.Transform.Right;
        _up = camera.Transform.Up;
        _near = camera.NearClip;
        _far = camera.FarClip;
        (_sinVertical, _cosVertical) = MathF.SinCos(halfVertical);
        (_sinHorizontal, _cosHorizontal) = MathF.SinCos(halfHorizontal);
        _pixelsPerUnitAtDepthOne = height * 0.5f / tanVertical;
    }

    /// <summary>False only when the whole sphere lies outside one of the view's six planes.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - _eye;
        float depth = Vector3.Dot(offset, _forward);
        if (depth < _near - radius || depth > _far + radius)
        {
            return false;
        }
        float across = MathF.Abs(Vector3.Dot(offset, _right)), upward = MathF.Abs(Vector3.Dot(offset, _up));
        return across * _cosHorizontal - depth * _sinHorizontal <= radius
            && upward * _cosVertical - depth * _sinVertical <= radius;
    }

    /// <summary>Whether the camera stands within <paramref name="distance"/> of the point, measured across the ground.</summary>
    public bool IsNear(Vector3 point, float distance)
    {
        float dx = point.X - _eye.X, dz = point.Z - _eye.Z;
        return dx * dx + dz * dz < distance * distance;
    }

    /// <summary>About how many pixels across the sphere shows (large when the camera is inside it).</summary>
    public float PixelsAcross(Vector3 centre, float radius)
    {
        float depth = Vector3.Dot(centre - _eye, _forward);
        return depth <= radius ? float.MaxValue : 2f * radius * _pixelsPerUnitAtDepthOne / depth;
    }
}
