using System.Collections;
using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online;

/// <summary>
/// The compact list on the end screen: as the menu list, without bacon, brag or claim controls.
/// Building it posts the player's best score, so every finished run reaches the server.
/// </summary>
public sealed class FriendListIG : Component
{
    public const float FirstRowY = -44f;
    public const float RowStep = -21f;
    private static readonly Vector3 OffScreen = new(0f, -1000f, 0f);

    // scene-set
    public Func<CoreTransform, FriendBarIG> FriendTempObj = null!;
    public GameObject ObjHolder = null!;
    public GameObject loadingP = null!;

    /// <summary>Says how to add friends while the list holds only the player.</summary>
    public GameObject? EmptyNote;
    public float RowScale = 1f;
    public float RowX = -53f;

    public List<Friend> ThisFriendList = [];
    public float YLastPost = FirstRowY;
    public int ScoreToReceiveIG;

    private readonly List<string> _listOfIDsIG = [];

    // each friend's row, made once per friend object and kept
    private readonly Dictionary<Friend, FriendBarIG> _rows = new(ReferenceEqualityComparer.Instance);

    public bool IsBuilt { get; private set; }

    /// <summary>The friend's row in this list, or null before it is made.</summary>
    private Record.IReplayShelf? _shelf;

    public FriendBarIG? RowOf(Friend friend) => _rows.GetValueOrDefault(friend);

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();
    private Rewards.DailyTimerShared Day => World.Record<Rewards.DailyTimerShared>();
    private List<Friend> Friends => World.Record<FriendsScriptShared>().FriendList;

    protected override void OnEnable()
    {
        IsBuilt = false;
        StartRoutine(LoadUPIG());
    }

    public void Brag() => StartRoutine(new ConnectionCheck(World).Run());

    public void PostOwnScore() => StartRoutine(Leaderboard.PostOwnScore(World, fromMenu: false));

    public IEnumerator LoadUPIG()
    {
        loadingP.SetActive(true);
        var check = new ConnectionCheck(World);
        yield return check.Run();
        if (check.Succeeded)
        {
            if (Day.LoadScoresAgain || _listOfIDsIG.Count == 0)
            {
                foreach (var friend in Friends.ToList())
                {
                    yield return Refresh(friend);
                }
            }
            else if (Friends.FirstOrDefault(IsOwn) is { } me && RowOf(me) is { } own)
            {
                me.Score = Math.Max(me.Score, Memory.BestScore);
                own.UScore.Text = Leaderboard.Number(me.Score);
            }
        }
        PlaceRows();
        loadingP.SetActive(false);
        EmptyNote?.SetActive(!Friends.Any(f => !IsOwn(f)));
        IsBuilt = true;
    }

    private IEnumerator Refresh(Friend friend)
    {
        var existing = RowOf(friend);
        bool isNew = existing == null;
        var row = existing ?? NewRow(friend);
        row.UID = friend.ID;
        row.UName.Text = friend.Name.ToUpperInvariant();
        row.Transform.LocalPosition = OffScreen;
        yield return Leaderboard.FetchScore(World, friend, s => Reconcile(friend, s, isNew), logErrors: true);
        if (IsOwn(friend))
        {
            // the own row shows the higher of the server's score and the local best
            friend.Score = Math.Max(friend.Score, Memory.BestScore);
        }
        row.UScore.Text = Leaderboard.Number(friend.Score);
        // the server shows only proven scores, so a friend's score above 0 is a run to watch
        _shelf ??= World.GetService<Record.IReplayShelf>();
        row.WatchObj.GameObject.SetActive(!IsOwn(friend) && friend.Score > 0 && _shelf != null);
        // the picture loads beside the list: a slow picture server must not hold the rows back
        FriendPortrait.StartLoad(this, ref row.PictureLoad, row.PictureObj, friend);
    }

    private FriendBarIG NewRow(Friend friend)
    {
        var row = FriendTempObj(ObjHolder.Transform);
        row.Transform.LocalPosition = OffScreen;
        row.UScore.Text = Leaderboard.Number(friend.Score);
        _listOfIDsIG.Add(friend.ID);
        _rows[friend] = row;
        return row;
    }

    private void Reconcile(Friend friend, int serverScore, bool isNew)
    {
        ScoreToReceiveIG = serverScore;
        if (!IsOwn(friend))
        {
            friend.Score = serverScore;
            return;
        }
        // a new row keeps the higher of the two and posts a higher stored best; an existing row
        // takes a higher server score, and otherwise posts the stored best
        if (Memory.BestScore < serverScore)
        {
            // shown, never kept as the player's own best: the server only repeats what was posted for the id
            friend.Score = serverScore;
            return;
        }
        friend.Score = Memory.BestScore;
        if (!isNew || serverScore < Memory.BestScore)
        {
            PostOwnScore();
        }
    }

    private void PlaceRows()
    {
        YLastPost = FirstRowY;
        int position = 1;
        ThisFriendList = Leaderboard.Sorted(Friends);
        foreach (var friend in ThisFriendList)
        {
            if (RowOf(friend) is not { } row)
            {
                continue;
            }
            row.Transform.LocalPosition = new Vector3(RowX * RowScale, YLastPost * RowScale, 0f);
            YLastPost += RowStep;
            row.UPositionNr.Text = Leaderboard.Number(position++);
            row.GameObject.SetActive(true);
        }
    }

    public void Forget(Friend friend)
    {
        if (RowOf(friend) is { } row)
        {
            World.Destroy(row.GameObject);
            _rows.Remove(friend);
        }
        _listOfIDsIG.Remove(friend.ID);
    }

    private bool IsOwn(Friend friend) => friend.ID == Memory.MEID;
}
