using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>Moves a whole model tree onto one layer (the over-UI models: only their own camera sees them).</summary>
public static class LayerTree
{
    public static void Set(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        foreach (var child in root.Children)
        {
            Set(child, layer);
        }
    }
}
