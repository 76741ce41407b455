using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// What the host handed the world in one frame: its length, the screen size, the fingers (and
/// whether it reported any), the shortcut actions held, the axes pushed, and whether the
/// application was paused (the window lost focus). Everything else a frame does follows from these.
/// </summary>
public sealed record InputFrame(float Delta, int Width, int Height, IReadOnlyList<Touch> Touches, IReadOnlyList<string> Held, IReadOnlyList<(string Axis, Vector2 Value)> Axes, bool Paused = false, bool TouchesReported = false);
