using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Round;

/// <summary>
/// The round controller: owns the moving floor and builds, on it, the tower of each stage. Its
/// cycle runs on delayed calls addressed by name: InitiateNewRound (bang sequence) → "NewRound" →
/// "SpawnNewCubes" (trial placement under the arena) → "MoveFloorUp" → "Activate" (play).
///
/// Things to be aware of: the delayed-call names are part of the interface (other components test
/// and cancel them), so these methods keep their names; destruction is deferred to the end of the
/// frame, so lists may hold objects that are already on their way out.
/// </summary>
public sealed partial class Placement : Component
{
    public const string FloorMoveUp = "FloorMoveUp";
    public const string FloorMoveDown = "FloorMoveDown";

    /// <summary>Height of the lowered floor's surface, where modules are tried.</summary>
    public const float LoweredFloorSurfaceY = -39.12155f;

    public static readonly Vector3 FloorDownPose = new(0f, -40f, 0f);

    /// <summary>What the scene gives this controller; replaced whole, never changed in place.</summary>
    public PlacementSetup Setup { get; set; } = new();

    // run-time, also read by the tests
    public List<GameObject> ObjectsSpawned = [];
    public int ModulesSpawned;
    public int BallNumber;
    public bool spawnPigNext;
    public bool zeroBlockScenario;

    /// <summary>The tower's cow places, and the rocket cows that rode off their place and still fly.</summary>
    public List<GameObject> CowPosList = [];
    public List<GameObject> RocketCowAlone = [];

    /// <summary>The daily tower of a daily run under way (null once it is won or left), and today's tower.</summary>
    public Template? SavedDaily;
    public Template? DailySingleModule;

    // the delayed calls' delegates made once: trial placement and a clear schedule them again and again
    private Action? _spawnNewCubes;
    private Action? _waitForNextBang;

    // a blown piece's puff only shows: headless it is not made
    private bool _puffsShown = true;

    // run-time
    private List<Vector3> _placesToTry = [];
    private Template? _randomChosenItem;
    private GameObject? _potentialModule;
    private GameObject? _currentSpawn;
    private int _amountToSpawn;
    private int _minimumSpawnCount = 2;
    private int _maximumSpawnCount = 2;
    private int _amountOfMetal;
    private float _chanceOfVeryEasy = 100f;
    private float _chanceOfEasy;
    private float _chanceOfMedium;
    private float _chanceOfChallenging;
    private float _chanceOfHard;
    private Vector3 _randRot;
    private Vector3 _testlocation;
    private int _triesPerRound;
    private float _timeStartForModuleSpawn;
    private bool _isInvokeOver = true;
    private bool _rememberStuffUntilFalse;
    private bool _blockPlaced;
    private bool _onceOnlyCheck;
    private int _bangCount = 0;
    private float _timeforbangs = 0.3f;

    private PlatformAnimation? _floorAnimation;
    private ToppleBar? _toppleBar;
    private Talk.TalkingSheep? _talk;
    private float _bangStartedAt;
    private GameObject? _goldEffect;
    private long _goldEffectLookedFor = -1;

    private PlacementShared P => World.Record<PlacementShared>();
    private CheckingBlocksShared Checker => World.Record<CheckingBlocksShared>();
    private GameMemoryShared Profile => World.Record<GameMemoryShared>();
    private PlayStateShared Play => World.Record<PlayStateShared>();
    private MovementShared Movement => World.Record<MovementShared>();
    private bool TutorialLevelsRun => Profile.TutorialLevels == 1 && !P.PlayTowerRun;

    /// <summary>The stage being built or played: the profile's round counter, from 0.</summary>
    private int CurRound => Profile.CurrentRound;

    protected override void Awake()
    {
        World.SetService(this);
        foreach (var problem in Setup.Validate())
        {
            World.Log.Error("round setup: " + problem);
        }
        P.FMDOWN = true;
        _floorAnimation = Setup.Floor?.GetComponent<PlatformAnimation>();
    }

    protected override void Start()
    {
        _toppleBar = World.GetService<ToppleBar>();
        _talk = World.GetService<Talk.TalkingSheep>();
        _puffsShown = EffectsShown.In(World);
    }

