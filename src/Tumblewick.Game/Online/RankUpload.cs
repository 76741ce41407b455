using System.Collections;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// Tells the server the player's identity at start (<see cref="PostOwnDID"/>), the best score after
/// every run, and each new rank after a rank-up (<see cref="RankToServer"/>), so friends' lists and
/// rank tracks read them back. All are fire-and-forget: a failure is logged and never retried.
/// They run here, on the game's central object, so a panel closing mid-request never cuts one off.
/// </summary>
public sealed class RankUpload : Component
{
    public const float PostOwnDelay = 2.5f;

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake() => World.SetService(this);

    protected override void Start()
    {
        World.Events.Subscribe<RankedUp>(OnRankedUp);
        World.Events.Subscribe<RunEnded>(OnRunEnded);
        World.Events.Subscribe<InternetConfirmed>(OnInternetConfirmed);
        if (World.Record<LoadsShared>().HasInternet)
        {
            InitWeb();
        }
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<RankedUp>(OnRankedUp);
        World.Events.Unsubscribe<RunEnded>(OnRunEnded);
        World.Events.Unsubscribe<InternetConfirmed>(OnInternetConfirmed);
    }

    private void OnInternetConfirmed(InternetConfirmed _) => InitWeb();

    // the end screen's list posts the best too, but the player may leave it before the server answers
    private void OnRunEnded(RunEnded _) => PostOwnDID();

    private void OnRankedUp(RankedUp _)
    {
        if (Memory.MEID.Length > 1)
        {
            RankToServer();
        }
    }

    public void RankToServer()
    {
        var w = GameServer.PostOwn(World, ServerProtocol.Paths.RankUp,
            (ServerProtocol.Fields.User, Memory.MEID), (ServerProtocol.Fields.Rank, Leaderboard.Number(Memory.CurrentMissionBonus)));
        StartRoutine(tryPingRank(w));
    }

    public IEnumerator tryPingRank(WebRequest w)
    {
        yield return w;
        if (w.Error.Length > 0)
        {
            World.Log.Info("rank upload: err " + w.Error);
        }
    }

    /// <summary>The player's row on the server: best score, sheep and rank, posted once the server answers.</summary>
    public void PostOwnDID() => StartRoutine(Leaderboard.PostOwnScore(World, fromMenu: false));

    /// <summary>
    /// The start-up check's first answer: the player's row is posted a moment later, once a game
    /// start (a run's own world posts it as the run ends).
    /// </summary>
    public void InitWeb()
    {
        if (RunWorlds.RunWorldSwitch.AtGameStart(World))
        {
            Invoke(PostOwnDID, PostOwnDelay);
        }
    }
}
