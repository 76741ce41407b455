using System.Diagnostics;
using System.Numerics;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Platform.Core;

/// <summary>
/// One running game: its scene, physics, clock, delayed calls, routines, random source, preferences,
/// records and services. Worlds are independent; several can live in one process.
///
/// Frame order (<see cref="Step"/>): input and the UI's touch handling, physics steps of 0.02 s from scaled time (FixedUpdate,
/// simulation, contact and trigger callbacks), Update, due delayed calls, resumed routines,
/// animations and particles, LateUpdate, draw, end-of-frame destruction.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>Physics steps run per frame at most, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private readonly Dictionary<Type, object> _services = [];
    private bool _disposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new GameLog();
        Time = new Time();
        Scene = new Scene(this);
        Scheduler = new Scheduler(this);
        Routines = new Routines(this);
        Random = new RandomSource(options.Seed);
        Physics = new PhysicsWorld(this);
        Animations = new AnimationSystem(this);
        Ui = new UiSystem(this);
        Prefs = options.Preferences ?? new MemoryPreferences();
        RunHistory = options.RunHistory ?? new MemoryRunHistory();
        Clock = options.Clock ?? new SystemClock();
        Web = options.Web ?? new OfflineWebClient();
        Pictures = options.Pictures ?? new NoPictureDecoder();
        Settings = options.Settings ?? new SettingsStore(options.ContentRoot);
        ContentRoot = options.ContentRoot;
        Lifecycle = new AppLifecycle(Events);
    }

    public Time Time { get; }
    public Scene Scene { get; }
    public Scheduler Scheduler { get; }
    public Routines Routines { get; }
    public RandomSource Random { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animations { get; }
    public UiSystem Ui { get; }
    public InputState Input { get; } = new();
    public IPreferences Prefs { get; }
    public IRunHistory RunHistory { get; }
    public IClock Clock { get; }
    public IWebClient Web { get; }

    /// <summary>Makes pictures of downloaded bytes (the host's image decoder).</summary>
    public IPictureDecoder Pictures { get; }
    public SettingsStore Settings { get; }
    public GameLog Log { get; }
    public Records Records { get; } = new();

    /// <summary>Notifications between components: run ended, stage cleared, mission completed ...</summary>
    public EventChannel Events { get; } = new();
    public FrameTimings Timings { get; } = new();

    /// <summary>Pause, resume and quit as the host reports them; published on <see cref="Events"/>.</summary>
    public AppLifecycle Lifecycle { get; }
    public RunReport Report { get; } = new();
    public string? ContentRoot { get; }

    /// <summary>Errors thrown by components and logged (the world went on).</summary>
    public int ErrorCount => Log.ErrorCount;

    /// <summary>Called at the start of each frame (the host reads input here).</summary>
    public Action<World>? InputPhase { get; set; }

    /// <summary>Called after LateUpdate (the host draws here).</summary>
    public Action<World>? DrawPhase { get; set; }

    /// <summary>Set by the game or the host when the application should end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The process-wide record of type <typeparamref name="T"/> in this world.</summary>
    public T Record<T>() where T : class, new() => Records.Get<T>();

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public void Quit() => QuitRequested = true;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null) => Scene.Create(name, parent);

    /// <summary>
    /// Makes a fresh copy of <paramref name="template"/> at a world pose; its components wake
    /// after the builder has set every field.
    /// </summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Scene.BeginBatch();
        GameObject root;
        try
        {
            root = Scene.Create(template.Name, null);
            root.Transform.SetPositionAndRotation(position, rotation);
            template.Build(root);
            if (parent != null)
            {
                root.Transform.SetParent(parent, true);
            }
        }
        finally
        {
            Scene.EndBatch();
        }
        return root;
    }

    /// <summary>Within the batch, created objects wake only when it ends (scene building).</summary>
    public BatchScope BeginBatch()
    {
        Scene.BeginBatch();
        return new BatchScope(Scene);
    }

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public void Destroy(GameObject target) => Scene.QueueDestroy(target);

    public void Destroy(GameObject target, float delay)
    {
        if (delay <= 0f)
        {
            Scene.QueueDestroy(target);
            return;
        }
        var timer = CreateObject("destroy timer").AddComponent<DelayedDestroy>();
        timer.Target = target;
        timer.Invoke(timer.DestroyTarget, delay);
    }

    public void Destroy(Component target) => Scene.QueueDestroy(target);

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        long t0 = Stopwatch.GetTimestamp();
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame();
        InputPhase?.Invoke(this);
        Ui.Tick();
        long t1 = Stopwatch.GetTimestamp();
        Scene.RunPendingStarts();
        RunFixedSteps();
        long t2 = Stopwatch.GetTimestamp();
        Scene.RunPendingStarts();
        ForEachLive(static c => c.Traits.HasUpdate && !c.IdleInUpdate, static c => c.Update(), "Update");
        Scheduler.RunDue();
        Routines.ResumeAll();
        Animations.Tick(Time.DeltaTime);
        ForEachLive(static c => c.Traits.HasLateUpdate, static c => c.LateUpdate(), "LateUpdate");
        long t3 = Stopwatch.GetTimestamp();
        DrawPhase?.Invoke(this);
        long t4 = Stopwatch.GetTimestamp();
        Scene.FlushDestroyed();
        Time.EndFrame();
        Timings.Record(t0, t1, t2, t3, t4, Stopwatch.GetTimestamp());
    }

    internal void Guard(Component target, string phase, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            ReportError(target, phase, ex);
        }
    }

    internal void Guard(Component target, string phase, Action<Component> call)
    {
        try
        {
            call(target);
        }
        catch (Exception ex)
        {
            ReportError(target, phase, ex);
        }
    }

    internal void ReportError(Component? target, string phase, Exception ex)
    {
        string where = target == null ? "world" : $"{target.GetType().Name} on \"{SafeName(target)}\"";
        Log.Error($"{where} threw in {phase}: {ex}");
    }

    private static string SafeName(Component c)
    {
        try
        {
            return c.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }

    private void RunFixedSteps()
    {
        float frameDelta = Time.DeltaTime;
        int steps = 0;
        while (Time.Accumulator >= Time.FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            Time.Accumulator -= Time.FixedDeltaTime;
            Time.EnterFixedStep();
            ForEachLive(static c => c.Traits.HasFixedUpdate, static c => c.FixedUpdate(), "FixedUpdate");
            Physics.Step(Time.FixedDeltaTime);
            Time.LeaveFixedStep(frameDelta);
            Scene.RunPendingStarts();
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame)
        {
            // a frame far too long: drop the backlog instead of trying to catch up forever
            Time.Accumulator = Math.Min(Time.Accumulator, Time.FixedDeltaTime);
        }
    }

    private void ForEachLive(Func<Component, bool> wants, Action<Component> call, string phase)
    {
        var live = Scene.Live;
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = live[i];
            if (c == null || !c.IsLive || !c.IsStarted || !wants(c))
            {
                continue;
            }
            Guard(c, phase, call);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Scene.DestroyAll();
        Physics.Dispose();
        _disposed = true;
    }

    /// <summary>Ends a <see cref="BeginBatch"/> block and wakes what it built.</summary>
    public readonly struct BatchScope(Scene scene) : IDisposable
    {
        public void Dispose() => scene.EndBatch();
    }

    private sealed class DelayedDestroy : Component
    {
        public GameObject? Target { get; set; }

        public void DestroyTarget()
        {
            if (Target != null)
            {
                World.Destroy(Target);
            }
            World.Destroy(GameObject);
        }
    }
}
