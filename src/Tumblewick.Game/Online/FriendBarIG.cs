using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Online;

/// <summary>One row of the compact in-game list.</summary>
public sealed class FriendBarIG : Component, IFriendRow
{
    // scene-set
    public Label UScore = null!, UName = null!, UPositionNr = null!;
    public Sprite PictureObj = null!;
    public GameObject SelfObj = null!;

    /// <summary>Plays the friend's proven best run; shown once the server has proven one.</summary>
    public Button WatchObj = null!;

    public string UID = "";

    string IFriendRow.Id { set => UID = value; }
    Label IFriendRow.NameLabel => UName;
    Label IFriendRow.ScoreLabel => UScore;

    /// <summary>The list's routine loading this row's picture, if one runs.</summary>
    internal Routine? PictureLoad;
}
