/*
 * Builds the narrow friends list for the end screen and the rows it is made of. Build lays out the
 * panel, the scroll area and the two notes, then adds a FriendListIG that receives them along with
 * Row as its row factory. From then on the list component creates the rows, and each row carries
 * its own watch button handler.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>The compact friends' list beside the end screen, rebuilt each time the end screen opens.</summary>
public sealed class InGameFriendsPanel
{
    /// <summary>
    /// The step between rows in pixels; the sprite is 4 shorter. Through RowScale one list step
    /// becomes -40 pixels, so rows run downwards.
    /// </summary>
    public const float RowHeight = 40f;
    public const string EmptyTerm = "Online/Friends/Empty Side";

    public GameObject Panel { get; private set; } = null!;
    public FriendListIG List { get; private set; } = null!;

    /// <summary>Built under the end screen's holder, so it shows and hides with it and draws under the rank-up screen.</summary>
    public static InGameFriendsPanel Build(CoreTransform endScreen)
    {
        var s = new InGameFriendsPanel();
        var panel = UiKit.Panel(endScreen, "FriendsInGame", new(522f, 40f), new(228f, 440f), SpriteNames.PanelDark);
        // The holder, not the panel sprite, is what gets exposed and what carries the list
        // component.
        s.Panel = UiKit.HolderOf(panel);
        var t = panel.Transform;
        UiKit.Term(t, "Title", new(0f, 195f), 210f, 24f, UiKit.Gold, "Online/Friends/Title", 2.5f);
        var scroll = UiKit.Add<ScrollPanel>(t, "DragObject", new(0f, -20f), new(226f, 380f));
        scroll.Horizontal = false;
        scroll.Vertical = true;
        var holder = UiKit.Group(scroll.Transform, "ObjHolder", new(0f, 250f));
        var loading = OnlineUi.Note(t, "loadingP", new(0f, 0f), 210f, "Online/Common/Loading", Color.White, 20f).GameObject;
        var empty = OnlineUi.Note(t, "EmptyNote", new(0f, 60f), 210f, EmptyTerm, Color.White, 18f).GameObject;
        // Hidden from the start so that it does not show together with the loading note, which
        // stays on until the list changes it.
        empty.SetActive(false);
        s.List = s.Panel.AddComponent(new FriendListIG
        {
            FriendTempObj = Row, ObjHolder = holder, loadingP = loading, EmptyNote = empty,
            RowScale = RowHeight / -FriendListIG.RowStep, RowX = 0f,
        });
        return s;
    }

    private static FriendBarIG Row(CoreTransform holder)
    {
        var row = UiKit.Sprite(holder, "FriendRowIG", Vector2.Zero, new(218f, RowHeight - 4f), SpriteNames.PanelWhite);
        var t = row.Transform;
        // Anchored at its left edge, the name spans -48 to 12 and so fits between the picture,
        // ending at -52, and the watch button, starting at 25.
        var name = UiKit.Text(t, "UName", new(-48f, 0f), 60f, 17f, UiKit.Ink);
        name.Pivot = UiAlign.Left;
        name.Alignment = TextAlign.Left;
        var bar = row.GameObject.AddComponent(new FriendBarIG
        {
            UPositionNr = UiKit.Text(t, "UPositionNr", new(-94f, 0f), 26f, 18f, UiKit.Ink),
            PictureObj = UiKit.Icon(t, "PictureObj", new(-66f, 0f), 28f, SpriteNames.Sheep),
            UName = name,
            UScore = UiKit.Text(t, "UScore", new(84f, 0f), 48f, 17f, UiKit.Ink),
            SelfObj = row.GameObject,
            // no room for a word here: the play arrow says it
            WatchObj = UiKit.Button(t, "WatchObj", new(39f, 0f), new(28f, 28f), SpriteNames.PanelBlue, null),
        });
        UiKit.Icon(bar.WatchObj.Transform, "Icon", Vector2.Zero, 18f, SpriteNames.ButtonRight);
        // World and UID are read at the click, not now, so the row may be given its friend after
        // it is built. Without a replay shelf service the click does nothing.
        bar.WatchObj.Clicked += () => bar.World.GetService<Record.IReplayShelf>()?.WatchFriendRun(bar.UID);
        RightToLeftMirror.On(row.GameObject);
        return bar;
    }
}
