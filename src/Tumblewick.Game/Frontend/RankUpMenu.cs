using System.Globalization;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The rank-up screen's behaviour: on opening it hides the rewards already passed or withheld,
/// puts the marker on the new rank and scrolls the track there; after its pop-in the sheep walks
/// to the new rank and, where the track carries a reward, hands it on. A tap closes it, but only
/// from a second after the walk began (<see cref="RankUpMenuShared.IsEndable"/>); closed before the
/// walk ends, however it is closed, the screen still hands the reward on, once.
/// </summary>
public sealed class RankUpMenu : Component
{
    public const string WalkClip = "RankUpSheepAnimation";
    public const string DanceClip = "RankUpSheepDanceAnimation";
    public const float MarkerSpacing = 81.05f;
    public const float MarkerOffset = -156f;
    public const float SpringPerRank = 17.65f;
    public const float SpringStart = 207f;
    public const float SpringEnd = -620f;
    public const float SpringY = 31f;
    public const float CanEndSeconds = 1f;

    /// <summary>The rank of each of the 23 reward icons on the track.</summary>
    public static readonly int[] RewardRanks = [4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 27, 30, 33, 35, 36, 37, 39, 41, 43, 45, 47, 50];

    private static readonly int[] GoldenRanks = [20, 35, 36, 37];

    // scene-set
    public Label RLevel = null!;
    public Label LeagueLabel = null!;
    public Sprite RankUpSprite = null!;
    public GameObject SheepRank = null!;
    public Animation SheepMoveAnim = null!;
    public ScrollPanel SPG = null!;
    public GameObject Tap = null!;
    public Sprite[] Rewards = [];
    public TweenScale? TPS;

    private GUIMaster? _menu;
    private RewardsController? _rewards;
    private int _rewardedRank = -1;
    private bool _walking;

    private RankUpMenuShared Shared => World.Record<RankUpMenuShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    public static bool IsGoldenRank(int rank) => GoldenRanks.Contains(rank);

    /// <summary>Where rank <paramref name="rank"/> sits on the track, in the track's own units.</summary>
    public static float TrackX(int rank) => (rank - 2) * MarkerSpacing + MarkerOffset;

    /// <summary>The track's scroll target for a score multiplier: it stops at the track's end.</summary>
    public static float SpringX(int multiplier) =>
        (multiplier - 1) * -SpringPerRank + SpringStart > SpringEnd ? multiplier * -SpringPerRank + SpringStart : SpringEnd;

    protected override void Awake()
    {
        if (TPS != null)
        {
            TPS.Finished += PlayAnims;
        }
    }

    protected override void Start()
    {
        _menu = World.GetService<GUIMaster>();
        _rewards = World.GetService<RewardsController>();
    }

    protected override void OnEnable()
    {
        var m = Memory;
        HideWithheld(m);
        for (int k = 0; k < Rewards.Length; k++)
        {
            if (RewardRanks[k] < m.CurrentMissionLvl)
            {
                Rewards[k].GameObject.SetActive(false);
            }
        }
        SheepMoveAnim.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        int bonus = m.CurrentMissionBonus;
        if (bonus is >= 3 and <= Profile.Leagues.TopRank)
        {
            var at = SheepRank.Transform.LocalPosition;
            SheepRank.Transform.LocalPosition = at with { X = (bonus - 2) * MarkerSpacing + MarkerOffset };
        }
        SPG.SpringTo(new System.Numerics.Vector2(SpringX(bonus), SpringY), 8f);
        RankUpSprite.SpriteName = "League " + Math.Clamp(m.CurrentLeague, 1, 4).ToString(CultureInfo.InvariantCulture);
        RLevel.Text = bonus.ToString(CultureInfo.InvariantCulture);
        LeagueLabel.SetTerm("Menu/RankUp/League", ("{LEAGUE}", Math.Clamp(m.CurrentLeague, 1, 4).ToString(CultureInfo.InvariantCulture)));
        Tap.SetActive(false);
        if (TPS != null)
        {
            TPS.Restart();
        }
        else
        {
            PlayAnims();
        }
    }

    protected override void OnDisable()
    {
        bool walking = _walking;
        _walking = false;
        Shared.IsEndable = false;
        CancelInvoke(nameof(CanEnd));
        CancelInvoke(nameof(HappySheep));
        Tap.SetActive(false);
        // the walk lasts past the moment a tap may close the screen: the rank's reward is not lost
        if (walking && !GameObject.IsDestroyPending)
        {
            HandOutReward();
        }
    }

    /// <summary>After the pop-in: the sheep walks to its new rank, or dances above the top rank.</summary>
    public void PlayAnims()
    {
        Shared.IsEndable = false;
        if (Memory.CurrentMissionBonus <= Profile.Leagues.TopRank)
        {
            SheepMoveAnim.Play(WalkClip);
            _walking = true;
            Invoke(HappySheep, SheepMoveAnim[WalkClip]?.Length ?? 0f);
        }
        else
        {
            SheepMoveAnim.Play(DanceClip);
        }
        Invoke(CanEnd, CanEndSeconds);
    }

    /// <summary>The sheep has arrived: a reward on this rank goes to the reward panel, and it dances.</summary>
    public void HappySheep()
    {
        _walking = false;
        HandOutReward();
        SheepMoveAnim.Play(DanceClip);
    }

    // a rank's reward is handed on once, whether the walk ended or the screen closed first
    private void HandOutReward()
    {
        var m = Memory;
        int k = Array.IndexOf(RewardRanks, m.CurrentMissionLvl);
        if (k >= 0 && !IsWithheld(m, m.CurrentMissionLvl) && _rewardedRank != m.CurrentMissionLvl)
        {
            _rewardedRank = m.CurrentMissionLvl;
            if (IsGoldenRank(m.CurrentMissionLvl))
            {
                m.GMPig += 1;
            }
            Rewards[k].GameObject.SetActive(false);
            // the reward panel opens over this screen and decides what the rank's reward holds
            _rewards?.OpenRankTrackReward();
        }
    }

    public void CanEnd()
    {
        Shared.IsEndable = true;
        Tap.SetActive(true);
    }

    /// <summary>A tap on the screen: it closes once it may, and does nothing before.</summary>
    public void Disabling()
    {
        if (!Shared.IsEndable)
        {
            return;
        }
        Shared.IsEndable = false;
        _menu?.MenuClose(Menus.RankUp);
    }

    private void HideWithheld(GameMemoryShared m)
    {
        foreach (var (icon, paid) in new[] { (3, m.FarmerBPaid), (12, m.NinjaBPaid), (22, m.JuggernautPaid) })
        {
            if (paid == 1)
            {
                Rewards[icon].GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The farmer, ninja and Juggernaut rewards are withheld from a player who bought them.</summary>
    private static bool IsWithheld(GameMemoryShared m, int rank) =>
        (rank == 10 && m.FarmerBPaid == 1) || (rank == 30 && m.NinjaBPaid == 1) || (rank == 50 && m.JuggernautPaid == 1);
}
