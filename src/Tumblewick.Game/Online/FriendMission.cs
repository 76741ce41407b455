using System.Collections;
using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// The rank track: the player's sheep at the current rank, the rank rewards still ahead, and the
/// friends' sheep at their own ranks (from "/fetch.php"), up to three friends stacked on one rank.
/// </summary>
public sealed class FriendMission : Component
{
    public const float RankSpacing = 81.05f;

    /// <summary>The rank-reward levels minus one, in marker order.</summary>
    public static readonly int[] RewardLevels = [3, 5, 7, 9, 11, 13, 15, 17, 19, 21, 23, 26, 29, 32, 34, 35, 36, 38, 40, 42, 44, 46, 49];

    // where the n-th friend on a rank stands: x offset from the rank's place, height, depth
    private static readonly (float X, float Y, float Z)[] Stack = [(-223f, 141f, 0f), (-203f, 98f, -10f), (-178f, 47f, -20f)];

    // no friend stands further left than this: at rank 1 the first two stood half outside the track's well
    public const float LeftmostX = -181f;

    // scene-set
    public bool IsInGame;
    public GameObject Connecting = null!, TrackEnabled = null!, NOConnection = null!;
    public Sprite SelfSheep = null!;
    public Sprite[] OtherSheep = [], OtherSheep2 = [], OtherSheep3 = [];
    public GameObject[] Rewards = [];

    /// <summary>The name shown under each friend figure, when the figure has one.</summary>
    public Dictionary<Sprite, Label> FigureNames = [];

    /// <summary>Track units to the panel's pixels, along the track and upwards.</summary>
    public float Scale = 1f;
    public float YScale = 1f;

    public List<Friend> ThisFriendList = [];
    public List<int> PlacementList = [];
    public int ScoreToReceive, RankToReceive = 1, SheepToReceive;

    public bool IsPlaced { get; private set; }

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void OnEnable()
    {
        LayOut();
        IsPlaced = false;
        StartRoutine(LoadUP());
    }

    /// <summary>The x of a rank's place on the track.</summary>
    public static float RankX(int rank) => RankSpacing * (rank - 1);

    private void LayOut()
    {
        if (!IsInGame)
        {
            ShowMarker(3, Memory.FarmerBPaid != 1);
            ShowMarker(12, Memory.NinjaBPaid != 1);
            ShowMarker(22, Memory.JuggernautPaid != 1);
            for (int k = 0; k < RewardLevels.Length; k++)
            {
                if (RewardLevels[k] < Memory.CurrentMissionLvl)
                {
                    ShowMarker(k, false);
                }
            }
        }
        FriendPortrait.Show(SelfSheep, Memory.LastCharUsed);
        SelfSheep.Transform.LocalPosition = new Vector3((RankX(Memory.CurrentMissionLvl) - 155f) * Scale, 0f, 0f);
    }

    private void ShowMarker(int k, bool on)
    {
        if (k < Rewards.Length && !on)
        {
            Rewards[k].SetActive(false);
        }
    }

    public IEnumerator LoadUP()
    {
        int placed = 0;
        Connecting.SetActive(true);
        var check = new ConnectionCheck(World);
        yield return check.Run();
        PlacementList.Clear();
        HideFigures();
        NOConnection.SetActive(!check.Succeeded);
        if (check.Succeeded)
        {
            ThisFriendList = Leaderboard.Sorted(World.Record<FriendsScriptShared>().FriendList);
            foreach (var friend in ThisFriendList.ToList())
            {
                if (placed >= OtherSheep.Length)
                {
                    break;
                }
                yield return register(friend);
                yield return FriendPortrait.Download(World, friend);
                if (friend.ID != Memory.MEID && Place(placed, RankToReceive, SheepToReceive, friend))
                {
                    placed++;
                }
            }
        }
        Connecting.SetActive(false);
        TrackEnabled.SetActive(true);
        IsPlaced = true;
    }

    /// <summary>One friend's score, sheep and rank; a failed request keeps the previous answer's values.</summary>
    private IEnumerator register(Friend friend)
    {
        var request = GameServer.Post(World, ServerProtocol.Paths.Fetch, (ServerProtocol.Fields.User, friend.ID));
        yield return request;
        if (request.Error.Length > 0)
        {
            yield break;
        }
        var answer = ServerAnswers.ReadFetch(request.Text);
        (ScoreToReceive, SheepToReceive, RankToReceive) = (answer.Score, answer.Sheep, answer.Rank);
        friend.Sheep = answer.Sheep;
        friend.Rank = answer.Rank;
    }

    // false when three friends already stand on that rank: the fourth is not shown
    private bool Place(int index, int rank, int sheep, Friend friend)
    {
        int n = PlacementList.Count(r => r == rank - 1);
        var figures = n switch { 0 => OtherSheep, 1 => OtherSheep2, 2 => OtherSheep3, _ => null };
        if (figures == null || index >= figures.Length)
        {
            return false;
        }
        var figure = figures[index];
        figure.GameObject.SetActive(true);
        FriendPortrait.ShowFriend(figure, friend, sheep);
        if (FigureNames.TryGetValue(figure, out var label))
        {
            label.Text = friend.Name.ToUpperInvariant();
        }
        var (x, y, z) = Stack[n];
        figure.Transform.LocalPosition = new Vector3(MathF.Max(RankX(rank) + x, LeftmostX) * Scale, y * YScale, z);
        PlacementList.Add(rank - 1);
        return true;
    }

    private void HideFigures()
    {
        foreach (var figure in OtherSheep.Concat(OtherSheep2).Concat(OtherSheep3))
        {
            figure.GameObject.SetActive(false);
        }
    }

    /// <summary>The friends' figures on show, for the screen and tests.</summary>
    public IEnumerable<Sprite> ShownFigures => OtherSheep.Concat(OtherSheep2).Concat(OtherSheep3).Where(f => f.GameObject.ActiveSelf);
}
