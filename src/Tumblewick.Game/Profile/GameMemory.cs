using Tumblewick.Game.Messages;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile;

/// <summary>
/// The player profile, on "GameCentral". Loads the stored profile when created (writing the
/// first-start values into an empty store), before any other component reads it, and saves the
/// statistics when the application pauses or quits. Its fields are <see cref="GameMemoryShared"/>;
/// its operations live in the collaborators below. Other components find it once through
/// <see cref="Of"/>.
/// </summary>
public sealed class GameMemory : Component
{
    /// <summary>The gift for liking one of the social pages.</summary>
    public const int LikedPageGold = 1000;

    // scene-set: the buttons the tutorial hides
    public GameObject? GuiBM, GuiDM, GuiOP, IGPause, IGPow, IGMet;

    /// <summary>Day 0 of the daily calendar.</summary>
    public DateTime DateTimeStart = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public GameMemoryShared Memory { get; private set; } = null!;
    public ProfileWriter Writer { get; private set; } = null!;
    public ProfileSettings Settings { get; private set; } = null!;
    public AchievementQueue Achievements { get; private set; } = null!;
    public Wallet Wallet { get; private set; } = null!;
    public Unlocks Unlocks { get; private set; } = null!;
    public RunRecords Runs { get; private set; } = null!;
    public Leagues Leagues { get; private set; } = null!;
    public Statistics Stats { get; private set; } = null!;
    public DailyCalendar Calendar { get; private set; } = null!;


    protected override void Awake()
    {
        Memory = World.Record<GameMemoryShared>();
        Writer = new ProfileWriter(World.Prefs);
        Settings = ProfileSettings.Load(World);
        Achievements = new AchievementQueue(Memory, Writer, Settings.Achievements, World.Events);
        Wallet = new Wallet(Memory, Writer, Achievements, World);
        Unlocks = new Unlocks(Memory, Writer, Achievements);
        Runs = new RunRecords(Memory, Writer, Achievements, () => World.Record<Vehicle.MovementShared>().ShotsAvailable, World);
        Leagues = new Leagues(Memory, Writer, Achievements, World.Random);
        Stats = new Statistics(Memory, Writer);
        Calendar = new DailyCalendar(Memory, World.Record<Rewards.DailyTimerShared>(), Writer, Wallet, Achievements, World.Clock, DateTimeStart);
        World.SetService(this);
        bool firstStart = Writer.GetInt(ProfileKeys.FileExists) == 0;
        new ProfileLoad(this).Run();
        World.Log.Info(firstStart
            ? "profile: first start, wrote the first-start values"
            : $"profile: loaded, rank {Memory.CurrentMissionLvl}, league {Memory.CurrentLeague}, gold {Memory.Coins}, gems {Memory.Gems}");
        World.Events.Subscribe<ApplicationPaused>(OnApplicationPaused);
        World.Events.Subscribe<ApplicationResumed>(OnApplicationResumed);
        World.Events.Subscribe<ApplicationQuitting>(OnApplicationQuit);
        World.Events.Subscribe<InternetConfirmed>(OnInternetConfirmed);
    }

    // a desktop has a clock: from the first frame the daily knows today, with or without a server
    // (a server's first answer takes the date again)
    protected override void Start() => Calendar.retryGetTime();

    /// <summary>
    /// The store was just emptied for a fresh start: this profile stops saving, so nothing of it
    /// reaches the new one when the application pauses or the world is thrown away.
    /// </summary>
    public void Forget() => OnDestroy();

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<ApplicationPaused>(OnApplicationPaused);
        World.Events.Unsubscribe<ApplicationResumed>(OnApplicationResumed);
        World.Events.Unsubscribe<ApplicationQuitting>(OnApplicationQuit);
        World.Events.Unsubscribe<InternetConfirmed>(OnInternetConfirmed);
    }

    public void SOUNDTOGGLE()
    {
        Memory.SOUNDSTATE = Memory.SOUNDSTATE == 1 ? 0 : 1;
        Writer.SetInt(ProfileKeys.SOUNDSTATE, Memory.SOUNDSTATE);
        AudioListener.Of(World).Volume = Memory.SOUNDSTATE == 1 ? 1f : 0f;
    }

    /// <summary>The tutorial's last stage was cleared: the full game opens.</summary>
    public void CompleteTUT()
    {
        Achievements.AppendIfSignedIn(Achievements.Ids.TutorialDone);
        ShowTutorialHiddenButtons();
        Writer.SetInt(ProfileKeys.TUTORIALENABLED, Memory.TUTORIALENABLED = 0);
    }

    /// <summary>Starts the tutorial over; called right after the whole store was deleted, so nothing is stored.</summary>
    public void RESETTUT()
    {
        Memory.TuTReset = 1;
        Memory.TUTORIALENABLED = 1;
        Memory.TutorialLevels = 1;
        SetActive(false, IGMet, IGPow, IGPause);
    }

    public void ShowTutorialHiddenButtons() =>
        SetActive(true, GuiBM, GuiDM, GuiOP, IGMet, IGPow, IGPause);

    /// <summary>Pays the 1000-gold gift once per liked page.</summary>
    public void GiveLikedPageGifts()
    {
        if (Memory.GottenVHLGold == 0 && Memory.VHFBLiked == 1)
        {
            Wallet.FreeCoin(LikedPageGold);
            Writer.SetInt(ProfileKeys.GottenVHLGold, Memory.GottenVHLGold = 1);
        }
        if (Memory.GottenTWLGold == 0 && Memory.TWFBLiked == 1)
        {
            Wallet.FreeCoin(LikedPageGold);
            Writer.SetInt(ProfileKeys.GottenTWLGold, Memory.GottenTWLGold = 1);
        }
    }

    private void OnApplicationPaused(ApplicationPaused _) => Stats.SaveStats();

    private void OnApplicationResumed(ApplicationResumed _)
    {
        // time stopped by a screen still up (the pause screen, the lost daily) stays stopped;
        // any other stop must not outlast the window's return
        if (World.Time.TimeScale <= 0.01f && !World.Record<Round.PlayStateShared>().TimeHeldByScreen)
        {
            World.Time.TimeScale = 1f;
        }
        GiveLikedPageGifts();
        // a game left in the background may have slept through midnight
        Calendar.retryGetTime();
    }

    /// <summary>The connectivity check at start got its first answer: the daily calendar takes the date.</summary>
    private void OnInternetConfirmed(InternetConfirmed confirmed) => Calendar.retryGetTime();

    private void OnApplicationQuit(ApplicationQuitting _) => Stats.SaveStats();

    private static void SetActive(bool active, params GameObject?[] targets)
    {
        foreach (var target in targets)
        {
            target?.SetActive(active);
        }
    }
}
