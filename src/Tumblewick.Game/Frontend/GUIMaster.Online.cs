using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online;

namespace Tumblewick.Game.Frontend;

// The friends panel, the rank track and the voucher panel: opening, closing and switching between them.
public sealed partial class GUIMaster
{
    /// <summary>The friends panel's list and the rank track rebuild themselves each time they show.</summary>
    private void OpenOnlineMenu(Menus menu)
    {
        CloseBackGroundMenu();
        if (menu == Menus.Friends)
        {
            ShowIdentity();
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
}
