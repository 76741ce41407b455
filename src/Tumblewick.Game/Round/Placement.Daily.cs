using Tumblewick.Game.Daily;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Round;

// The daily puzzle's reads: the day's tower, vehicle and shots from the catalogue.
public sealed partial class Placement
{
    /// <summary>The day's vehicle from the catalogue; the last one read when the day has no entry.</summary>
    public int ReadDailyWagon()
    {
        if (Profile.CurrentDailyDay <= RandomDailyList.Days && P.RandomListOfDailies?.Entry(Profile.CurrentDailyDay) is { } entry)
        {
            P.WagonDailyChosen = entry.WagonChosenToPlay;
        }
        return P.WagonDailyChosen;
    }

    /// <summary>The daily run's shots with the vehicle last read; 3 for no tower or a value that is no vehicle.</summary>
    public int ReadDaily() => DailySingleModule != null && P.DailyShots is { } shots
        ? DailyModuleInfo.ShotsFor(shots, P.WagonDailyChosen)
        : DailyModuleInfo.DefaultShots;

    /// <summary>The daily run is won or left: its tower is no longer kept for a restart.</summary>
    public void ForgetDailyTower() => SavedDaily = null;

    /// <summary>Loads the day's tower when the daily panel opens; a tower that cannot be read leaves none and says why.</summary>
    public void LoadDailySingleModule()
    {
        if (P.RandomListOfDailies?.Entry(Profile.CurrentDailyDay) is not { } entry || World.GetService<TowerLibrary>() is not { } towers)
        {
            DailySingleModule = null;
            return;
        }
        try
        {
            (DailySingleModule, P.DailyShots) = towers.LoadDaily(entry.ModuleChosenForThisDay);
        }
        catch (TowerFileException ex)
        {
            World.Log.Error("daily tower not loaded: " + ex.Message);
            DailySingleModule = null;
        }
    }
}
