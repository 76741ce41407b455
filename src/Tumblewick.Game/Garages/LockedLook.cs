using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Garages;

/// <summary>
/// A showroom model drawn darkened while it is locked: each renderer takes a dim copy of its
/// material, and gets its own material back once the item is bought.
/// </summary>
public sealed class LockedLook
{
    public const float Dimming = 0.33f;

    private readonly List<(MeshRenderer Renderer, Material Own, Material Dark)> _parts = [];

    public LockedLook(GameObject model)
    {
        foreach (var renderer in Renderers(model.Transform))
        {
            if (renderer.Material is { } own)
            {
                var dark = own.Clone(own.Name + " (locked)");
                dark.Color = new Color(own.Color.R * Dimming, own.Color.G * Dimming, own.Color.B * Dimming, own.Color.A);
                dark.Emission = Color.Black;
                _parts.Add((renderer, own, dark));
            }
        }
    }

    public bool Locked { get; private set; }

    public void Show(bool locked)
    {
        Locked = locked;
        foreach (var (renderer, own, dark) in _parts)
        {
            renderer.Material = locked ? dark : own;
        }
    }

    private static IEnumerable<MeshRenderer> Renderers(Transform root)
    {
        if (root.GameObject.GetComponent<MeshRenderer>() is { } own)
        {
            yield return own;
        }
        foreach (var child in root.Children)
        {
            foreach (var renderer in Renderers(child))
            {
                yield return renderer;
            }
        }
    }
}
