using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>A wheel: a pivot on the axle carrying a tyre, a hub and a spoke bar so its turning shows.</summary>
internal static class WheelBuilder
{
    public readonly record struct Look(Material Tyre, Material Hub, Material Spoke);

    /// <summary>Adds one wheel named <paramref name="name"/> at the axle point; the side (−1 or 1) puts the hub outwards.</summary>
    public static ModelParts Add(ModelParts vehicle, string name, Vector3 axle, float diameter, float width, Look look, float side)
    {
        var wheel = vehicle.Pivot(name, axle);
        wheel.Tube("Tyre", look.Tyre, Vector3.Zero, new Vector3(diameter, width, diameter), ModelParts.AlongX);
        float outside = side * width * 0.5f;
        wheel.Tube("Hub", look.Hub, new Vector3(outside, 0f, 0f), new Vector3(diameter * 0.55f, 0.06f, diameter * 0.55f), ModelParts.AlongX);
        wheel.Box("Spoke", look.Spoke, new Vector3(outside + side * 0.03f, 0f, 0f), new Vector3(0.05f, diameter * 0.5f, diameter * 0.12f));
        return wheel;
    }

    /// <summary>A left and right wheel on one axle, named with the prefix and "Left"/"Right" as the driver sees them.</summary>
    public static void Pair(ModelParts vehicle, string name, float z, float track, float diameter, float width, Look look)
    {
        vehicle.Mirrored(side =>
        {
            // facing +Z with +Y up, negative x is the driver's right
            string label = side < 0f ? "Right" : "Left";
            Add(vehicle, name + label, new Vector3(side * track * 0.5f, diameter * 0.5f, z), diameter, width, look, side);
        });
    }
}
