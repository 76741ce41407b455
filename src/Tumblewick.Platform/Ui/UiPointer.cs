using System.Numerics;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// A finger as a widget hears it: where it is (window pixels), how far it moved since the last
/// event (reference pixels, y up), whether it is over the widget, and the widget's rectangle.
/// </summary>
public readonly record struct UiPointer(int FingerId, Vector2 Position, Vector2 Delta, bool IsOver, UiRect WidgetRect);
