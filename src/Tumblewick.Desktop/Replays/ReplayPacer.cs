using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// Plays a replay in the window: the frames before the run are run through unseen, then the run
/// plays at 1×, 2× or 4× (keys 1, 2, 4), Space or P (the pad's start) pauses, and Escape (the
/// pad's east or back button) closes the window as any other window of the game. The corner shows
/// the speed.
/// </summary>
internal sealed class ReplayPacer(InputPlayback playback, long runStartFrame) : IScreenOverlay
{
    /// <summary>Frames run per window frame while catching up to the run's start.</summary>
    public const int CatchUpFrames = 600;

    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }
    public bool Over => playback.Done || Closed;

    /// <summary>The player closed the window before the run was over.</summary>
    public bool Closed { get; private set; }

    /// <summary>How many recorded frames this window frame plays, and whether they are drawn (a catch-up is not).</summary>
    public (int Frames, bool Seen) ThisFrame()
    {
        ReadKeys();
        if (playback.Position < runStartFrame)
        {
            return ((int)Math.Min(CatchUpFrames, runStartFrame - playback.Position), false);
        }
        return (Paused ? 0 : Speed, true);
    }

    public float NextDelta => playback.NextDelta;

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        string text = playback.Position < runStartFrame ? ">>" : Paused ? "II" : $"x{Speed}";
        int size = Math.Max(20, windowHeight / 24);
        // top left, under the score panel and clear of the pause button
        var at = new Vector2(size * 0.8f, windowHeight * 0.2f);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - size * 0.4f, at.Y - size * 0.25f, size * 2.8f, size * 1.5f), 0.4f, 6, new Color(20, 24, 40, 190));
        Raylib.DrawText(text, (int)at.X, (int)at.Y, size, new Color(255, 214, 90, 255));
    }

    private void ReadKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.One)) Speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two)) Speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four)) Speed = 4;
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P) || PadPressed(GamepadButton.MiddleRight)) Paused = !Paused;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.RightFaceRight) || PadPressed(GamepadButton.MiddleLeft)) Closed = true;
    }

    private static bool PadPressed(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);

    /// <summary>For a screenshot: starts at <paramref name="speed"/>.</summary>
    public void StartAt(int speed) => Speed = speed;
}
