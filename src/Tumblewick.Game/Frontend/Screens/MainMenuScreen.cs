/*
 * Builds the main menu's object tree under one holder and exposes the buttons, labels and badges
 * that its caller wires up and refreshes. Build works from back to front: the full-screen start
 * area first, then the title, side bars, bottom strip and the new-version notice, since later
 * objects sit on top of earlier ones. The Build… helpers fill properties that later steps read, so
 * their order matters for references as well as for drawing. No click handlers, wallet amounts or
 * rank text are set here.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The background menu over the turntable: the tap-to-play area, the logo, the play prompt, the
/// side bars and the bottom strip with the wallet and rank.
/// </summary>
public sealed class MainMenuScreen
{
    /// <summary>The game's name, as every language's logo shows it: a name is not translated.</summary>
    public const string GameName = "Tumblewick";
    public const string PlayPromptTerm = "Menu/Main/Tap To Play";
    public const string RankTerm = "Menu/Main/Rank";

    /// <summary>
    /// This and the properties below are null until Build has run, so create the screen through
    /// Build and not with the constructor.
    /// </summary>
    public GameObject MainMenuHolder { get; private set; } = null!;
    public Button StartGameCollider { get; private set; } = null!;
    public GameObject LeftShopMenu { get; private set; } = null!;
    public Button WorkshopButton { get; private set; } = null!;
    public GameObject RightShopMenu { get; private set; } = null!;
    public GameObject ButtomShopMenu { get; private set; } = null!;
    /// <summary>
    /// The three logos are built at the same place with the same text, and Build hides none of
    /// them; choosing which one shows is left to the caller.
    /// </summary>
    public Label Logo { get; private set; } = null!;
    public Label ChinaLogo { get; private set; } = null!;
    public Label TaiwanLogo { get; private set; } = null!;
    public Label LetsPlay { get; private set; } = null!;
    public GameObject NewDailyIcon { get; private set; } = null!;

    public GameObject ZerIzovaziNewVersion { get; private set; } = null!;
    public Button CloseNewVersion { get; private set; } = null!;

    public Button ShopButton { get; private set; } = null!;
    public Button SheepButton { get; private set; } = null!;
    public Button WagonButton { get; private set; } = null!;
    public Button DailyButton { get; private set; } = null!;

    /// <summary>Under the daily button: the time left until the next day's puzzle.</summary>
    public Label NextDailyTime { get; private set; } = null!;
    public Button FriendsButton { get; private set; } = null!;
    public Button MissionsButton { get; private set; } = null!;
    public Button OptionsButton { get; private set; } = null!;
    public Button AdventureButton { get; private set; } = null!;

    /// <summary>
    /// The four reminders and NewDailyIcon start inactive, because Badge switches each off as it
    /// makes it.
    /// </summary>
    public GameObject ShopReminder { get; private set; } = null!;
    public GameObject SheepReminder { get; private set; } = null!;
    public GameObject WagonReminder { get; private set; } = null!;
    public GameObject FriendReminders { get; private set; } = null!;

    public Label CoinsLabel { get; private set; } = null!;
    public Label GemsLabel { get; private set; } = null!;
    public Label RankLabel { get; private set; } = null!;
    public NextGoalLook NextGoal { get; private set; } = null!;

    public static MainMenuScreen Build(CoreTransform canvas)
    {
        var s = new MainMenuScreen { MainMenuHolder = UiKit.Group(canvas, "MainMenuHolder") };
        var t = s.MainMenuHolder.Transform;
        // first, so every button drawn later sits on top of it and takes its own taps
        s.StartGameCollider = UiKit.HitArea(t, "StartGameCollider", Vector2.Zero, UiSystem.ReferenceSize * 2f);
        // Has to come before the focus lines below: it creates LetsPlay, and FocusShownBy would
        // otherwise be given null.
        s.BuildTitle(t);
        // Enter, Space or the south button on the main menu plays; the ring sits on the prompt
        s.StartGameCollider.FocusPriority = 1;
        s.StartGameCollider.FocusShownBy = s.LetsPlay;
        s.BuildSideBars(t);
        s.BuildBottomStrip(t);
        // Built last so that the notice lies over the title and the bars.
        s.BuildNewVersionNotice(t);
        return s;
    }

    private void BuildTitle(CoreTransform t)
    {
        Logo = Title(t, "Logo");
        ChinaLogo = Title(t, "ChinaLogo");
        TaiwanLogo = Title(t, "TaiwanLogo");
        LetsPlay = UiKit.Term(t, "LetsPlay", new(0f, -170f), 520f, 44f, Color.White, PlayPromptTerm, 3.5f);
        var pulse = LetsPlay.GameObject.AddComponent<TweenScale>();
        // The scale swings 8 percent either side of the prompt's built size, so its average size
        // is unchanged.
        pulse.From = new Vector3(0.92f, 0.92f, 1f);
        pulse.To = new Vector3(1.08f, 1.08f, 1f);
        pulse.Duration = 0.9f;
        pulse.Curve = Easing.EaseInOut;
        pulse.Style = TweenStyle.PingPong;
        // Keeps the prompt pulsing while game time is slowed or stopped.
        pulse.IgnoreTimeScale = true;
    }

    /// <summary>
    /// Shared by the three logos, so a change to the place, size or anchor here moves them all
    /// together.
    /// </summary>
    private static Label Title(CoreTransform t, string name)
    {
        var label = UiKit.Text(t, name, new(0f, 255f), 760f, 92f, UiKit.Gold, 6f);
        label.Text = GameName;
        label.Anchor = UiAlign.Top;
        return label;
    }

    private void BuildSideBars(CoreTransform t)
    {
        // Button heights are relative to the bar, which itself sits at y = 40: Shop at 130 ends up
        // at 170 and Workshop at -260 ends up at -220. The buttons are 112 tall and 130 apart,
        // which leaves 18 between neighbours.
        LeftShopMenu = UiKit.Group(t, "LeftShopMenu", new(-560f, 40f));
        ShopButton = SideButton(LeftShopMenu.Transform, "Shop", 130f, SpriteNames.Gold, "Menu/Main/Shop");
        SheepButton = SideButton(LeftShopMenu.Transform, "Sheep", 0f, SpriteNames.Sheep, "Menu/Main/Sheep");
        WagonButton = SideButton(LeftShopMenu.Transform, "Wagon", -130f, SpriteNames.Wagon, "Menu/Main/Vehicles");
        WorkshopButton = SideButton(LeftShopMenu.Transform, "Workshop", -260f, SpriteNames.Star, "Workshop/Workshop");
        RightShopMenu = UiKit.Group(t, "RightShopMenu", new(560f, 40f));
        DailyButton = SideButton(RightShopMenu.Transform, "Daily", 130f, SpriteNames.Piggy, "Menu/Main/Daily");
        FriendsButton = SideButton(RightShopMenu.Transform, "Friends", 0f, SpriteNames.Sheep, "Menu/Main/Friends");
        MissionsButton = SideButton(RightShopMenu.Transform, "Missions", -130f, SpriteNames.Star, "Menu/Main/Missions");
        // Badges are children of their buttons, so the buttons must exist by now; a badge then
        // moves and hides with its button.
        NewDailyIcon = Badge(DailyButton, "NewDailyIcon");
        // The button's lower edge is at -56 and the next button begins 18 below that, so the
        // 17-point text at -64 just fits in the gap. A taller font would run into the Friends
        // button.
        NextDailyTime = UiKit.Text(DailyButton.Transform, "NextDailyTime", new(0f, -64f), 120f, 17f, Color.White, 2.5f);
        ShopReminder = Badge(ShopButton, "ShopReminder");
        SheepReminder = Badge(SheepButton, "SheepReminder");
        WagonReminder = Badge(WagonButton, "WagonReminder");
        FriendReminders = Badge(FriendsButton, "FriendReminders");
        // Anchoring comes after the buttons have been added, so that each bar already has its
        // children when they are anchored to the screen's side.
        UiKit.AnchorChildren(LeftShopMenu, UiAlign.Left);
        UiKit.AnchorChildren(RightShopMenu, UiAlign.Right);
    }

    /// <summary>A red "!" on a button's corner: something new there.</summary>
    private static GameObject Badge(Button button, string name)
    {
        // Half of the button is 60 by 56, so a 36-wide badge centred at (48, 46) overhangs the
        // corner by 6 across and 8 up.
        var badge = UiKit.Sprite(button.Transform, name, new(48f, 46f), new(36f, 36f), SpriteNames.PanelRed);
        UiKit.Text(badge.Transform, "Mark", new(0f, 1f), 30f, 26f, Color.White, 2f).Text = "!";
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>
    /// The name is the stem for the object: "Shop" gives "ShopButton". No term goes to the button
    /// itself, because its caption is built separately at -34 to leave the upper part to the icon.
    /// </summary>
    private static Button SideButton(CoreTransform bar, string name, float y, string icon, string term)
    {
        var button = UiKit.Button(bar, name + "Button", new(0f, y), new(120f, 112f), SpriteNames.PanelBlue, null);
        UiKit.Icon(button.Transform, "Icon", new(0f, 14f), 56f, icon);
        UiKit.Term(button.Transform, "Caption", new(0f, -34f), 112f, 20f, Color.White, term, 2f);
        return button;
    }

    private void BuildBottomStrip(CoreTransform t)
    {
        ButtomShopMenu = UiKit.Group(t, "ButtomShopMenu", new(0f, -300f));
        var strip = UiKit.Panel(ButtomShopMenu.Transform, "Strip", Vector2.Zero, new(760f, 84f), SpriteNames.PanelDark);
        UiKit.AnchorChildren(UiKit.HolderOf(strip), UiAlign.Bottom);
        var s = strip.Transform;
        UiKit.Icon(s, "Gold", new(-330f, 0f), 44f, SpriteNames.Gold);
        // WalletText pivots at the left, so the amount starts at -300 and grows to the right. Its
        // 120 width ends at -180, just short of the gem icon, whose left edge is at -172.
        CoinsLabel = WalletText(s, "Coins", -300f, UiKit.Gold);
        UiKit.Icon(s, "Gem", new(-150f, 0f), 44f, SpriteNames.Gem);
        GemsLabel = WalletText(s, "Gems", -120f, new Color(0.6f, 0.9f, 1f));
        AdventureButton = UiKit.Button(s, "AdventureButton", new(60f, 0f), new(150f, 64f), SpriteNames.PanelYellow, null);
        // The rank is the adventure button's only caption, which is why that button gets no term.
        // Its text is left for the caller to set.
        RankLabel = UiKit.Text(AdventureButton.Transform, "Rank", Vector2.Zero, 140f, 26f, Color.White, 2.5f);
        OptionsButton = UiKit.Button(s, "OptionsButton", new(290f, 0f), new(150f, 64f), SpriteNames.PanelBlue, "Menu/Main/Options", 24f);
        // above the strip, under the play prompt: what the gold is for
        NextGoal = NextGoalLook.Build(ButtomShopMenu.Transform, new(0f, 70f));
    }

    private static Label WalletText(CoreTransform strip, string name, float x, Color color)
    {
        var label = UiKit.Text(strip, name, new(x, 0f), 120f, 30f, color, 2.5f);
        // The left pivot keeps the first digit in place beside its icon as the amount gains
        // digits.
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
        return label;
    }

    private void BuildNewVersionNotice(CoreTransform t)
    {
        var notice = UiKit.Panel(t, "ZerIzovaziNewVersion", new(0f, 20f), new(560f, 260f), SpriteNames.PanelWhite);
        // The holder is exposed rather than the panel, so switching this one object shows or hides
        // the notice with its texts and button. Build does not hide it.
        ZerIzovaziNewVersion = UiKit.HolderOf(notice);
        // Lets the panel take taps itself, so one that misses the OK button does not reach the
        // start area behind and begin a run.
        notice.RaycastTarget = true;
        var n = notice.Transform;
        UiKit.Term(n, "Header", new(0f, 80f), 500f, 36f, UiKit.Ink, "Menu/Notice/New Version");
        UiKit.Term(n, "Text", new(0f, 10f), 500f, 22f, UiKit.Ink, "Menu/Notice/New Version Text");
        CloseNewVersion = UiKit.Button(n, "Close", new(0f, -80f), new(180f, 60f), SpriteNames.PanelGreen, "Menu/Notice/OK", 26f);
    }
}