    /// <summary>Begins a new stage: blows the old tower apart (except at a run's start), then builds anew.</summary>
    public void InitiateNewRound()
    {
        CowPosList.Clear();
        P.CowsSpawned = 0;
        P.LevelPlaying = false;
        P.FloorMoving = true;
        _rememberStuffUntilFalse = false;
        _isInvokeOver = true;
        _blockPlaced = false;
        CheckingBlocks.PiecesOf(World).Clear();
        Checker.NumOfBlocks = 0;
        Checker.NumOfBlocksToppled = 0;
        if (P.FirstRoundException)
        {
            P.PigToSpawnChance = 0;
            Invoke(NewRound, 0f);
            return;
        }
        _timeforbangs = 0.3f / ObjectsSpawned.Count;
        ExplodeBlocks();
        Invoke(NewRound, 0.5f);
    }

    /// <summary>Clears the old tower, lowers the floor and works out this stage's size and mix.</summary>
    public void NewRound()
    {
        Checker.oneShotWin = false;
        DestroyTowerObjects();
        P.ThisMuchMetal = 0;
        ModulesSpawned = 0;
        RollPiggyChance();
        P.PiggySpawned = 0;
        P.LevelPlaying = false;
        LowerFloorForStage();
        BallNumber = Movement.ShotsAvailable;
        zeroBlockScenario = false;
        ObjectsSpawned.Clear();
        _amountOfMetal = CurRound / 2;
        SetModuleCount();
        SetTierWeights();
        Setup.CS?.AddRandom();
        Shots.ProjActivation.DeleteBalls(World);
        RefillPlacesToTry();
        _onceOnlyCheck = false;
        _triesPerRound = 30;
        _timeStartForModuleSpawn = World.Time.Now + 1f;
        Invoke(_spawnNewCubes ??= SpawnNewCubes, 1f);
    }

    private void DestroyTowerObjects()
    {
        foreach (var entry in ObjectsSpawned)
        {
            DestroyWithModule(entry);
        }
    }

    private void DestroyWithModule(GameObject? entry)
    {
        if (!Exists(entry))
        {
            return;
        }
        var parent = entry!.Transform.Parent;
        if (parent != null && parent != Setup.queTest?.Transform)
        {
            Destroy(parent.GameObject);
        }
        Destroy(entry);
    }

    private void RollPiggyChance()
    {
        int upgrade = Profile.PiggyBankUpgradeLevel;
        if (P.PigSpawnedNow)
        {
            P.PigSpawnedNow = false;
            P.PigChance = upgrade + (P.PiggyShot > 0 ? 3 : 5);
            P.PigToSpawnChance = 0;
        }
        else if (P.PiggyShot > 0 || Profile.CurrentRound < 3)
        {
            P.PigChance = upgrade + 1;
            P.PigToSpawnChance += 1;
        }
        else
        {
            P.PigChance = upgrade + 2 * P.PigToSpawnChance;
            P.PigToSpawnChance += 1;
        }
        int roll = World.Random.Range(0, 100);
        if (spawnPigNext)
        {
            spawnPigNext = false;
            P.PigChance = 200;
        }
        if (roll < P.PigChance)
        {
            P.SetPigThisRound = true;
        }
    }

    private void LowerFloorForStage()
    {
        if (P.FirstRoundException)
        {
            _floorAnimation?.Stop();
            if (Setup.Floor != null)
            {
                Setup.Floor.Transform.LocalPosition = FloorDownPose;
            }
        }
        else
        {
            P.FMUP = false;
            P.FMDOWN = true;
            _floorAnimation?.Play(FloorMoveDown);
            SoundMusic.PlayEffect(World, EffectType.FloorDown);
        }
        P.FirstRoundException = false;
    }

    private void SetModuleCount()
    {
        int count = StageTable.ModuleCount(CurRound);
        _minimumSpawnCount = count;
        _maximumSpawnCount = count;
        _amountToSpawn = TutorialLevelsRun ? 1 : count;
    }

    private void SetTierWeights()
    {
        var w = StageTable.TierWeights(CurRound);
        (_chanceOfVeryEasy, _chanceOfEasy, _chanceOfMedium, _chanceOfChallenging, _chanceOfHard) = (w[0], w[1], w[2], w[3], w[4]);
    }

    private void RefillPlacesToTry()
    {
        _placesToTry.Clear();
        _placesToTry.AddRange([new(4.5f, 0, 4.5f), new(-4.5f, 0, 4.5f), new(4.5f, 0, -4.5f), new(-4.5f, 0, -4.5f), Vector3.Zero]);
    }

    /// <summary>Raises the floor with the new tower; play starts a second later.</summary>
    public void MoveFloorUp()
    {
        P.FMDOWN = false;
        P.FloorMoving = true;
        P.FMUP = true;
        _floorAnimation?.Play(FloorMoveUp);
        SoundMusic.PlayEffect(World, EffectType.FloorUp);
        Invoke(Activate, 1f);
    }
}
