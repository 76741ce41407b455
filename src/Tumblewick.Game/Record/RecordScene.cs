using Tumblewick.Game.Frontend;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Record;

/// <summary>The player's record: the run history, the desktop's own achievements with their banner, and the record pages.</summary>
public static class RecordScene
{
    public static void Build(World world, GameObject central, GUIMaster gui)
    {
        central.AddComponent<RunHistoryKeeper>();
        DesktopAchievements.AddIfOwn(world, central, UnlockBanner.Build(world));
        PlayerRecord.Build(world, central, gui);
    }
}
