/*
 * Tests two rotated boxes for overlap by looking for an axis that separates them. Box turns a
 * collider into a world centre, axes and half sizes, Radius projects these onto an axis, and
 * Overlap compares the results on up to 15 axes.
 */
using System.Numerics;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Round;

/// <summary>Exact overlap of two box colliders as placed in the world (separating axes).</summary>
internal static class OrientedBoxes
{
    /// <summary>
    /// The shrink is taken off each half size, so touching boxes can pass as apart: unit cubes 1
    /// apart with shrink 0.01 reach 0.49 + 0.49 = 0.98, less than 1.
    /// </summary>
    public static bool Overlap(BoxCollider a, BoxCollider b, float shrink)
    {
        var (ca, axesA, ha) = Box(a, shrink);
        var (cb, axesB, hb) = Box(b, shrink);
        var candidates = new List<Vector3>(15);
        candidates.AddRange(axesA);
        candidates.AddRange(axesB);
        foreach (var u in axesA)
        {
            foreach (var v in axesB)
            {
                var cross = Vector3.Cross(u, v);
                // Parallel edges give a cross product near zero, which cannot be normalised.
                if (cross.LengthSquared() > 1e-8f)
                {
                    candidates.Add(Vector3.Normalize(cross));
                }
            }
        }
        var d = cb - ca;
        return candidates.All(axis => MathF.Abs(Vector3.Dot(d, axis)) <= Radius(axesA, ha, axis) + Radius(axesB, hb, axis));
    }

    private static float Radius(Vector3[] axes, Vector3 half, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));

    private static (Vector3 Centre, Vector3[] Axes, Vector3 Half) Box(BoxCollider box, float shrink)
    {
        var t = box.Transform;
        var half = Vector3.Abs(box.Size * t.LossyScale) / 2 - new Vector3(shrink);
        var axes = new[] { t.Right, t.Up, t.Forward };
        // A shrink larger than a thin box's half size would turn it negative; it stops at zero.
        return (t.TransformPoint(box.Center), axes, Vector3.Max(half, Vector3.Zero));
    }
}
