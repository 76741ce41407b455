using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Profile;

/// <summary>
/// Unlocked achievements, recorded rather than reported: each unlock appends its identifier and a
/// comma to the stored queue, oldest first. Nothing removes entries or skips repeats; whatever
/// hands the queue to an achievements service reads that text.
/// </summary>
public sealed class AchievementQueue(GameMemoryShared memory, ProfileWriter writer, AchievementIds ids, EventChannel? events = null)
{
    public AchievementIds Ids { get; } = ids;

    /// <summary>The queue as stored.</summary>
    public string Stored => writer.GetString(StoredKeys.AchievementQueue);

    /// <summary>Appends to the queue and tells the world (the desktop shows the unlock).</summary>
    public void Append(string id)
    {
        writer.SetString(StoredKeys.AchievementQueue, Stored + id + ",");
        events?.Publish(new AchievementUnlocked(id));
    }

    /// <summary>Marks the queue as holding news before appending, whether or not the player is signed in.</summary>
    public void AppendFlagged(string id)
    {
        writer.SetInt(StoredKeys.AchievementsUnread, 0);
        Append(id);
    }

    public void AppendIfSignedIn(string id)
    {
        if (memory.AndroidIsSignedIn == 1)
        {
            Append(id);
        }
    }
}
