using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// Base of everything the UI draws or touches. A widget sits on a scene object under a
/// <see cref="UiCanvas"/>; its object's local position (x, y) is its pivot in reference pixels
/// relative to the parent, and its local scale scales it and its children.
///
/// Things to be aware of:
/// - Hiding the object hides the widget and its children; disabling only the widget component
///   hides that widget but still draws its children.
/// - Alpha is the widget's own unless an ancestor sets <see cref="FadesChildren"/>.
/// - Only widgets with <see cref="RaycastTarget"/> take touches; the topmost one under a finger wins.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Width and height in reference pixels, before scaling.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    public UiAlign Pivot { get; set; } = UiAlign.Center;

    /// <summary>The screen edge this widget follows when the window's shape differs from 16:9.</summary>
    public UiAlign Anchor { get; set; } = UiAlign.Center;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Draw order among siblings: higher draws later, on top.</summary>
    public int Depth { get; set; }

    /// <summary>Multiplies the alpha of every widget below this one (fading a whole panel).</summary>
    public bool FadesChildren { get; set; }

    /// <summary>True when touches stop at this widget (controls, and panels that must block aiming).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// Whether the keyboard and pad focus can land here (buttons and sliders only). Controls that
    /// have shortcuts of their own during play (drive arrows, fire) turn it off.
    /// </summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Among a screen's controls, the one with the highest priority takes the focus first.</summary>
    public int FocusPriority { get; set; }

    /// <summary>
    /// The widget whose rectangle stands for this control when the focus is on it (its ring, and
    /// where the arrows measure from): for an area bigger than the screen, such as "click to play".
    /// </summary>
    public Widget? FocusShownBy { get; set; }

    /// <summary>
    /// While this widget shows, Left and Right belong to the screen (a garage's strip steps with
    /// them): the focus moves with Up, Down and Tab only.
    /// </summary>
    public bool KeepsSideKeys { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    protected internal virtual void OnPointerDown(UiPointer pointer) { }

    protected internal virtual void OnPointerDrag(UiPointer pointer) { }

    protected internal virtual void OnPointerUp(UiPointer pointer) { }

    /// <summary>The finger was taken over by a scroll panel, or the widget went away under it.</summary>
    protected internal virtual void OnPointerCancel() { }
}
