using System.Diagnostics;
using Raylib_cs;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Input;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using WindowMode = Tumblewick.Platform.Services.WindowMode;

namespace Tumblewick.Desktop.Window;

/// <summary>The window could not be opened; the message is the one line shown.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>
/// The game's window: it owns the Raylib context, feeds input into the world at the start of each
/// frame, draws the scene and the overlays at the end, and keeps the window's size, focus and
/// close button in step with the world. In screenshot mode every frame is exactly 1/60 s.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private const float LongestFrame = Platform.Replay.ReplayLimits.LongestFrameSeconds;

    /// <summary>
    /// The smallest window the game allows: the screens scale by at least 0.625 (800 of 1280 wide,
    /// 450 of 720 high), where the texts' 12-pixel floor still fits them.
    /// </summary>
    public const int MinimumWidth = 800, MinimumHeight = 450;

    private const string NoWindow = "could not open a window: no display (DISPLAY and WAYLAND_DISPLAY are unset); --headless runs without one";

    private readonly LaunchOptions _options;
    private readonly int _shadowMapSize;
    private World _world;
    private SceneRenderer? _renderer;
    private readonly PointerInput _pointer = new();
    private readonly ShortcutBindings _shortcuts = new();
    private readonly IShortcutDevices _devices = new RaylibShortcutDevices();
    private readonly ScreenshotRequest? _screenshot;
    private readonly WindowSettings _windowSettings = new();
    private FocusWatch _focus;

    public GameWindow(World world, LaunchOptions options, int shadowMapSize = SceneRenderer.DefaultShadowMapSize)
    {
        _world = world;
        _options = options;
        if (!Raylib.IsWindowReady())
        {
            Open(options);
        }
        _shadowMapSize = shadowMapSize;
        _world = world;
        if (QuickClicksNote != null)
        {
            world.Log.Info(QuickClicksNote);
        }
        _focus = new FocusWatch(world.Lifecycle);
        _screenshot = options.ScreenshotPath == null ? null : new ScreenshotRequest(options.ScreenshotPath, options.ScreenshotAt);
        Bind(world);
    }

    /// <summary>
    /// Opens the native window on this thread, before there is a world to show in it: start-up
    /// opens it, <paramref name="hidden"/> until <see cref="Show"/>, while the content is checked and
    /// the game's host is made on another core. The constructor opens it otherwise.
    /// </summary>
    public static void Open(LaunchOptions options, bool hidden = false)
    {
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.All : TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (SoftwareGL ? 0 : ConfigFlags.Msaa4xHint) | (hidden ? ConfigFlags.HiddenWindow : 0));
        // Raylib's window set-up crashes the process when there is no display, so look first
        if (!HasDisplay())
        {
            throw new WindowUnavailableException(NoWindow);
        }
        if (X11Probe.Refusal() is { } refused)
        {
            throw new WindowUnavailableException(refused);
        }
        Raylib.InitWindow(Math.Max(options.Width, MinimumWidth), Math.Max(options.Height, MinimumHeight), "Tumblewick");
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException(NoWindow);
        }
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        WindowIcon.Apply();
        QuickClicksNote = QuickClickHook.TryInstall();
        // Escape is the game's Back shortcut, not a way out of the program
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!hidden)
        {
            Shown(options);
        }
    }

    /// <summary>Why quick clicks are not caught on this system, for the log; null where they are.</summary>
    public static string? QuickClicksNote { get; private set; }

    /// <summary>Shows a window that <see cref="Open"/> opened hidden.</summary>
    public static void Show(LaunchOptions options)
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Shown(options);
    }

    private static void Shown(LaunchOptions options)
    {
        if (options.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>
    /// Uploads the scene's textures and compiles its shaders (a part of the start-up work the loading
    /// screen shows); otherwise the first frame that draws the scene does it.
    /// </summary>
    public void LoadRenderer() => _renderer ??= new SceneRenderer(_world.Log.Info, _shadowMapSize);

    /// <summary>While set, frames show the UI over a plain background (the loading screen).</summary>
    public bool SceneHidden { get; set; }

    /// <summary>Draws one frame without moving time (the loading screen between pieces of start-up work).</summary>
    public void DrawStill() => _world.Step(0f);

    /// <summary>Follows a world that replaced the old one (a reset rebuilds the scene).</summary>
    public void Rebind(World world)
    {
        _world.InputPhase = null;
        _world.DrawPhase = null;
        _world = world;
        _focus = new FocusWatch(world.Lifecycle);
        Bind(world);
    }

    private void Bind(World world)
    {
        WindowSettings.OfferMonitorSizes(PlayerSettings.Of(world));
        world.InputPhase = _ => ReadInput();
        world.DrawPhase = _ => DrawFrame();
        UpdateScreenInfo();
    }

    /// <summary>Forced software OpenGL: multisampling there costs a third of the frame, so it is left off.</summary>
    public static bool SoftwareGL => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") == "1";

    /// <summary>Drawn over the scene in order; the first is the lowest.</summary>
    public List<IScreenOverlay> Overlays { get; } = [];

    public TimingOverlay Timing { get; } = new();

    /// <summary>Called at the end of the window's input each frame (the host records it, or hands over a replay's).</summary>
    public Action<World>? HostInput { get; set; }

    /// <summary>True when a replay supplies the input: the devices are not read.</summary>
    public bool ReplaysInput { get; set; }

    /// <summary>Set when the window plays a replay: it decides how many recorded frames each window frame runs.</summary>
    public Replays.ReplayPacer? Pacer { get; set; }

    /// <summary>Runs after every step of the world (the audio backend feeds its device here).</summary>
    public Action? AfterStep { get; set; }

    /// <summary>True when a screenshot was asked for and none was saved (it failed, or the window closed first).</summary>
    public bool ScreenshotFailed => _screenshot is { Saved: false };

    /// <summary>Runs frames until the window is closed, the game quits, or a time limit or screenshot ends it.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        while (!ShouldStop())
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = _screenshot != null ? FrameSeconds : (float)Math.Min(now - last, LongestFrame);
            last = now;
            if (Pacer != null)
            {
                StepReplay(Pacer);
            }
            else
            {
                _world.Step(delta);
            }
            AfterStep?.Invoke();
            if (_screenshot == null)
            {
                WaitForNextFrame(clock, now, _windowSettings.FrameSeconds);
            }
        }
    }

    public void Dispose()
    {
        _world.InputPhase = null;
        _world.DrawPhase = null;
        _renderer?.Dispose();
        Raylib.CloseWindow();
    }

    // only the last of a window frame's steps is drawn; a paused replay is drawn without a step
    private void StepReplay(Replays.ReplayPacer pacer)
    {
        var (frames, seen) = pacer.ThisFrame();
        var draw = _world.DrawPhase;
        for (int i = 0; i < frames && !pacer.Over; i++)
        {
            _world.DrawPhase = seen && i == frames - 1 ? draw : null;
            _world.Step(pacer.NextDelta);
        }
        _world.DrawPhase = draw;
        if (frames == 0)
        {
            DrawFrame();
        }
    }

    /// <summary>SIGTERM and SIGHUP close the window as its close button does.</summary>
    public QuitSignals? Signals { get; set; }

    private bool ShouldStop() =>
        Raylib.WindowShouldClose()
        || Signals is { Requested: true }
        || Pacer is { Over: true }
        || _world.QuitRequested
        || _screenshot is { Taken: true }
        || _options.QuitAfterReached(_world);

    /// <summary>Paces the frame to <paramref name="frameSeconds"/>; with vsync (0) the buffer swap paces it.</summary>
    private static void WaitForNextFrame(Stopwatch clock, double frameStart, float frameSeconds)
    {
        double wait = frameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
        if (wait > 0.002)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
        }
        while (clock.Elapsed.TotalSeconds - frameStart < frameSeconds)
        {
            Thread.SpinWait(64);
        }
    }

    private void ReadInput()
    {
        var settings = PlayerSettings.Of(_world);
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // through the settings, so the options page and the profile follow
            settings.WindowMode = settings.WindowMode == WindowMode.Borderless ? WindowMode.Windowed : WindowMode.Borderless;
            settings.Changed();
        }
        _windowSettings.Apply(settings, _options.WindowChosen || _screenshot != null);
        _shortcuts.Use(settings);
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            Timing.Toggle();
        }
        if (!ReplaysInput)
        {
            UpdateScreenInfo();
            ReadDevices();
        }
        HostInput?.Invoke(_world);
    }

    private void ReadDevices()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        _focus.See(focused);
        var input = _world.Input;
        if (focused)
        {
            input.KeyPressed = KeyName(Raylib.GetKeyPressed());
            // while a text field has the keyboard, letters and space are text, not driving or firing
            if (_world.Ui.FocusedInput == null)
            {
                _shortcuts.Apply(input.Actions, _devices);
            }
            else
            {
                KeyboardText.Read(input.Text, input.Actions);
            }
            _pointer.Read(input);
        }
        else
        {
            _pointer.CancelAll(input);
        }
    }

    private void DrawFrame()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        if (!SceneHidden)
        {
            LoadRenderer();
            _renderer!.Draw(_world, width, height);
        }
        else
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        foreach (var overlay in Overlays)
        {
            overlay.Draw(_world, width, height);
        }
        if (!SceneHidden)
        {
            _renderer?.DrawOverUi(_world, width, height);
        }
        Timing.Draw(_world, width, height);
        if (_screenshot != null && _screenshot.IsDue((float)Game.RunWorlds.SessionCarry.UnscaledSeconds(_world)))
        {
            _screenshot.Capture();
        }
        Raylib.EndDrawing();
    }

    private static string? KeyName(int key) => key == 0 ? null : ((KeyboardKey)key).ToString();

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Borderless over the whole monitor: no video mode switch, and the desktop stays as it was.</summary>
    private static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private void UpdateScreenInfo()
    {
        var screen = Screen.Of(_world);
        screen.Width = Raylib.GetScreenWidth();
        screen.Height = Raylib.GetScreenHeight();
        screen.Dpi = 96f * Raylib.GetWindowScaleDPI().X;
    }
}
