using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

/// <summary>
/// The topple checker: ten times a second it compares every piece of the tower with its start
/// pose, counts the ones that fell, and from the toppled share decides when a stage is cleared and
/// when a run is about to end for lack of shots. It also carries out the Zapper.
/// </summary>
public sealed partial class CheckingBlocks : Component
{
    public const float ToppleDistance = 2f;
    public const float ToppleDegrees = 39f;
    public const float CheckPeriod = 0.1f;
    public const float CountdownSeconds = 4f;

    /// <summary>What the scene gives this checker; replaced whole, never changed in place.</summary>
    public CheckingBlocksSetup Setup { get; set; } = new();

    /// <summary>Set to start the layout-test cycle (a new tower every 20 s) at the next check.</summary>
    public bool SetCheck;

    /// <summary>The pieces of the standing tower, put here by the round as it builds.</summary>
    public List<GameObject> BlocksToCheck = [];

    // run-time
    private Placement? _placement;
    private int _lampsHitThisRound;
    private bool _sheepHasBeenOut;
    private bool _cleared;
    private float _clearTimer;
    private bool _clearTimerReset;
    private bool _threeRoundOnce;

    /// <summary>
    /// Gold paid for the stage just cleared (stage number × the stage gold, doubled for a perfect
    /// stage with "Woolsky"), before the wallet's multiplier.
    /// </summary>
    public int StageGoldDue;

    /// <summary>Stages cleared in a row without driving (the standing-still achievement); also read by the tests.</summary>
    public int stillRound;

    // the Zapper's run; the share of pieces it took is also read by the tests
    public int ZapNotToppled;
    private int _zapCounter;
    private List<GameObject> _thingsToZap = [];
    private List<GameObject> _zappedThings = [];

    private bool _countdownShown;

    /// <summary>The end-of-run countdown display is showing.</summary>
    public bool CountdownShown
    {
        get => _countdownShown;
        set
        {
            _countdownShown = value;
            Setup.CountdownDisplay?.SetActive(value);
        }
    }

    private ToppleBar? _toppleBar;
    private GameMemory? _memory;
    private Tutorial.Tutorial? _tutorial;
    private Talk.TalkingSheep? _talk;

    private CheckingBlocksShared C => World.Record<CheckingBlocksShared>();
    private PlacementShared P => World.Record<PlacementShared>();
    private GameMemoryShared Profile => World.Record<GameMemoryShared>();
    private PlayStateShared Play => World.Record<PlayStateShared>();
    private MovementShared Movement => World.Record<MovementShared>();

    /// <summary>The standing tower's pieces in <paramref name="world"/>; empty (and kept nowhere) without a checker.</summary>
    public static List<GameObject> PiecesOf(World world) => world.GetService<CheckingBlocks>()?.BlocksToCheck ?? [];

    protected override void Awake()
    {
        World.SetService(this);
        foreach (var problem in Setup.Validate())
        {
            World.Log.Error("topple checker setup: " + problem);
        }
    }

    protected override void Start()
    {
        _placement = GetComponent<Placement>();
        _memory = World.GetService<GameMemory>();
        _tutorial = World.GetService<Tutorial.Tutorial>();
        _talk = World.GetService<Talk.TalkingSheep>();
        _toppleBar = World.GetService<ToppleBar>();
        InvokeRepeating(CheckNow, 0.5f, CheckPeriod);
    }

    /// <summary>The periodic check.</summary>
    public void CheckNow()
    {
        TrackEarlyStageThree();
        if (SetCheck)
        {
            SetCheck = false;
            CheckLevel();
        }
        StartZapperIfAsked();
        if (C.checks)
        {
            return;
        }
        float before = C.ToppledShare;
        C.ToppledShare = C.NumOfBlocks == 0 ? 0f : C.NumOfBlocksToppled / (float)C.NumOfBlocks;
        if (Play.CurrentlyIngame && !ExamineAllPieces())
        {
            return;
        }
        DecideStage(before);
    }

    private void TrackEarlyStageThree()
    {
        if (_threeRoundOnce)
        {
            return;
        }
        C.ThreeRoundTimer += CheckPeriod;
        if (C.ThreeRoundTimer <= 30f && Profile.StageNumber > 3)
        {
            _threeRoundOnce = true;
            AchieveIfSignedIn(ids => ids.FastStart);
        }
    }

    /// <summary>Counts the pieces that fell since the last check; false when a listed piece is gone.</summary>
    private bool ExamineAllPieces()
    {
        var pieces = BlocksToCheck;
        for (int i = 0; i < pieces.Count; i++)
        {
            var obj = pieces[i];
            if (!Exists(obj))
            {
                return false;
            }
            if (obj.GetComponent<TowerPiece>() is not { counted: false } piece)
            {
                continue;
            }
            if (!piece.BlockSet)
            {
                piece.BlockSetMethod();
            }
            if (HasToppled(piece, P.FloorMoving))
            {
                CountToppled(piece);
            }
        }
        return true;
    }

