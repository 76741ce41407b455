using System.Diagnostics;
using Tumblewick.Desktop.Audio;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Bench;

/// <summary>
/// The game in its window as the window runner plays it (host input, run worlds, audio, the UI
/// overlay), stepped in fixed 1/60 s frames as fast as they draw, so each frame does a 60 Hz frame's
/// work. The built-in player plays.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    private readonly GameHost _host;
    private readonly GameWindow _window;
    private readonly UiOverlay _ui;
    private IAudioBackend _audio;

    public WindowGame(string dataDir, int seed, int width, int height)
    {
        var options = new LaunchOptions { Autoplay = true, Seed = seed, SeedGiven = true, DataDir = dataDir, Width = width, Height = height, WindowChosen = true };
        _host = new GameHost(options);
        _window = new GameWindow(_host.World, options);
        _ui = new UiOverlay();
        _window.Timing.Visible = Parts.Contains("timing", StringComparison.Ordinal);
        _window.Overlays.Add(new TimedOverlay(_ui, this));
        _window.HostInput = _host.HostInput;
        _host.StartInput();
        _audio = AudioBackend.Attach(_host.World);
        _host.Reloaded += world =>
        {
            _audio.Dispose();
            _window.Rebind(world);
            _audio = AudioBackend.Attach(world);
            Worlds++;
        };
    }

    public World World => _host.World;

    /// <summary>Worlds the game has moved to (one a run, and each reset).</summary>
    public int Worlds { get; private set; }

    /// <summary><c>TUMBLEWICK_WINDOW_PARTS=timing</c> shows the F3 panel.</summary>
    private static string Parts => Environment.GetEnvironmentVariable("TUMBLEWICK_WINDOW_PARTS") ?? "";

    /// <summary>Cleared, the frames leave the UI out, to see what it costs.</summary>
    public bool ShowsUi { get; set; } = true;

    /// <summary>Cleared, the sun casts no shadows (the game always has them on), to see what the shadow pass costs.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Milliseconds of the frames so far in each phase: fixed steps (physics), update, the 3D scene with the buffer swap, and the UI.</summary>
    public double FixedMs { get; private set; }
    public double UpdateMs { get; private set; }
    public double SceneMs { get; private set; }
    public double UiMs { get; private set; }

    /// <summary>True while a run is on (not the menus or an end screen).</summary>
    public bool InRun => World.Record<PlayStateShared>() is { CurrentlyIngame: true, CurrentlyEndGameMenu: false };

    /// <summary>One frame, returned in milliseconds: the world's step with its drawing, audio, and a new world when one is asked for.</summary>
    public double Frame()
    {
        var world = World;
        var timings = world.Timings;
        double fixedBefore = timings.TotalFixedMs, updateBefore = timings.TotalUpdateMs, drawBefore = timings.TotalDrawMs, uiBefore = UiMs;
        if (RenderList.Of(world).Sun is { } sun)
        {
            sun.Shadows = Shadows;
        }
        long start = Stopwatch.GetTimestamp();
        world.Step(GameWindow.FrameSeconds);
        FixedMs += timings.TotalFixedMs - fixedBefore;
        UpdateMs += timings.TotalUpdateMs - updateBefore;
        SceneMs += timings.TotalDrawMs - drawBefore - (UiMs - uiBefore);
        _audio.Update();
        _host.ReloadIfAsked();
        _host.StartRunWorldIfAsked();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Plays until a run is on and then <paramref name="frames"/> more, untimed.</summary>
    public void WarmUp(int frames)
    {
        for (int i = 0; i < 60 * 120 && !InRun; i++)
        {
            Frame();
        }
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    public void Dispose()
    {
        _audio.Dispose();
        _ui.Dispose();
        _window.Dispose();
        _host.Finish(0);
        _host.Dispose();
    }

    /// <summary>The UI overlay, its drawing timed.</summary>
    private sealed class TimedOverlay(UiOverlay ui, WindowGame game) : IScreenOverlay
    {
        public void Draw(World world, int windowWidth, int windowHeight)
        {
            if (!game.ShowsUi)
            {
                return;
            }
            long start = Stopwatch.GetTimestamp();
            ui.Draw(world, windowWidth, windowHeight);
            game.UiMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
