using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// Lays a panel out right to left while the language reads that way: its direct children swap
/// sides (a row's label moves to the right of its switch), so do the window edges they are held
/// to, and left-aligned text aligns right. It
/// follows a language change at once, also while the panel is open.
/// </summary>
public sealed class RightToLeftMirror : Component
{
    private readonly List<(Transform Child, Vector3 Position)> _layout = [];
    private Localization? _localization;
    private bool _mirrored;
    private int _revision = -1;

    public static RightToLeftMirror On(GameObject panel) => panel.GetComponent<RightToLeftMirror>() ?? panel.AddComponent<RightToLeftMirror>();

    protected override void Awake()
    {
        _localization = World.GetService<Localization>();
        foreach (var child in Transform.Children)
        {
            _layout.Add((child, child.LocalPosition));
        }
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_localization == null || _localization.Revision == _revision)
        {
            return;
        }
        _revision = _localization.Revision;
        bool rtl = _localization.IsRightToLeft;
        if (rtl == _mirrored)
        {
            return;
        }
        _mirrored = rtl;
        foreach (var (child, position) in _layout)
        {
            child.LocalPosition = rtl ? position with { X = -position.X } : position;
            if (child.GameObject.GetComponent<Widget>() is { } widget)
            {
                widget.Pivot = Swap(widget.Pivot);
                // a widget held to one edge of a wide window goes to the other edge
                widget.Anchor = Swap(widget.Anchor);
            }
            if (child.GameObject.GetComponent<Label>() is { } label)
            {
                label.Alignment = label.Alignment switch { TextAlign.Left => TextAlign.Right, TextAlign.Right => TextAlign.Left, var a => a };
            }
        }
    }

    private static UiAlign Swap(UiAlign align) => align switch
    {
        UiAlign.Left => UiAlign.Right,
        UiAlign.Right => UiAlign.Left,
        UiAlign.TopLeft => UiAlign.TopRight,
        UiAlign.TopRight => UiAlign.TopLeft,
        UiAlign.BottomLeft => UiAlign.BottomRight,
        UiAlign.BottomRight => UiAlign.BottomLeft,
        _ => align,
    };
}
