using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// The named children every vehicle model offers, and how to find them. Wheels turn about their
/// own local X (the axle); "Gun" yaws about its local Y and "GunPitch" below it pitches about its
/// local X (turning "Gun" alone by a full aim rotation works too); "Muzzle" sits at the barrel's
/// mouth and its forward is the firing direction.
/// </summary>
public static class VehicleParts
{
    public const string WheelPrefix = "Wheel";
    public const string Gun = "Gun";
    public const string GunPitch = "GunPitch";
    public const string Muzzle = "Muzzle";

    /// <summary>The front of the vehicle, where the sweeping trigger goes; on the train a real plow.</summary>
    public const string Plow = "Plow";

    /// <summary>The train's chimney top, where its smoke rises (forward points up).</summary>
    public const string Smoke = "Smoke";

    /// <summary>Where the chosen sheep rides, facing forward, at <see cref="SheepScale"/>.</summary>
    public const string SheepSeat = "SheepSeat";

    /// <summary>The sheep models are garage-sized; on a vehicle they ride at this scale.</summary>
    public const float SheepScale = 0.6f;

    /// <summary>The first descendant with the given name, depth first, or null.</summary>
    public static Transform? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
            var deeper = Find(child, name);
            if (deeper != null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>The vehicle's wheels, front to back as built.</summary>
    public static List<Transform> Wheels(Transform root)
    {
        var wheels = new List<Transform>();
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name.StartsWith(WheelPrefix, StringComparison.Ordinal))
            {
                wheels.Add(child);
            }
        }
        return wheels;
    }
}
