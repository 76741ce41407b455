using System.Collections;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>The friends panel, rank track and voucher panel: opening, closing, switching; the menus' connectivity checks.</summary>
public sealed class OnlineController : ScreenController
{
    public const string BragTerm = "Other/Facebook/FBmyHighscoreBrag";

    // scene-set
    public Online.Screens.OnlineScreens Online = null!;

    private Online.VoucherSystem? _vouchers;

    protected override IEnumerable<Menus> OwnMenus => [Menus.Friends, Menus.Adventure];

    protected override void Awake()
    {
        base.Awake();
        World.SetService(this);
    }

    protected override void Start() => _vouchers = World.GetService<Online.VoucherSystem>();

    public override void OpenMenu(Menus menu) => OpenOnlineMenu(menu);

    public override void CloseMenu(Menus menu) => CloseOnlineMenu(menu);

    public override GameObject? ScreenOf(Menus menu) => menu == Menus.Friends ? Online.Friends.FriendsPanel : Online.RankTrack.Panel;

    /// <summary>The friends panel's list and the rank track rebuild themselves each time they show.</summary>
    private void OpenOnlineMenu(Menus menu)
    {
        if (menu == Menus.Friends)
        {
            // a visit stores the friends' mark, so their badge stays away for ten more starts
            // (before the background goes: the mark shows the play prompt again)
            World.GetService<Reminders.ReminderScript>()?.MarkVisit(Reminders.ReminderScript.FriendsKey);
        }
        Master.CloseBackGroundMenu();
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
            // a set held from the day of a pig becomes today's pig, which frees the slots for the next set
            World.GetService<BaconGifts>()?.FeedHeldBacon();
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
        if (Master.ListOfMenusOpened.Count == 0)
        {
            Master.OpenBackGroundMenu();
        }
    }

    public void OpenFriendsCloseAdventure()
    {
        Master.MenuClose(Menus.Adventure);
        Master.MenuOpen(Menus.Friends);
    }

    public void OpenAdventureCloseFriends()
    {
        Master.MenuClose(Menus.Friends);
        Master.MenuOpen(Menus.Adventure);
    }

    /// <summary>The voucher panel on its own, over the main menu (the options screen's button opens it too).</summary>
    public void OpenVoucherPanel()
    {
        if (Master.ListOfMenusOpened.Count == 0)
        {
            Master.CloseBackGroundMenu();
        }
        _vouchers?.VoucherPanelOpen();
    }

    /// <summary>The voucher field shows (over the options, or alone from the main menu): Back closes it.</summary>
    public bool VoucherPanelShowing => _vouchers?.VoucherSend.ActiveSelf == true;

    public void CloseVoucherPanel()
    {
        _vouchers?.VoucherPanelClose();
        if (Master.ListOfMenusOpened.Count == 0)
        {
            Master.OpenBackGroundMenu();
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
                World.GetService<RatingController>()?.LikeTumblewickOnFB();
                break;
            case "FBVarnholt":
                World.GetService<RatingController>()?.LikeVarnholtOnFB();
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
}
