using Tumblewick.Platform.Core;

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
    public List<GameObject> CowPosList = [];
    public List<GameObject> RocketCowAlone = [];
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
    public Template? SavedDaily;
    public Template? DailySingleModule;

    /// <summary>The shots of <see cref="DailySingleModule"/> per day's vehicle.</summary>
    public Towers.DailyShotsData? DailyShots;

    /// <summary>The daily catalogue, loaded with the towers.</summary>
    public Daily.RandomDailyList? RandomListOfDailies;

    /// <summary>The last day's vehicle read from the catalogue.</summary>
    public int WagonDailyChosen;

    /// <summary>A player's tower that a run plays instead of the stages' towers (the workshop's Play, --play-tower), or null.</summary>
    public Template? PlayerTower;

    /// <summary>The name of <see cref="PlayerTower"/>, as the report lists its runs.</summary>
    public string PlayerTowerName = "";

    /// <summary>The run now playing is one stage on <see cref="PlayerTower"/>.</summary>
    public bool PlayTowerRun;
}
