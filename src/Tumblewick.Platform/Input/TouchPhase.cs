namespace Tumblewick.Platform.Input;

/// <summary>Where a finger is in its life: the mouse reports itself as finger 0 with the same phases.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
