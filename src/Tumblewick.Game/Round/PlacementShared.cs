namespace Tumblewick.Game.Round;

/// <summary>The round controller's flags and counters that the rest of the run reads and writes.</summary>
public sealed class PlacementShared
{
    public bool FirstRoundException = true;
    public bool LevelPlaying = false;
    public bool Resetting;
    public bool FloorMoving = false;
    public bool FMUP;
    public bool FMDOWN;
    public bool FlaggedAsHit;
    public float blockbangstatic;
    public int CowsSpawned;
    public int MaxCowSpwn = 3;
    public int PigChance;
    public int PigToSpawnChance;
    public bool SetPigThisRound;
    public bool PigSpawnedNow;
    public int PiggySpawned;
    public int PiggyShot;
    public int ThisMuchMetal;
    public bool PlayDaily = false;
    /// <summary>The shots of <see cref="Placement.DailySingleModule"/> per day's vehicle.</summary>
    public Towers.DailyShotsData? DailyShots;

    /// <summary>The daily catalogue, loaded with the towers.</summary>
    public Daily.RandomDailyList? RandomListOfDailies;

    /// <summary>The last day's vehicle read from the catalogue.</summary>
    public int WagonDailyChosen;

    /// <summary>The run now playing is one stage on the <see cref="ChosenTower"/>.</summary>
    public bool PlayTowerRun;
}
