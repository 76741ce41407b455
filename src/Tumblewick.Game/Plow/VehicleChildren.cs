using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Plow;

/// <summary>Finds the parts of a vehicle model by name, however deep the model nests them.</summary>
public static class VehicleChildren
{
    public static GameObject? Named(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
            if (Named(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every part whose name starts with <paramref name="prefix"/>, in the model's order.</summary>
    public static List<GameObject> StartingWith(Transform root, string prefix, List<GameObject>? into = null)
    {
        into ??= [];
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                into.Add(child.GameObject);
            }
            StartingWith(child, prefix, into);
        }
        return into;
    }
}
