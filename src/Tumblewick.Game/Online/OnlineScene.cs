/*
 * Joins the online screens to the components that act for them. Build has the end screen's friends
 * list created, adds the friends, bacon, rank and voucher components to the central object and
 * hands over the widgets they work on. The panel's friend list comes next and the button handlers
 * last, since they capture the components and lists made before them. No state is kept here beyond
 * those captured references. A second Build on the same screens would subscribe the handlers
 * again, so one click would act twice.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online.Screens;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Online;

/// <summary>Adds the online services and connects the online screens' buttons.</summary>
public static class OnlineScene
{
    public static void Build(World world, GameObject central, GUIMaster gui)
    {
        var screens = gui.Online;
        // Must come before the InGame list is read below: until this call InGame is null, because
        // the end screen has to exist first.
        screens.AddInGameList(gui.End.GameOver);
        var friends = central.AddComponent<FriendsScript>();
        // The initializer fills the widget references before AddComponent receives the object, so
        // no lifecycle method can see them unset.
        var gifts = central.AddComponent(new BaconGifts
        {
            BaconCounter = screens.Friends.BaconCounter, BaconProgressPanel = screens.Friends.BaconProgressPanel,
            BaconCollected = screens.Friends.BaconCollected, BaconNoYetCollected = screens.Friends.BaconNoYetCollected,
        });
        central.AddComponent<RankUpload>();
        var vouchers = central.AddComponent(new VoucherSystem
        {
            VoucherInputField = screens.Voucher.Field, VoucherInputLabel = screens.Voucher.Prompt.GameObject,
            VoucherSend = screens.Voucher.VoucherSend, VoucherFailed = screens.Voucher.Failed,
            VoucherSuccess = screens.Voucher.Success, PurchaseTimer = screens.Voucher.PurchaseTimer,
            StandardOptionsPanel = gui.Options.StandardOptionsPanel,
        });
        var list = AddFriendList(gui, screens.Friends, friends, screens.InGame!.List);
        WireFriends(gui, screens, friends, list, gifts);
        WireVoucher(gui, screens.Voucher, vouchers);
    }

    private static FriendList AddFriendList(GUIMaster gui, FriendsScreen screen, FriendsScript friends, FriendListIG inGame)
    {
        // Declared ahead of the assignment because the row factory captures the variable; the
        // remove handler reads it at click time, when it holds the finished list.
        FriendList list = null!;
        list = screen.FriendsPanel.AddComponent(new FriendList
        {
            ObjHolder = screen.ObjHolder, loadingP = screen.Loading, ImAloneObj = screen.ImAlone, BClaim = screen.ClaimButton.GameObject,
            NoConnection = screen.NoConnection, RowScale = FriendsScreen.RowScale,
            FriendTempObj = holder =>
            {
                var row = FriendsScreen.Row(holder);
                // The row's UID is read when the click happens, so the id may be filled in after
                // the row is built.
                row.RemoveObj!.Clicked += () => Remove(row.UID, friends, list, inGame);
                row.BragScoreObj.Clicked += gui.PostBrag;
                return row;
            },
        });
        return list;
    }

    private static void Remove(string id, FriendsScript friends, FriendList list, FriendListIG inGame)
    {
        // The record is searched before the removal because both lists forget by Friend object,
        // not by id; an id without a match leaves everything untouched.
        var friend = friends.World.Record<FriendsScriptShared>().FriendList.FirstOrDefault(f => f.ID == id);
        if (friend == null)
        {
            return;
        }
        friends.Remove(id);
        list.Forget(friend);
        inGame.Forget(friend);
    }

    private static void WireFriends(GUIMaster gui, OnlineScreens screens, FriendsScript friends, FriendList list, BaconGifts gifts)
    {
        var s = screens.Friends;
        gui.MainMenu.FriendsButton.Clicked += () => gui.MenuOpen(Menus.Friends);
        gui.MainMenu.AdventureButton.Clicked += () => gui.MenuOpen(Menus.Adventure);
        s.CloseButton.Clicked += gui.CloseLastOpenMenu;
        s.AdventureButton.Clicked += gui.OpenAdventureCloseFriends;
        screens.RankTrack.CloseButton.Clicked += gui.CloseLastOpenMenu;
        screens.RankTrack.FriendsButton.Clicked += gui.OpenFriendsCloseAdventure;
        s.SaveName.Clicked += () =>
        {
            friends.SetFirstname(s.NameField.Text);
            s.NameField.Unfocus();
        };
        s.AddButton.Clicked += () =>
        {
            bool added = friends.AddByCode(s.CodeField.Text, s.FriendNameField.Text);
            s.AddResult.Term = added ? "Online/Friends/Added" : "Online/Friends/Bad Code";
            // A refused code keeps the typed text, so the player can correct it.
            if (added)
            {
                s.CodeField.Clear();
                s.FriendNameField.Clear();
                // a rebuild fetches the new friend's score and sheep
                list.Enabled = false;
                list.Enabled = true;
            }
        };
        var claim = screens.BaconClaim;
        s.ClaimButton.Clicked += () => claim.Panel.SetActive(true);
        Action[] takes = [gifts.TakenBacon1, gifts.TakenBacon2, gifts.TakenBacon3];
        var givers = new[] { claim.Claim.BG1, claim.Claim.BG2, claim.Claim.BG3 };
        for (int k = 0; k < 3; k++)
        {
            // Fresh variables in each pass give each handler its own pair; capturing k itself
            // would leave it at 3 by click time, past the end of both arrays.
            var (take, giver) = (takes[k], givers[k]);
            giver.BButtonTake.Clicked += () =>
            {
                giver.TakeIt();
                take();
            };
        }
    }

    private static void WireVoucher(GUIMaster gui, VoucherScreen screen, VoucherSystem vouchers)
    {
        gui.Options.VoucherButton.Clicked += gui.OpenVoucherPanel;
        screen.SendButton.Clicked += vouchers.VoucherSendButton;
        screen.Field.Changed += text =>
        {
            // Only non-empty text removes the label: typing the first letter does, deleting it
            // again does not.
            if (text.Length > 0)
            {
                vouchers.RemoveVoucherLabel();
            }
        };
        screen.CloseButton.Clicked += gui.CloseVoucherPanel;
        screen.FailedClose.Clicked += vouchers.CloseVoucherRewardFailed;
        screen.SuccessClose.Clicked += vouchers.CloseVoucherRewardSuccess;
        screen.PurchaseTimerClose.Clicked += vouchers.StopPurchaseTimer;
    }
}
