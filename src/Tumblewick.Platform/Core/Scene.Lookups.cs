namespace Tumblewick.Platform.Core;

// Finding objects by name, tag or component, depth-first from the roots.
public sealed partial class Scene
{
    /// <summary>The first active object with that name, searched depth-first from the roots.</summary>
    public GameObject? Find(string name) => FindFirst(new Match(name, null, true, null));

    public GameObject? FindIncludingInactive(string name) => FindFirst(new Match(name, null, false, null));

    public GameObject? FindWithTag(string tag) => FindFirst(new Match(null, tag, true, null));

    /// <summary>The first active object with <paramref name="tag"/> that also passes <paramref name="also"/>.</summary>
    public GameObject? FindWithTag(string tag, Func<GameObject, bool> also) => FindFirst(new Match(null, tag, true, also));

    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        Walk(o =>
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                found.Add(o);
            }
            return false;
        });
        return found;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        T? result = null;
        Walk(o =>
        {
            result = o.ActiveInHierarchy ? o.GetComponent<T>() : null;
            return result != null;
        });
        return result;
    }

    public int CountObjects()
    {
        int n = 0;
        Walk(_ =>
        {
            n++;
            return false;
        });
        return n;
    }

    /// <summary>What a search by name or tag asks of an object; a value, so a search makes no closures.</summary>
    private readonly record struct Match(string? Name, string? Tag, bool ActiveOnly, Func<GameObject, bool>? Also)
    {
        public bool Passes(GameObject o) =>
            (Name == null || o.Name == Name) && (Tag == null || o.Tag == Tag) && (!ActiveOnly || o.ActiveInHierarchy) && (Also == null || Also(o));
    }

    /// <summary>Depth-first from the roots, as <see cref="Walk"/> goes.</summary>
    private GameObject? FindFirst(in Match match)
    {
        foreach (var root in _roots)
        {
            if (FindFrom(root.Transform, match) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindFrom(Transform t, in Match match)
    {
        if (match.Passes(t.GameObject))
        {
            return t.GameObject;
        }
        foreach (var child in t.Children)
        {
            if (FindFrom(child, match) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Depth-first over every object; the visitor returns true to stop.</summary>
    private void Walk(Func<GameObject, bool> visit)
    {
        foreach (var root in _roots)
        {
            if (WalkFrom(root.Transform, visit))
            {
                return;
            }
        }
    }

    private static bool WalkFrom(Transform t, Func<GameObject, bool> visit)
    {
        if (visit(t.GameObject))
        {
            return true;
        }
        foreach (var child in t.Children)
        {
            if (WalkFrom(child, visit))
            {
                return true;
            }
        }
        return false;
    }
}
