/*
 * Builds the friends dialog in code and exposes its widgets as properties; no friend data is kept
 * here. Build makes the dialog, has one helper each fill the identity column, the list well and
 * the bacon strip, adds the close button, mirrors the body and returns the screen hidden. Rows are
 * not part of that pass: Row makes one at a time under a holder and returns its FriendBar with the
 * send and brag clicks connected. RowScale ties the list's own step between rows to the pixel
 * height used here.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>
/// The friends panel: the player's share code and name on the left with the field that adds a
/// friend by code, the ranked list on the right with a send-bacon control per friend, and the
/// bacon counter with the claim button under it.
/// </summary>
public sealed class FriendsScreen
{
    /// <summary>
    /// The distance in pixels from one row to the next. The row sprite is 58 - 6 = 52 high, which
    /// leaves a gap of 6 between neighbours. RowScale divides this by the negated list step, so one
    /// step times the scale comes to -58: each further row lands 58 pixels lower, whatever size the
    /// step has.
    /// </summary>
    public const float RowHeight = 58f;
    /// <summary>
    /// The height of ObjHolder inside the scroll panel; rows are placed relative to that point, not
    /// to the middle of the panel.
    /// </summary>
    public const float ListTop = 182f;

    /// <summary>
    /// The null! values here last until Build and its helpers have run, so an instance made with
    /// new alone has none of its widgets.
    /// </summary>
    public GameObject FriendsPanel { get; private set; } = null!;
    public Label ShareCode { get; private set; } = null!;
    public TextInput NameField { get; private set; } = null!;
    public Button SaveName { get; private set; } = null!;
    public TextInput CodeField { get; private set; } = null!;
    public TextInput FriendNameField { get; private set; } = null!;

    /// <summary>An optional address of a picture for the friend being added.</summary>
    public TextInput PictureField { get; private set; } = null!;
    public Button AddButton { get; private set; } = null!;
    public Label AddResult { get; private set; } = null!;
    public ScrollPanel DragObject { get; private set; } = null!;
    public GameObject ObjHolder { get; private set; } = null!;
    public GameObject Loading { get; private set; } = null!;
    public GameObject ImAlone { get; private set; } = null!;
    public GameObject NoConnection { get; private set; } = null!;
    public Button ClaimButton { get; private set; } = null!;
    public Label BaconCounter { get; private set; } = null!;
    public GameObject BaconProgressPanel { get; private set; } = null!;
    public GameObject BaconCollected { get; private set; } = null!;
    public GameObject BaconNoYetCollected { get; private set; } = null!;
    public Button AdventureButton { get; private set; } = null!;

    /// <summary>The brag text the own row's brag button shows; it is shown, never sent.</summary>
    public Label FBTrans { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public static FriendsScreen Build(CoreTransform canvas)
    {
        // FriendsPanel is the object to show or hide, while body is the dialog's inner transform,
        // which the content is attached to and which is mirrored.
        var s = new FriendsScreen { FriendsPanel = UiKit.Dialog(canvas, "FriendsPanel", new(0f, 0f), new(1140f, 640f), SpriteNames.PanelBlue, out var body) };
        UiKit.Term(body, "Title", new(0f, 278f), 600f, 44f, Color.White, "Online/Friends/Title", 4f);
        s.BuildIdentity(body);
        s.BuildList(body);
        s.BuildBacon(body);
        s.CloseButton = OnlineUi.CloseButton(body, new(520f, 275f));
        // Hebrew reads from the right: the identity side and the list swap places, and so do the parts of each
        RightToLeftMirror.On(body.GameObject);
        // Left hidden, so building the screen does not bring the dialog up.
        UiKit.Show(s.FriendsPanel, false);
        return s;
    }

    private void BuildIdentity(CoreTransform body)
    {
        var side = UiKit.Sprite(body, "Identity", new(-345f, -10f), new(400f, 520f), SpriteNames.PanelDark).Transform;
        OnlineUi.Note(side, "CodeCaption", new(0f, 232f), 360f, "Online/Friends/Your Code", Color.White);
        ShareCode = UiKit.Text(side, "ShareCode", new(0f, 198f), 360f, 32f, UiKit.Gold, 3f);
        OnlineUi.Note(side, "ShareHint", new(0f, 167f), 360f, "Online/Friends/Share Hint", new Color(0.8f, 0.85f, 0.95f), 18f);
        OnlineUi.Note(side, "NameCaption", new(0f, 132f), 360f, "Online/Friends/Your Name", Color.White);
        (NameField, _) = OnlineUi.Field(side, "NameField", new(-55f, 92f), 246f, "Online/Friends/Name Prompt", FriendsScript.MaxNameLength, FriendsScript.IsNameCharacter);
        // The button starts at 128 - 54 = 74 and the name field ends at -55 + 123 = 68, so
        // widening either by more than 6 pixels makes them overlap.
        SaveName = UiKit.Button(side, "SaveName", new(128f, 92f), new(108f, 56f), SpriteNames.PanelGreen, "Online/Friends/Save", 22f);
        // The three fields below stand 60 apart and are 56 high, which leaves 4 pixels between
        // them. The filters and length limits are set here, and the code field accepts three
        // characters more than PlayerCode.Length. The prompt labels are discarded because
        // OnlineUi.Field already ties them to the text.
        OnlineUi.Note(side, "AddCaption", new(0f, 46f), 360f, "Online/Friends/Add Friend", Color.White);
        (CodeField, _) = OnlineUi.Field(side, "CodeField", new(0f, 0f), 340f, "Online/Friends/Code Prompt", PlayerCode.Length + 3, PlayerCode.IsCodeCharacter);
        (FriendNameField, _) = OnlineUi.Field(side, "FriendNameField", new(0f, -60f), 340f, "Online/Friends/Friend Name Prompt", FriendsScript.MaxNameLength, FriendsScript.IsNameCharacter);
        (PictureField, _) = OnlineUi.Field(side, "PictureField", new(0f, -120f), 340f, "Online/Friends/Picture Prompt", FriendsScript.MaxPictureAddressLength, FriendsScript.IsAddressCharacter);
        AddButton = UiKit.Button(side, "AddButton", new(0f, -182f), new(200f, 54f), SpriteNames.PanelGreen, "Online/Friends/Add", 26f);
        AddResult = UiKit.Text(side, "AddResult", new(0f, -232f), 360f, 20f, UiKit.Gold, 2f);
        // This swaps the parts inside the column; the call on body in Build moves the column as a
        // whole.
        RightToLeftMirror.On(side.GameObject);
    }

    private void BuildList(CoreTransform body)
    {
        // The well needs no mirror call of its own, since what is placed directly in it sits at x
        // 0. The rows mirror themselves in Row.
        var well = UiKit.Sprite(body, "ListWell", new(210f, 20f), new(660f, 460f), SpriteNames.PanelDark).Transform;
        // the list scrolls up and down inside the well once it is longer than the well
        DragObject = UiKit.Add<ScrollPanel>(well, "DragObject", Vector2.Zero, new(650f, 450f));
        DragObject.Horizontal = false;
        DragObject.Vertical = true;
        ObjHolder = UiKit.Group(DragObject.Transform, "ObjHolder", new(0f, ListTop));
        // The loading, alone and no-connection notes are kept as GameObjects so they can be
        // switched on and off. None is hidden here, so the code that drives the list has to choose
        // which ones show.
        Loading = OnlineUi.Note(well, "Loading", Vector2.Zero, 500f, "Online/Common/Loading", Color.White, 28f).GameObject;
        ImAlone = OnlineUi.Note(well, "ImAlone", new(0f, -60f), 560f, "Online/Friends/Alone", Color.White).GameObject;
        NoConnection = OnlineUi.Note(well, "NoConnection", new(0f, -200f), 600f, "Online/Common/No Connection", UiKit.Warning, 24f).GameObject;
        FBTrans = UiKit.Text(well, "FBTrans", new(0f, -170f), 620f, 20f, UiKit.Gold, 2f);
        // A child of body rather than of the well, because it stands in the title line: it ends at
        // 400 + 85 = 485 and the close button starts at 520 - 33 = 487.
        AdventureButton = UiKit.Button(body, "RankTrackButton", new(400f, 275f), new(170f, 60f), SpriteNames.PanelYellow, "Online/Friends/Rank Track", 22f);
    }

    private void BuildBacon(CoreTransform body)
    {
        var strip = UiKit.Sprite(body, "BaconStrip", new(210f, -250f), new(660f, 76f), SpriteNames.PanelWhite).Transform;
        // The icon and counter share a group so that they can be shown or hidden together.
        BaconProgressPanel = UiKit.Group(strip, "BaconProgressPanel");
        UiKit.Icon(BaconProgressPanel.Transform, "Bacon", new(-290f, 0f), 48f, SpriteNames.Piggy);
        BaconCounter = UiKit.Text(BaconProgressPanel.Transform, "BaconCounter", new(-220f, 0f), 90f, 30f, UiKit.Ink);
        // This note and BaconCollected occupy the same spot, so one of them must be hidden at a
        // time; the collected one starts hidden below.
        BaconNoYetCollected = TwoLines(OnlineUi.Note(strip, "BaconNoYetCollected", new(-20f, 0f), 300f, "Online/Bacon/Collect Three", UiKit.Ink, 20f)).GameObject;
        BaconCollected = TwoLines(OnlineUi.Note(strip, "BaconCollected", new(-20f, 0f), 300f, "Online/Bacon/Pig Made", UiKit.Ink, 20f)).GameObject;
        UiKit.Show(BaconCollected, false);
        ClaimButton = UiKit.Button(strip, "BClaim", new(230f, 0f), new(180f, 58f), SpriteNames.PanelGreen, "Online/Bacon/Claim", 24f);
        // The strip and the progress group each get a call, because the icon and counter are
        // positioned inside the group and not directly on the strip.
        RightToLeftMirror.On(strip.GameObject);
        RightToLeftMirror.On(BaconProgressPanel);
    }

    public const string WatchTerm = "Online/Friends/Watch";
    public const string BeingCheckedTerm = "Online/Friends/Being Checked";

    /// <summary>
    /// A row of the list: built once per friend by the list, under its holder. The name sits over
    /// the score so both keep their room beside the buttons; the remove cross stays inside the
    /// row's right end.
    /// </summary>
    public static FriendBar Row(CoreTransform holder)
    {
        // Some parts overlap on purpose: the watch button and the checking note share x 60, and
        // the send button, the sent note and the brag button share x 190. Row hides none of them,
        // so whoever fills the bar must leave one visible at each place.
        var row = UiKit.Sprite(holder, "FriendRow", Vector2.Zero, new(630f, RowHeight - 6f), SpriteNames.PanelWhite);
        var t = row.Transform;
        var bar = row.GameObject.AddComponent(new FriendBar
        {
            UPositionNr = UiKit.Text(t, "UPositionNr", new(-287f, 0f), 36f, 26f, UiKit.Ink),
            PictureObj = UiKit.Icon(t, "PictureObj", new(-245f, 0f), 40f, SpriteNames.Sheep),
            UName = Left(UiKit.Text(t, "UName", new(-218f, 11f), 222f, 22f, UiKit.Ink)),
            UScore = Left(UiKit.Text(t, "UScore", new(-218f, -13f), 160f, 20f, UiKit.Ink)),
            WatchObj = UiKit.Button(t, "WatchObj", new(60f, 0f), new(100f, 40f), SpriteNames.PanelBlue, WatchTerm, 16f),
            CheckingObj = OnlineUi.Note(t, "CheckingObj", new(60f, 0f), 100f, BeingCheckedTerm, UiKit.Ink, 14f).GameObject,
            SelfObj = row.GameObject,
            SendBaconObj = UiKit.Button(t, "SendBaconObj", new(190f, 0f), new(150f, 44f), SpriteNames.PanelGreen, "Online/Bacon/Send", 18f),
            BaconButton = OnlineUi.Note(t, "BaconButton", new(190f, 0f), 150f, "Online/Bacon/Sent", UiKit.Done, 18f).GameObject,
            BragScoreObj = UiKit.Button(t, "BragScoreObj", new(190f, 0f), new(150f, 44f), SpriteNames.PanelYellow, "Online/Friends/Brag", 18f),
            RemoveObj = UiKit.Button(t, "RemoveObj", new(287f, 0f), new(32f, 32f), SpriteNames.PanelRed, null),
        });
        // RemoveObj is nullable on the bar but was set just above, hence the "!". Its button has
        // no label term, so this icon is what marks it.
        UiKit.Icon(bar.RemoveObj!.Transform, "Icon", Vector2.Zero, 20f, SpriteNames.Close);
        RightToLeftMirror.On(row.GameObject);
        // The handlers are methods of the bar, so they can be attached only once the component
        // exists.
        bar.SendBaconObj.Clicked += bar.SendBacon;
        bar.BragScoreObj.Clicked += bar.Brag;
        return bar;
    }

    /// <summary>The list's row places in the panel's pixels (the list keeps its own row units).</summary>
    public const float RowScale = RowHeight / -FriendList.RowStep;

    /// <summary>
    /// Allows wrapping and makes room for two lines: at font size 20 the height becomes 48, which
    /// fits the strip's 76. It returns the same label so that it can wrap the creating call.
    /// </summary>
    private static Label TwoLines(Label label)
    {
        label.Wraps = true;
        label.Height = label.FontSize * 2.4f;
        return label;
    }

    /// <summary>
    /// Moves the label's anchor to its left edge, so x is where the text starts. A row's name then
    /// runs from -218 to -218 + 222 = 4, short of the watch button, which starts at 10.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
        return label;
    }
}
