using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Online;

/// <summary>One row of the compact in-game list.</summary>
public sealed class FriendBarIG : Component
{
    // scene-set
    public Label UScore = null!, UName = null!, UPositionNr = null!;
    public Sprite PictureObj = null!;
    public GameObject SelfObj = null!;

    public string UID = "";

    /// <summary>Has no effect.</summary>
    public void Brag() { }
}
