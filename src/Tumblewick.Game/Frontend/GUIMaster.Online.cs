using System.Collections;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile.Startup;

namespace Tumblewick.Game.Frontend;

// The friends panel, rank track and voucher panel: opening, closing, switching; the menus' connectivity checks.
public sealed partial class GUIMaster
{
    /// <summary>The friends panel's list and the rank track rebuild themselves each time they show.</summary>
    private void OpenOnlineMenu(Menus menu)
    {
        CloseBackGroundMenu();
        if (menu == Menus.Friends)
        {
            ShowIdentity();
            Online.Friends.FBTrans.Text = "";
            // offline and no check running: the no-connection state until a check answers
            if (!World.Record<LoadsShared>().HasInternet && !Gui.CurrentlyTestingConnection)
            {
                UiKit.Show(Online.Friends.NoConnection, true);
                TestIfConnection("JustCheck");
            }
            UiKit.Show(Online.Friends.FriendsPanel, true);
        }
        else
        {
            UiKit.Show(Online.RankTrack.Panel, true);
        }
    }

    private void CloseOnlineMenu(Menus menu)
    {
        if (menu == Menus.Friends)
        {
            UiKit.Show(Online.BaconClaim.Panel, false);
            UiKit.Show(Online.Friends.FriendsPanel, false);
        }
        else
        {
            UiKit.Show(Online.RankTrack.Panel, false);
        }
        if (ListOfMenusOpened.Count == 0)
        {
            OpenBackGroundMenu();
        }
    }

    public void OpenFriendsCloseAdventure()
    {
        MenuClose(Menus.Adventure);
        MenuOpen(Menus.Friends);
    }

    public void OpenAdventureCloseFriends()
    {
        MenuClose(Menus.Friends);
        MenuOpen(Menus.Adventure);
    }

    /// <summary>The voucher panel on its own, over the main menu (the options screen's button opens it too).</summary>
    public void OpenVoucherPanel()
    {
        if (ListOfMenusOpened.Count == 0)
        {
            CloseBackGroundMenu();
        }
        _vouchers?.VoucherPanelOpen();
    }

    public void CloseVoucherPanel()
    {
        _vouchers?.VoucherPanelClose();
        if (ListOfMenusOpened.Count == 0)
        {
            OpenBackGroundMenu();
        }
    }

    private void ShowIdentity()
    {
        var screen = Online.Friends;
        screen.ShareCode.Text = PlayerCode.Format(Memory.MEID);
        screen.NameField.SetText(Memory.Firstname == "none" ? "" : Memory.Firstname);
        screen.AddResult.Text = "";
    }

    /// <summary>A connectivity check for a menu; <paramref name="ConnectionRequestFor"/> says what follows an answer.</summary>
    public void TestIfConnection(string ConnectionRequestFor) => StartRoutine(CheckConnection(ConnectionRequestFor));

    public void ConnectToFacebook() => TestIfConnection("Facebook");

    public IEnumerator CheckConnection(string ConnectionRequestFor)
    {
        Gui.CurrentlyTestingConnection = true;
        var check = new ConnectionCheck(World);
        yield return check.Run();
        Gui.CurrentlyTestingConnection = false;
        if (!check.Succeeded)
        {
            // the desktop's sign-in state is the friends panel's own: offline shows its no-connection line
            if (ConnectionRequestFor == "Facebook")
            {
                UiKit.Show(Online.Friends.NoConnection, true);
            }
            yield break;
        }
        switch (ConnectionRequestFor)
        {
            case "FBTumblewick":
                LikeTumblewickOnFB();
                break;
            case "FBVarnholt":
                LikeVarnholtOnFB();
                break;
        }
    }

    /// <summary>The own row's brag: once the server answers, the brag text with the best score shows; nothing is sent.</summary>
    public void PostBrag() => StartRoutine(tryPingFB());

    public IEnumerator tryPingFB()
    {
        var check = new ConnectionCheck(World);
        yield return check.Run();
        if (check.Succeeded)
        {
            Online.Friends.FBTrans.SetTerm(BragTerm, ("{HIGH_SCORE}", Number(Memory.BestScore)));
        }
    }

    public const string BragTerm = "Other/Facebook/FBmyHighscoreBrag";
}
