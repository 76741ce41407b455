using System.Globalization;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// One screen or area of the front end: it owns its screens and the work of their buttons, and opens
/// and closes them when the menu history (<see cref="GUIMaster"/>) says so.
///
/// Things to be aware of:
/// - Each controller is a service of the world; others look it up once when they start.
/// - The history entries a controller answers for are named by <see cref="OwnMenus"/>; the history
///   calls <see cref="OpenMenu"/> and <see cref="CloseMenu"/> for them, never the other way round, so a
///   controller opens its own screen through <c>Master.MenuOpen</c> like everyone else.
/// </summary>
public abstract class ScreenController : Component
{
    // scene-set
    public GUIMaster Master = null!;

    /// <summary>The history entries whose screens this controller shows and hides.</summary>
    protected virtual IEnumerable<Menus> OwnMenus => [];

    private Missions.Missionsets? _missions;

    protected GUIMasterShared Gui => World.Record<GUIMasterShared>();

    protected PlayStateShared Play => World.Record<PlayStateShared>();

    /// <summary>The mission keeper, looked up on first use (the screens show its rows).</summary>
    protected Missions.Missionsets? Missions => _missions ??= World.GetService<Missions.Missionsets>();
    protected GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        foreach (var menu in OwnMenus)
        {
            Master.Register(menu, this);
        }
    }

    /// <summary>The history has recorded <paramref name="menu"/>: its screen shows.</summary>
    public virtual void OpenMenu(Menus menu) { }

    /// <summary>The history has let <paramref name="menu"/> go: its screen hides.</summary>
    public virtual void CloseMenu(Menus menu) { }

    /// <summary>The screen that can be hidden and shown again without touching the history, if any.</summary>
    public virtual GameObject? ScreenOf(Menus menu) => null;

    protected IApplication App => RecordingApplication.Of(World);

    protected LinkSettings Links => World.Settings.Get<LinkSettings>(LinkSettings.FileName);

    /// <summary>A screen that stops the run's time while it shows (the window's return leaves it stopped).</summary>
    protected void HoldTime(bool held)
    {
        World.Time.TimeScale = held ? 0f : 1f;
        Play.TimeHeldByScreen = held;
    }

    protected void SetMainCamera(bool on) => Master.SetMainCamera(on);

    /// <summary>A screen over the main menu closes: the background menu and the main camera return.</summary>
    protected void CloseOverMainMenu(GameObject panel) => Master.CloseOverMainMenu(panel);

    /// <summary>The three mission rows of a screen, from the slots' summaries.</summary>
    protected void ShowMissionRows(Screens.MissionRow[] rows)
    {
        if (Missions is not { } missions)
        {
            return;
        }
        for (int k = 0; k < rows.Length; k++)
        {
            rows[k].Show(missions.UpdateMissions(k), missions.SkipPrice(k));
        }
    }

    protected bool AnyMissionComplete() =>
        Missions is { } missions && Enumerable.Range(0, 3).Any(k => missions.UpdateMissions(k).Completed);

    protected void ShowRankBadge(Screens.RankBadge badge, bool briefingStars)
    {
        badge.ShowRank(Memory.CurrentMissionLvl);
        badge.ShowLeague(Memory.CurrentLeague);
        if (briefingStars)
        {
            badge.Stars.ShowBriefing(Memory.CurrentStars);
        }
        else
        {
            badge.Stars.Show(Memory.CurrentStars);
        }
    }

    /// <summary>Only the model at <paramref name="index"/> shows (none for an index outside the list).</summary>
    protected static void ShowOne(IReadOnlyList<GameObject> objects, int index)
    {
        if (objects.Count == 0)
        {
            return;
        }
        foreach (var obj in objects)
        {
            obj.SetActive(false);
        }
        if (index >= 0 && index < objects.Count)
        {
            objects[index].SetActive(true);
        }
    }

    /// <summary>A count or price grouped the way the current language writes numbers.</summary>
    protected string Number(long value) => Platform.Localisation.NumberFormat.Of(World, value);
}
