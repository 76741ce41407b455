using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Reminders;

/// <summary>
/// The badges on the main menu's shop, sheep, vehicle and friends buttons: an area not opened for
/// ten game starts shows its badge (the first such area only, in that order) until it is visited.
/// The game raises no notification while it is closed: the options' reminder switch only stores the choice.
/// </summary>
public sealed class ReminderScript : Component
{
    public const string ShopKey = StoredKeys.SessionsSinceShop;
    public const string SheepKey = StoredKeys.SessionsSinceSheep;
    public const string WagonKey = StoredKeys.SessionsSinceWagon;
    public const string FriendsKey = StoredKeys.SessionsSinceFriends;
    public const string StartsKey = StoredKeys.GameStarts;

    /// <summary>An area is overdue when its last visit is this many starts behind or more.</summary>
    public const int OverdueStarts = 10;

    // scene-set
    public GameObject? ShopReminder, SheepReminder, WagonReminder, FriendReminders, PressToPlay;

    /// <summary>Set to run the check again on the next frame.</summary>
    public bool RT;

    private ReminderScriptShared Shared => World.Record<ReminderScriptShared>();

    protected override void Awake() => World.SetService(this);

    protected override void Start()
    {
        var s = Shared;
        s.AmountOfGameStarts = World.Prefs.GetInt(StartsKey);
        // a run's own world is not a game start: only the game's first world counts one
        if (RunWorlds.RunWorldSwitch.AtGameStart(World))
        {
            World.Prefs.SetInt(StartsKey, ++s.AmountOfGameStarts);
        }
        s.AmountOfSessionsSinceShop = World.Prefs.GetInt(ShopKey);
        s.AmountOfSessionsSinceSheep = World.Prefs.GetInt(SheepKey);
        s.AmountOfSessionsSinceWagon = World.Prefs.GetInt(WagonKey);
        s.AmountOfSessionsSinceFriends = World.Prefs.GetInt(FriendsKey);
        CheckTimers();
    }

    protected override void Update()
    {
        if (RT)
        {
            RT = false;
            CheckTimers();
        }
    }

    /// <summary>Shows the badge of the first overdue area, or the play prompt when none is.</summary>
    public void CheckTimers()
    {
        var s = Shared;
        var areas = Areas();
        int overdue = Array.FindIndex(areas, a => s.AmountOfGameStarts - a.Mark > OverdueStarts - 1);
        for (int i = 0; i < areas.Length; i++)
        {
            areas[i].Badge?.SetActive(i == overdue);
        }
        PressToPlay?.SetActive(overdue < 0);
    }

    /// <summary>The area stored under <paramref name="PrefToUpdate"/> was opened: its mark moves to this start.</summary>
    /// <param name="TimerToUpdate">Not used; the menus pass the area's counter.</param>
    public void RefreshStartUpTimer(int TimerToUpdate, string PrefToUpdate)
    {
        _ = TimerToUpdate;
        var s = Shared;
        World.Prefs.SetInt(PrefToUpdate, s.AmountOfGameStarts);
        switch (PrefToUpdate)
        {
            case ShopKey:
                s.AmountOfSessionsSinceShop = s.AmountOfGameStarts;
                break;
            case SheepKey:
                s.AmountOfSessionsSinceSheep = s.AmountOfGameStarts;
                break;
            case WagonKey:
                s.AmountOfSessionsSinceWagon = s.AmountOfGameStarts;
                break;
            case FriendsKey:
                s.AmountOfSessionsSinceFriends = s.AmountOfGameStarts;
                break;
        }
        foreach (var area in Areas())
        {
            if (area.Key == PrefToUpdate)
            {
                area.Badge?.SetActive(false);
            }
        }
        PressToPlay?.SetActive(true);
    }

    /// <summary>The area stored under <paramref name="key"/> was visited now: its mark moves to this start.</summary>
    public void MarkVisit(string key) => RefreshStartUpTimer(0, key);

    private (string Key, int Mark, GameObject? Badge)[] Areas()
    {
        var s = Shared;
        return
        [
            (ShopKey, s.AmountOfSessionsSinceShop, ShopReminder),
            (SheepKey, s.AmountOfSessionsSinceSheep, SheepReminder),
            (WagonKey, s.AmountOfSessionsSinceWagon, WagonReminder),
            (FriendsKey, s.AmountOfSessionsSinceFriends, FriendReminders),
        ];
    }
}
