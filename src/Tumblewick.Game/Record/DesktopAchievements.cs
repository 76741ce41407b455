using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Record;

/// <summary>
/// The game as its own achievement service. Some unlocks count for a signed-in player only; the
/// player is always signed in to this service, so <c>AndroidIsSignedIn</c> is 1 in memory (the
/// stored key stays as first written) and no unlock is dropped. The queue "AndAchiementList" is kept as it is; the first unlock of each achievement
/// also stores its day and shows its banner, a repeat only appends to the queue.
/// </summary>
public sealed class DesktopAchievements : Component
{
    private Dictionary<string, DateTime> _dates = [];
    private UnlockBanner? _banner;

    public IReadOnlyDictionary<string, DateTime> Dates => _dates;

    public static DesktopAchievements? AddIfOwn(World world, GameObject central, UnlockBanner banner) =>
        world.GetService<LaunchSettings>() is { OwnAchievements: true } ? central.AddComponent(new DesktopAchievements { _banner = banner }) : null;

    protected override void Awake()
    {
        World.SetService(this);
        World.Record<GameMemoryShared>().AndroidIsSignedIn = 1;
        _dates = AchievementDates.Parse(World.Prefs.GetString(AchievementDates.Key));
        World.Events.Subscribe<AchievementUnlocked>(OnUnlocked);
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<AchievementUnlocked>(OnUnlocked);

    private void OnUnlocked(AchievementUnlocked unlocked)
    {
        if (_dates.ContainsKey(unlocked.Id))
        {
            return;
        }
        _dates[unlocked.Id] = World.Clock.LocalNow.Date;
        World.Prefs.SetString(AchievementDates.Key, AchievementDates.Format(_dates));
        World.Log.Info($"achievements: {unlocked.Id} unlocked at {World.Time.UnscaledNow:0.0} s");
        if (World.GetService<GameMemory>()?.Achievements.Ids is { } ids && AchievementBook.All(ids).FirstOrDefault(a => a.Id == unlocked.Id) is { } page)
        {
            _banner?.Show(page);
        }
    }
}
