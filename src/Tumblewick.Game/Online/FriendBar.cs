using System.Collections;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// One row of the friends menu list: position, name, score, the friend's sheep, and the bacon
/// controls (send, or the already-sent mark) or, on the player's own row, the brag control.
/// </summary>
public sealed class FriendBar : Component, IFriendRow
{
    public const int BaconAchievementAt = 50;

    // scene-set
    public Label UScore = null!, UName = null!, UPositionNr = null!;
    public Sprite PictureObj = null!;
    public GameObject SelfObj = null!;
    public GameObject BaconButton = null!;
    public Button SendBaconObj = null!;
    public Button BragScoreObj = null!;
    public Button? RemoveObj;

    /// <summary>Plays the friend's proven best run; shown on a friend's row once the server has proven one.</summary>
    public Button? WatchObj;

    /// <summary>"being checked" on the player's own row while a better run waits for its proof.</summary>
    public GameObject? CheckingObj;

    public string UID = "";

    string IFriendRow.Id { set => UID = value; }
    Label IFriendRow.NameLabel => UName;
    Label IFriendRow.ScoreLabel => UScore;
    public bool sendB;

    /// <summary>The list's routine loading this row's picture, if one runs.</summary>
    internal Routine? PictureLoad;

    private GameMemory? _profile;

    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Start() => _profile = World.GetService<GameMemory>();

    public void SendBacon()
    {
        sendB = true;
        SendBaconObj.GameObject.SetActive(false);
        BaconButton.SetActive(true);
        StartRoutine(CheckThenSend());
    }

    /// <summary>The brag button: a connectivity check that counts, and nothing is sent.</summary>
    public void Brag()
    {
        sendB = false;
        StartRoutine(CheckThenSend());
    }

    public void CanSendAgain()
    {
        BaconButton.SetActive(false);
        SendBaconObj.GameObject.SetActive(true);
    }

    /// <summary>Shows the row's bacon state: sent today, or the send control.</summary>
    public void ShowSent(bool sent)
    {
        BaconButton.SetActive(sent);
        SendBaconObj.GameObject.SetActive(!sent);
    }

    private IEnumerator CheckThenSend()
    {
        var check = new ConnectionCheck(World);
        yield return check.Run();
        if (!check.Succeeded)
        {
            if (sendB)
            {
                CanSendAgain();
            }
            yield break;
        }
        if (sendB)
        {
            _profile?.Wallet.SentBacon(UID);
            ShowSent(true);
            var request = GameServer.PostOwn(World, ServerProtocol.Paths.SendBacon,
                (ServerProtocol.Fields.User, UID), (ServerProtocol.Fields.GiverName, Memory.Firstname), (ServerProtocol.Fields.Giver, Memory.MEID));
            yield return request;
            World.Log.Info(request.Error.Length > 0 ? "err " + request.Error : "bacon: " + Shorten(request.Text));
        }
        CountBaconAction();
    }

    private void CountBaconAction()
    {
        if (_profile == null)
        {
            return;
        }
        _profile.Writer.SetInt(ProfileKeys.GMBaconTaken, ++Memory.GMBaconTaken);
        if (Memory.GMBaconTaken >= BaconAchievementAt)
        {
            _profile.Achievements.Append(_profile.Achievements.Ids.Friendly);
        }
    }

    // an answer is logged, not trusted: a long or odd one must not flood the log
    internal static string Shorten(string text) => text.Length > 80 ? text[..80] + "…" : text;
}
