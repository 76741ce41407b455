using Tumblewick.Game.Frontend;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>A headless game on the main menu, past the tutorial (unless asked to keep it), stepped at 60 Hz.</summary>
internal sealed class FrontendWorld : IDisposable
{
    public FrontendWorld(int seed = 2, IPreferences? prefs = null, IClock? clock = null, bool tutorial = false, int width = 1280, int height = 720, string? dataFolder = null)
    {
        World = new World(new WorldOptions { Seed = seed, Preferences = prefs ?? new MemoryPreferences(), Clock = clock, ContentRoot = ContentLocator.Find() });
        World.SetService(new ScreenInfo { Width = width, Height = height });
        if (dataFolder != null)
        {
            World.SetService(new LaunchSettings { DataFolder = dataFolder });
        }
        World.InputPhase = w =>
        {
            w.Input.SetTouches(_touches);
            foreach (var action in _actions)
            {
                w.Input.Actions.Hold(action);
            }
            _actions.Clear();
            w.Input.KeyPressed = _key;
            _key = null;
        };
        GameScene.Build(World);
        if (!tutorial)
        {
            Memory.TUTORIALENABLED = 0;
            Memory.TutorialLevels = 0;
        }
        World.Frames(1);
        Gui = World.GetService<GUIMaster>()!;
    }

    private readonly List<Touch> _touches = [];
    private readonly List<string> _actions = [];
    private string? _key;

    public World World { get; }
    public GUIMaster Gui { get; }
    public GaragesController Garages => World.GetService<GaragesController>()!;
    public DailyController DailyMenu => World.GetService<DailyController>()!;
    public EndScreenController EndScreen => World.GetService<EndScreenController>()!;
    public RunController Run => World.GetService<RunController>()!;
    public ShopController ShopMenu => World.GetService<ShopController>()!;
    public OnlineController OnlineMenu => World.GetService<OnlineController>()!;
    public RatingController RatingMenu => World.GetService<RatingController>()!;
    public OptionsController OptionsMenu => World.GetService<OptionsController>()!;
    public Missionsets Missions => World.GetService<Missionsets>()!;
    public GameMemoryShared Memory => World.Record<GameMemoryShared>();
    public GUIMasterShared Flags => World.Record<GUIMasterShared>();
    public PlayStateShared Play => World.Record<PlayStateShared>();
    public MovementShared Movement => World.Record<MovementShared>();
    public MissionsetsShared Slots => World.Record<MissionsetsShared>();

    public void Seconds(float seconds) => World.Seconds(seconds);

    /// <summary>Finishes slot 0's mission (two shots fired) and gives it <paramref name="stars"/> stars.</summary>
    public void CompleteFirstMission(int stars)
    {
        Memory.StarsByMis1 = stars;
        // a fresh profile's first mission counts shots fired
        Memory.GMShotsFired = Memory.MissionANeeded1;
        Missions.MissionCheck();
        Missions.MissionCheck();
        Assert.True(Missions.UpdateMissions(0).Completed);
    }

    /// <summary>A finger taps the middle of <paramref name="widget"/> as it is laid out on screen.</summary>
    public void Tap(Widget widget)
    {
        World.Frames(1);
        var node = World.Ui.Nodes.Single(n => n.Widget == widget);
        var at = node.Rect.Center;
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended })
        {
            _touches.Add(new Touch(0, at, Vector2.Zero, phase));
            World.Frames(1);
            _touches.Clear();
        }
        World.Frames(1);
    }

    /// <summary>A key or gamepad button bound to <paramref name="action"/> is pressed for one frame.</summary>
    public void Press(string action)
    {
        _actions.Add(action);
        World.Frames(2);
    }

    /// <summary>The host reports a key (by name) as pressed in the next frame, for a key being bound.</summary>
    public void PressKey(string name)
    {
        _key = name;
        World.Frames(2);
    }

    /// <summary>One key that holds several actions (Space: fire and submit) is pressed for one frame.</summary>
    public void PressAll(string[] actions)
    {
        _actions.AddRange(actions);
        World.Frames(2);
    }

    /// <summary>A key or gamepad button bound to <paramref name="action"/> is held down for a while.</summary>
    public void Hold(string action, float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Stepping.Frame); i++)
        {
            _actions.Add(action);
            World.Step(Stepping.Frame);
        }
        World.Step(Stepping.Frame);
    }

    public void Dispose() => World.Dispose();
}
