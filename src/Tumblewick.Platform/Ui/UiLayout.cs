using System.Numerics;
using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// Turns the canvases' object trees into a flat list of widgets in window pixels, in drawing
/// order: canvases by sort order, then depth-first, siblings by depth. Objects scaled to 0 or
/// below in either axis are skipped with everything under them.
/// </summary>
internal sealed class UiLayout
{
    // lists kept from frame to frame: laying out allocates nothing
    private readonly List<UiNode> _nodes = [];
    private readonly List<UiCanvas> _canvasOrder = [];
    private readonly List<List<CoreTransform>> _siblingBuffers = [];
    private Vector2 _anchorReach;

    // the list itself, so a foreach over it takes the struct enumerator rather than a boxed one
    public List<UiNode> Nodes => _nodes;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; private set; } = 1f;

    public Vector2 WindowSize { get; private set; }

    public void Build(List<UiCanvas> canvases, int windowWidth, int windowHeight)
    {
        _nodes.Clear();
        WindowSize = new Vector2(windowWidth, windowHeight);
        Scale = UiSystem.ScaleFor(windowWidth, windowHeight);
        if (Scale <= 0f)
        {
            return;
        }
        // how far an edge anchor moves from where it sits in a 1280×720 window, in window pixels
        _anchorReach = (WindowSize - UiSystem.ReferenceSize * Scale) * 0.5f;
        var root = new Frame(WindowSize * 0.5f, new Vector2(Scale), 0f, 1f, UiRect.Unbounded);
        var sorted = SortedCanvases(canvases);
        for (int i = 0; i < sorted.Count; i++)
        {
            WalkChildren(sorted[i].Transform, root, 0);
        }
    }

    private List<UiCanvas> SortedCanvases(List<UiCanvas> canvases)
    {
        _canvasOrder.Clear();
        foreach (var canvas in canvases)
        {
            int at = _canvasOrder.Count;
            while (at > 0 && _canvasOrder[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }
            _canvasOrder.Insert(at, canvas);
        }
        return _canvasOrder;
    }

    private void WalkChildren(CoreTransform parent, in Frame frame, int level)
    {
        if (parent.ChildCount == 0)
        {
            return;
        }
        var children = OrderedChildren(parent, level);
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], frame, level + 1);
        }
    }

    private void Walk(CoreTransform t, in Frame parent, int level)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var scale = parent.Scale * new Vector2(t.LocalScale.X, t.LocalScale.Y);
        if (scale.X <= 0f || scale.Y <= 0f)
        {
            return;
        }
        var widget = obj.GetComponent<Widget>();
        var local = t.LocalPosition;
        var point = parent.Origin + Rotate(new Vector2(local.X * parent.Scale.X, -local.Y * parent.Scale.Y), parent.Rotation);
        if (widget != null && widget.Anchor != UiAlign.Center)
        {
            point += widget.Anchor.Side() * _anchorReach;
        }
        float rotation = parent.Rotation + ScreenRotation(t);
        var child = new Frame(point, scale, rotation, parent.Alpha, parent.Clip);
        if (widget != null && widget.Enabled)
        {
            var node = new UiNode(widget, point, widget.Size * scale, widget.Pivot.Fraction(), rotation, parent.Alpha * widget.Alpha, parent.Clip, scale);
            _nodes.Add(node);
            child = Inner(widget, node, child);
        }
        WalkChildren(t, child, level);
    }

    /// <summary>What a widget changes for its children: fading, and a scroll panel's clip and shift.</summary>
    private static Frame Inner(Widget widget, in UiNode node, Frame child)
    {
        if (widget.FadesChildren)
        {
            child = child with { Alpha = child.Alpha * widget.Alpha };
        }
        if (widget is ScrollPanel panel)
        {
            var shift = Rotate(new Vector2(panel.Offset.X * child.Scale.X, -panel.Offset.Y * child.Scale.Y), child.Rotation);
            child = child with { Origin = child.Origin + shift, Clip = child.Clip.Intersect(node.Rect) };
        }
        return child;
    }

    private List<CoreTransform> OrderedChildren(CoreTransform parent, int level)
    {
        while (_siblingBuffers.Count <= level)
        {
            _siblingBuffers.Add([]);
        }
        var buffer = _siblingBuffers[level];
        buffer.Clear();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            // stable insertion by depth: equal depths keep their creation order
            var child = parent.GetChild(i);
            int depth = DepthOf(child);
            int at = buffer.Count;
            while (at > 0 && DepthOf(buffer[at - 1]) > depth)
            {
                at--;
            }
            buffer.Insert(at, child);
        }
        return buffer;
    }

    private static int DepthOf(CoreTransform t) => t.GameObject.GetComponent<Widget>()?.Depth ?? 0;

    /// <summary>The object's turn about its z axis as seen on screen (clockwise degrees, y down).</summary>
    private static float ScreenRotation(CoreTransform t)
    {
        var q = t.LocalRotation;
        if (q.Z == 0f)
        {
            return 0f;
        }
        return -2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }
        float r = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(r);
        float sin = MathF.Sin(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private readonly record struct Frame(Vector2 Origin, Vector2 Scale, float Rotation, float Alpha, UiRect Clip);
}