    /// <summary>Moved more than 2 units (not while the floor moves) or turned by 39 degrees or more.</summary>
    public static bool HasToppled(TowerPiece piece, bool floorMoving)
    {
        var transform = piece.Transform;
        if (Vector3.Distance(transform.LocalPosition, piece.startPos) > ToppleDistance && !floorMoving)
        {
            return true;
        }
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(piece.StartQuart, transform.LocalRotation)), 1f);
        if (d > 0.999999f)
        {
            return false;
        }
        return 2f * MathF.Acos(d) * Euler.Rad2Deg >= ToppleDegrees;
    }

    private void CountToppled(TowerPiece piece)
    {
        if (C.EndGameCheck)
        {
            C.EndGameTimer = CountdownSeconds;
        }
        piece.countDestroyed = true;
        piece.counted = true;
        C.NumOfBlocksToppled += 1;
        Profile.BlocksSinceRunStart += 1;
        C.BlocksToppledSoFar += 1;
        Profile.GMBlocksToppled += 1;
        _toppleBar?.Counter();
        var renderer = piece.GetComponent<MeshRenderer>();
        if (piece.isWood)
        {
            Profile.GMWoodToppled += 1;
            Profile.GMWTop1Run += 1;
            Profile.GMBTop1Run += 1;
            C.WoodToppledSoFar += 1;
            SetLook(renderer, ColourAid ? Setup.NoticeMatMarked ?? Setup.NoticeMat : Setup.NoticeMat);
        }
        else
        {
            Profile.GMMetalToppled += 1;
            Profile.GMMTop1Run += 1;
            Profile.GMBTop1Run += 1;
            C.MetalToppledSoFar += 1;
            SetLook(renderer, ColourAid ? Setup.NoticeMatMetalMarked ?? Setup.NoticeMatMetal : Setup.NoticeMatMetal);
        }
        BlockToppled(piece.GameObject);
    }

    private bool ColourAid => Platform.Services.PlayerSettings.Of(World).ColourAid;

    private static void SetLook(MeshRenderer? renderer, Material? material)
    {
        if (renderer != null && material != null)
        {
            renderer.Material = material;
        }
    }

    /// <summary>Scores one toppled piece: its points float up and go to the run's score; returns the score.</summary>
    public int BlockToppled(GameObject Block)
    {
        var piece = Block.GetComponent<TowerPiece>();
        int score = piece == null ? 0 : PieceScore(piece, Profile.WhichSheep);
        PopUpNumberSystem.NewNumber(World, CentreOf(Block), piece?.isMetal ?? false, score);
        SoundMusic.PlayEffect(World, EffectType.PointsScore);
        C.ToppleCountThisShot += 1;
        if (C.ToppleCountThisShot > 20 && C.ToppleCountThisShot >= 0.51f * C.NumOfBlocks && !_sheepHasBeenOut)
        {
            _sheepHasBeenOut = true;
            if (Profile.TUTORIALENABLED == 0)
            {
                _talk?.SendSheepIn(Talk.TalkCases.Commend);
            }
        }
        TrackPerfectStage(C.ToppleCountThisShot);
        _memory?.Runs.NewBestScore(score);
        return score;
    }

    private static Vector3 CentreOf(GameObject obj) => obj.GetComponent<BoxCollider>()?.Bounds.Center ?? obj.Transform.Position;

    private void AchieveIfSignedIn(Func<Profile.Settings.AchievementIds, string> id)
    {
        if (_memory is { } memory)
        {
            memory.Achievements.AppendIfSignedIn(id(memory.Achievements.Ids));
        }
    }

    /// <summary>Mass rounded for wood; twice that for metal, four times with "Lambton".</summary>
    public static int PieceScore(TowerPiece piece, string? sheep)
    {
        int mass = (int)((piece.GetComponent<Rigidbody>()?.Mass ?? 0f) + 0.5f);
        if (!piece.isMetal)
        {
            return mass;
        }
        return sheep == "Lambton" ? 4 * mass : 2 * mass;
    }

    private void TrackPerfectStage(int toppledThisShot)
    {
        int needed = (int)(C.ShareRequired * C.NumOfBlocks + 0.95f);
        if (!C.oneShotWin && toppledThisShot + ZapNotToppled >= needed && Movement.ShotsUsed < 2)
        {
            C.oneShotWin = true;
            Profile.GMOneShot += 1;
        }
        if (C.oneShotWin && Movement.ShotsUsed > 1)
        {
            C.oneShotWin = false;
            Profile.GMOneShot -= 1;
        }
    }

    /// <summary>Layout-test cycle: walks through the stage sizes, a new tower every 20 s.</summary>
    public void CheckLevel() => Invoke(NewLvl, 20f);

    public void NewLvl()
    {
        StageCounter.GoTo(Profile, Profile.StageNumber > 20 ? 0 : Profile.StageNumber);
        _placement?.InitiateNewRound();
        CheckLevel();
    }
}
