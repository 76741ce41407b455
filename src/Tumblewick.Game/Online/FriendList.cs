using System.Collections;
using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online;

/// <summary>
/// The friends menu's ranked list, rebuilt each time it is enabled: a connectivity check, then a
/// score per friend from the server, the player's own row reconciled with the stored best, a sort
/// and one row per friend. Rows are made once per friend and kept.
/// </summary>
public sealed class FriendList : Component
{
    public const float FirstRowY = 3f;
    public const float RowStep = -24f;
    private static readonly Vector3 OffScreen = new(-1000f, 0f, 0f);

    // scene-set
    public Func<CoreTransform, FriendBar> FriendTempObj = null!;
    public GameObject ObjHolder = null!;
    public GameObject loadingP = null!;
    public GameObject ImAloneObj = null!;
    public GameObject BClaim = null!;
    public GameObject? NoConnection;

    /// <summary>Scales the row layout's units to the panel's pixels.</summary>
    public float RowScale = 1f;

    public List<Friend> ThisFriendList = [];
    public float YLastPost = FirstRowY;

    private FriendRows<FriendBar>? _rows;
    private BaconGifts? _gifts;
    private Record.IReplayShelf? _shelf;
    private IRunProofs? _proofs;

    /// <summary>The build that ran last has ended (tests and the built-in player wait on it).</summary>
    public bool IsBuilt { get; private set; }

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();
    private DailyTimerShared Day => World.Record<DailyTimerShared>();
    private List<Friend> Friends => World.Record<FriendsScriptShared>().FriendList;
    private FriendRows<FriendBar> Rows => _rows ??= new(this, FriendScoreLoading.Menu, OffScreen);

    /// <summary>Ids that already have a row.</summary>
    public IReadOnlyList<string> ListOfIDs => Rows.Ids;

    /// <summary>The friend's row in this list, or null before it is made.</summary>
    public FriendBar? RowOf(Friend friend) => Rows.RowOf(friend);

    protected override void Awake() => _gifts = World.GetService<BaconGifts>();

    protected override void OnEnable()
    {
        IsBuilt = false;
        StartRoutine(LoadUP());
    }

    public IEnumerator LoadUP()
    {
        ObjHolder.SetActive(false);
        loadingP.SetActive(true);
        var check = new ConnectionCheck(World);
        yield return check.Run();
        NoConnection?.SetActive(!check.Succeeded);
        if (check.Succeeded)
        {
            yield return BuildOnline();
            yield return FetchGivers();
        }
        else
        {
            ShowOffline();
        }
        ShowClaimButton(check.Succeeded);
        loadingP.SetActive(false);
        IsBuilt = true;
        yield return null;
    }

    private IEnumerator BuildOnline()
    {
        ImAloneObj.SetActive(false);
        ObjHolder.SetActive(true);
        var sent = Memory.SentBaconTo.Split(',');
        ThisFriendList = Friends;
        HideRows();
        yield return Rows.Load(Day.LoadScoresAgain, NewRow, (friend, row, isNew) => Dress(friend, row, isNew, sent));
        Day.ResetBaconSends = false;
        PlaceRows(rescale: true);
        // a player with only their own row is told how friends are added
        ImAloneObj.SetActive(Friends.All(Rows.IsOwn) && Friends.Count > 0);
    }

    private void Dress(Friend friend, FriendBar row, bool isNew, string[] sent)
    {
        // the picture loads beside the list: a slow picture server must not hold the rows back
        FriendPortrait.StartLoad(this, ref row.PictureLoad, row.PictureObj, friend);
        bool own = Rows.IsOwn(friend);
        row.BragScoreObj.GameObject.SetActive(own);
        row.RemoveObj?.GameObject.SetActive(!own);
        ShowProofState(row, friend, own);
        if (own)
        {
            row.ShowSent(false);
            row.SendBaconObj.GameObject.SetActive(false);
            row.BaconButton.SetActive(false);
        }
        else if (Day.ResetBaconSends && !isNew)
        {
            row.CanSendAgain();
        }
        else
        {
            row.ShowSent(sent.Contains(friend.ID));
        }
        row.Transform.LocalScale = Vector3.One;
    }

    /// <summary>A friend's proven run can be watched (the server shows only proven scores); the own row says when a better one is being checked.</summary>
    private void ShowProofState(FriendBar row, Friend friend, bool own)
    {
        // the host sets both after the scene is built: looked up when a list is built, not each frame
        _shelf ??= World.GetService<Record.IReplayShelf>();
        _proofs ??= World.GetService<IRunProofs>();
        row.WatchObj?.GameObject.SetActive(!own && friend.Score > 0 && _shelf != null);
        row.CheckingObj?.SetActive(own && _proofs?.BeingChecked > Math.Max(friend.Score, 0));
    }

    private FriendBar NewRow(Friend friend)
    {
        var row = FriendTempObj(ObjHolder.Transform);
        row.Transform.LocalPosition = OffScreen;
        return row;
    }

    private void ShowOffline()
    {
        ObjHolder.SetActive(true);
        ThisFriendList = Friends;
        ImAloneObj.SetActive(false);
        if (ThisFriendList.Count == 0)
        {
            return;
        }
        HideRows();
        PlaceRows(rescale: false);
    }

    private void PlaceRows(bool rescale)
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
            row.Transform.LocalPosition = new Vector3(0f, YLastPost * RowScale, 0f);
            if (rescale)
            {
                row.Transform.LocalScale = Vector3.One;
            }
            YLastPost += RowStep;
            row.UPositionNr.Text = Leaderboard.Number(position++);
            row.GameObject.SetActive(true);
        }
    }

    private void HideRows()
    {
        foreach (var friend in Friends)
        {
            RowOf(friend)?.GameObject.SetActive(false);
        }
    }

    /// <summary>Drops the row of a friend taken off the list.</summary>
    public void Forget(Friend friend)
    {
        Rows.Forget(friend);
        PlaceRows(rescale: false);
    }

    // the claim button shows for gifts waiting on the server, so their givers are fetched first
    private IEnumerator FetchGivers()
    {
        if ((_gifts ??= World.GetService<BaconGifts>()) is not { } gifts)
        {
            yield break;
        }
        gifts.ClaimPiggyBank();
        while (!gifts.FetchDone)
        {
            yield return null;
        }
    }

    private void ShowClaimButton(bool online)
    {
        var m = Memory;
        bool waiting = (m.Bacon1Taken == 0 && m.BaconID1.Length > 2) || (m.Bacon2Taken == 0 && m.BaconID2.Length > 2) || (m.Bacon3Taken == 0 && m.BaconID3.Length > 2);
        BClaim.SetActive(online && waiting);
    }
}
