using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>
/// The box a model's visible parts fill, in the model root's own frame (so a turned model measures
/// the same), for framing cameras and checking that models fit where they go. Each primitive counts
/// by its unit box: 1 across, the capsule 2 tall, the torus 1.25 across and 0.25 thick.
/// </summary>
public static class ModelBounds
{
    public readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        public Vector3 Size => Max - Min;
    }

    public static Box Measure(GameObject root)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var half = HalfExtent(renderer.Mesh.Shape);
            var toModel = renderer.Transform.LocalToWorld * toRoot;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var point = Vector3.Transform(local, toModel);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return min.X > max.X ? default : new Box(min, max);
    }

    /// <summary>How many primitives the model draws: the figure the frame budget cares about.</summary>
    public static int Primitives(GameObject root) => root.GetComponentsInChildren<MeshRenderer>().Count;

    private static Vector3 HalfExtent(MeshShape shape) => shape switch
    {
        MeshShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        MeshShape.Torus => new Vector3(0.625f, 0.125f, 0.625f),
        _ => new Vector3(0.5f),
    };
}
