using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Online;

/// <summary>One slot of the bacon claim panel: the giver's name and picture, and its three button states.</summary>
public sealed class BaconGiver : Component
{
    // scene-set
    public Label BName = null!;
    public GameObject BButtonWait = null!;
    public Button BButtonTake = null!;
    public GameObject BButtonTaken = null!;
    public Sprite BPic = null!;

    public void TakeIt()
    {
        BButtonTake.GameObject.SetActive(false);
        BButtonTaken.SetActive(true);
    }

    public void ShowWaiting()
    {
        BButtonWait.SetActive(true);
        BButtonTake.GameObject.SetActive(false);
        BButtonTaken.SetActive(false);
    }

    public void ShowTaken(bool taken)
    {
        BButtonWait.SetActive(false);
        BButtonTake.GameObject.SetActive(!taken);
        BButtonTaken.SetActive(taken);
    }
}
