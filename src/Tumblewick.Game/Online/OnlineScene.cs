/*
 * Creates the online components and ties the screens' buttons to them. Build is the entry point:
 * it puts the services on the central object and the friends list on its own panel, then hands
 * them to the two wiring methods. From then on the work happens in the handlers, which capture the
 * objects they were given; the class itself keeps no state. Handlers are added and never taken
 * off, so a second Build on the same screens would make one click act twice.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online.Screens;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Online;

/// <summary>Adds the online services and connects the online screens' buttons.</summary>
public static class OnlineScene
{
    public static void Build(World world, GameObject central, OnlineController gui, OptionsScreen options, GameObject endScreen)
    {
        var screens = gui.Online;
        // Has to come before the friends list is made: screens.InGame is read there as non-null.
        screens.AddInGameList(endScreen);
        // FriendsScript throws in its Awake when the world has no GameMemory service, so the
        // profile must be registered before this.
        var friends = central.AddComponent<FriendsScript>();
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
            StandardOptionsPanel = options.StandardOptionsPanel,
        });
        var list = AddFriendList(gui, screens.Friends, friends, screens.InGame!.List);
        WireFriends(gui, screens, friends, list, gifts);
        WireVoucher(gui, options, screens.Voucher, vouchers);
    }

    private static FriendList AddFriendList(OnlineController gui, FriendsScreen screen, FriendsScript friends, FriendListIG inGame)
    {
        // Declared ahead of the assignment because the row factory's remove handler captures the
        // variable; it is read at the click, when the list exists.
        FriendList list = null!;
        list = screen.FriendsPanel.AddComponent(new FriendList
        {
            ObjHolder = screen.ObjHolder, loadingP = screen.Loading, ImAloneObj = screen.ImAlone, BClaim = screen.ClaimButton.GameObject,
            NoConnection = screen.NoConnection, RowScale = FriendsScreen.RowScale,
            FriendTempObj = holder =>
            {
                var row = FriendsScreen.Row(holder);
                // The row's UID is read at the click, not when the row is made, so the handler
                // follows whatever id the row holds by then.
                row.RemoveObj!.Clicked += () => Remove(row.UID, friends, list, inGame);
                row.BragScoreObj.Clicked += gui.PostBrag;
                // Without a replay shelf in the world the click does nothing.
                row.WatchObj!.Clicked += () => gui.World.GetService<Record.IReplayShelf>()?.WatchFriendRun(row.UID);
                return row;
            },
        });
        return list;
    }

    private static void Remove(string id, FriendsScript friends, FriendList list, FriendListIG inGame)
    {
        // Looked up before the removal, which takes the friend out of this same list; both Forget
        // calls need the Friend object, not its id.
        var friend = friends.World.Record<FriendsScriptShared>().FriendList.FirstOrDefault(f => f.ID == id);
        if (friend == null)
        {
            return;
        }
        friends.Remove(id);
        list.Forget(friend);
        inGame.Forget(friend);
    }

    private static void WireFriends(OnlineController gui, OnlineScreens screens, FriendsScript friends, FriendList list, BaconGifts gifts)
    {
        var s = screens.Friends;
        var menus = gui.Master;
        menus.MainMenu.FriendsButton.Clicked += () => menus.MenuOpen(Menus.Friends);
        menus.MainMenu.AdventureButton.Clicked += () => menus.MenuOpen(Menus.Adventure);
        s.CloseButton.Clicked += menus.CloseLastOpenMenu;
        s.AdventureButton.Clicked += gui.OpenAdventureCloseFriends;
        screens.RankTrack.CloseButton.Clicked += menus.CloseLastOpenMenu;
        screens.RankTrack.FriendsButton.Clicked += gui.OpenFriendsCloseAdventure;
        s.SaveName.Clicked += () =>
        {
            friends.SetFirstname(s.NameField.Text);
            s.NameField.Unfocus();
        };
        s.AddButton.Clicked += () =>
        {
            // Checked apart from AddByCode, which answers false for every refusal, so a bad
            // picture gets its own message. The other refusals share "Bad Code": a duplicate, the
            // player's own code, an empty name or a full list.
            bool pictureOk = FriendsScript.IsPictureAddress(s.PictureField.Text.Trim());
            bool added = pictureOk && friends.AddByCode(s.CodeField.Text, s.FriendNameField.Text, s.PictureField.Text);
            s.AddResult.Term = added ? "Online/Friends/Added" : pictureOk ? "Online/Friends/Bad Code" : "Online/Friends/Bad Picture";
            // After a refusal the fields keep their text, so the player can correct it.
            if (added)
            {
                s.CodeField.Clear();
                s.FriendNameField.Clear();
                s.PictureField.Clear();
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
            // Copied per pass because the handlers run later: a for loop has one k for all passes,
            // and by then it is 3, past the end of both arrays.
            var (take, giver) = (takes[k], givers[k]);
            giver.BButtonTake.Clicked += () =>
            {
                giver.TakeIt();
                take();
            };
        }
    }

    private static void WireVoucher(OnlineController gui, OptionsScreen options, VoucherScreen screen, VoucherSystem vouchers)
    {
        options.VoucherButton.Clicked += gui.OpenVoucherPanel;
        screen.SendButton.Clicked += vouchers.VoucherSendButton;
        screen.Field.Changed += text =>
        {
            // A change that leaves the field empty does not touch the label.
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
