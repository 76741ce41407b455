using System.Collections;
using System.Numerics;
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
    /// <summary>
    /// Rows are parked here while their score is awaited; PlaceRows brings them back.
    /// </summary>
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

    private FriendRows<FriendBarIG>? _rows;
    private Record.IReplayShelf? _shelf;

    public bool IsBuilt { get; private set; }

    /// <summary>The friend's row in this list, or null before it is made.</summary>
    public FriendBarIG? RowOf(Friend friend) => Rows.RowOf(friend);

    private Rewards.DailyTimerShared Day => World.Record<Rewards.DailyTimerShared>();
    private List<Friend> Friends => World.Record<FriendsScriptShared>().FriendList;
    private FriendRows<FriendBarIG> Rows => _rows ??= new(this, FriendScoreLoading.InGame, OffScreen);

    protected override void OnEnable()
    {
        IsBuilt = false;
        StartRoutine(LoadUPIG());
    }

    public IEnumerator LoadUPIG()
    {
        loadingP.SetActive(true);
        var check = new ConnectionCheck(World);
        yield return check.Run();
        if (check.Succeeded)
        {
            yield return Rows.Load(Day.LoadScoresAgain, NewRow, Dress);
        }
        PlaceRows();
        loadingP.SetActive(false);
        EmptyNote?.SetActive(Friends.All(Rows.IsOwn));
        IsBuilt = true;
    }

    private void Dress(Friend friend, FriendBarIG row, bool isNew)
    {
        // the server shows only proven scores, so a friend's score above 0 is a run to watch
        _shelf ??= World.GetService<Record.IReplayShelf>();
        row.WatchObj.GameObject.SetActive(!Rows.IsOwn(friend) && friend.Score > 0 && _shelf != null);
        // the picture loads beside the list: a slow picture server must not hold the rows back
        FriendPortrait.StartLoad(this, ref row.PictureLoad, row.PictureObj, friend);
    }

    private FriendBarIG NewRow(Friend friend)
    {
        var row = FriendTempObj(ObjHolder.Transform);
        row.Transform.LocalPosition = OffScreen;
        return row;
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

    public void Forget(Friend friend) => Rows.Forget(friend);
}
