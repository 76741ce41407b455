using System.Collections;
using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Online;

/// <summary>The parts of a friend's row that the shared loading path writes.</summary>
public interface IFriendRow
{
    string Id { set; }
    Label NameLabel { get; }
    Label ScoreLabel { get; }
}

/// <summary>How one friends list loads its scores.</summary>
/// <param name="FromMenu">The player's posts are marked as sent from the friends menu.</param>
/// <param name="LogFetchErrors">A failed score request is logged.</param>
/// <param name="RepostOwnScore">
/// Each showing after the first posts the player's best, even where the server already holds a
/// higher score; without it a later showing posts only while the stored best is at least the server's.
/// </param>
public sealed record FriendScoreLoading(bool FromMenu, bool LogFetchErrors, bool RepostOwnScore)
{
    public static readonly FriendScoreLoading Menu = new(FromMenu: true, LogFetchErrors: false, RepostOwnScore: true);
    public static readonly FriendScoreLoading InGame = new(FromMenu: false, LogFetchErrors: true, RepostOwnScore: false);
}

/// <summary>
/// What both friends lists share: each friend's row, made once per friend and kept, and the one
/// loading path that fetches every friend's score and reconciles the player's own with the stored best.
/// </summary>
public sealed class FriendRows<TRow>(Component list, FriendScoreLoading loading, Vector3 offScreen) where TRow : Component, IFriendRow
{
    private readonly Dictionary<Friend, TRow> _rows = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _ids = [];

    private World World => list.World;
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();
    private List<Friend> Friends => World.Record<FriendsScriptShared>().FriendList;

    /// <summary>Ids that already have a row.</summary>
    public IReadOnlyList<string> Ids => _ids;

    /// <summary>The friend's row, or null before it is made.</summary>
    public TRow? RowOf(Friend friend) => _rows.GetValueOrDefault(friend);

    public bool IsOwn(Friend friend) => friend.ID == Memory.MEID;

    /// <summary>
    /// Fetches every friend's score into their row (made by <paramref name="newRow"/> when it has none)
    /// and hands each row to <paramref name="dress"/> with whether it is new; once the rows exist and
    /// the day's reload is not due, only the player's own row is brought up to the stored best.
    /// </summary>
    public IEnumerator Load(bool reloadDue, Func<Friend, TRow> newRow, Action<Friend, TRow, bool> dress)
    {
        if (reloadDue || _ids.Count == 0)
        {
            // a copy: a friend removed while the scores load must not break the walk
            foreach (var friend in Friends.ToList())
            {
                yield return Refresh(friend, newRow, dress);
            }
        }
        else if (Friends.FirstOrDefault(IsOwn) is { } me && RowOf(me) is { } own)
        {
            me.Score = Math.Max(me.Score, Memory.BestScore);
            own.ScoreLabel.Text = Leaderboard.Number(me.Score);
            if (loading.RepostOwnScore)
            {
                PostOwnScore();
            }
        }
    }

    public void PostOwnScore() => list.StartRoutine(Leaderboard.PostOwnScore(World, loading.FromMenu));

    /// <summary>Drops the row of a friend taken off the list.</summary>
    public void Forget(Friend friend)
    {
        if (RowOf(friend) is { } row)
        {
            World.Destroy(row.GameObject);
            _rows.Remove(friend);
        }
        _ids.Remove(friend.ID);
    }

    private IEnumerator Refresh(Friend friend, Func<Friend, TRow> newRow, Action<Friend, TRow, bool> dress)
    {
        var existing = RowOf(friend);
        bool isNew = existing == null;
        var row = existing ?? Add(friend, newRow(friend));
        row.Id = friend.ID;
        row.NameLabel.Text = friend.Name.ToUpperInvariant();
        // held off the list while its score loads, and placed once all are in
        row.Transform.LocalPosition = offScreen;
        yield return Leaderboard.FetchScore(World, friend, s => Reconcile(friend, s, isNew), loading.LogFetchErrors);
        if (IsOwn(friend))
        {
            // the own row shows the higher of the server's score and the local best
            friend.Score = Math.Max(friend.Score, Memory.BestScore);
        }
        row.ScoreLabel.Text = Leaderboard.Number(friend.Score);
        dress(friend, row, isNew);
    }

    private TRow Add(Friend friend, TRow row)
    {
        row.ScoreLabel.Text = Leaderboard.Number(friend.Score);
        _ids.Add(friend.ID);
        _rows[friend] = row;
        return row;
    }

    private void Reconcile(Friend friend, int serverScore, bool isNew)
    {
        if (!IsOwn(friend))
        {
            friend.Score = serverScore;
            return;
        }
        int best = Memory.BestScore;
        // a higher server score is shown, never kept as the player's own best: the server only repeats what was posted for the id
        friend.Score = Math.Max(serverScore, best);
        if (serverScore < best)
        {
            if (isNew)
            {
                World.Log.Info("post first");
            }
            PostOwnScore();
        }
        else if (!isNew && (loading.RepostOwnScore || serverScore == best))
        {
            PostOwnScore();
        }
    }
}
