/*
 * Builds the dialog that offers gold for liking two pages, and keeps references to the objects its
 * caller has to drive. Build creates the panel and calls LikeRow once per page; each row carries a
 * like button and a thanks mark in two groups at the same spot, of which only the button's group
 * starts active. ShowRows then stacks the visible rows from the top, and can be called again
 * whenever the set of rows changes. The class attaches no click handlers and does not swap a row's
 * groups itself.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The free-gold screen: like the game's page and the maker's page, once each, for gold. Only the
/// rows whose page opens are shown, stacked from the top.
/// </summary>
public sealed class FreeGoldScreen
{
    public const float FirstRowY = 60f;
    /// <summary>
    /// Rows are 120 tall, so a step of 150 leaves 30 between them.
    /// </summary>
    private const float RowStep = 150f;

    /// <summary>
    /// These properties stay null until Build fills them, so get an instance from Build and not
    /// from the constructor.
    /// </summary>
    public GameObject FreeGoldPanel { get; private set; } = null!;
    public GameObject PreTumblewickFBLike { get; private set; } = null!;
    public GameObject PostTumblewickFBLike { get; private set; } = null!;
    public GameObject PreVarnholtFBLike { get; private set; } = null!;
    public GameObject PostVarnholtFBLike { get; private set; } = null!;
    public Button LikeTumblewickButton { get; private set; } = null!;
    public Button LikeVarnholtButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public GameObject Rows { get; private set; } = null!;
    public GameObject TumblewickRow { get; private set; } = null!;
    public GameObject VarnholtRow { get; private set; } = null!;

    public static FreeGoldScreen Build(CoreTransform canvas)
    {
        var s = new FreeGoldScreen();
        s.FreeGoldPanel = UiKit.Dialog(canvas, "FreeGoldPanel", Vector2.Zero, new(700f, 460f), SpriteNames.PanelBlue, out var panel);
        UiKit.Term(panel, "Header", new(0f, 175f), 560f, 44f, UiKit.Gold, "Menu/FreeGold/Free Gold", 3.5f);
        s.CloseButton = UiKit.CloseButton(panel, "CloseFreeGold", new(320f, 200f));
        s.Rows = UiKit.Group(panel, "Rows");
        (s.TumblewickRow, s.PreTumblewickFBLike, s.PostTumblewickFBLike, s.LikeTumblewickButton) = LikeRow(s.Rows.Transform, "Tumblewick", "Menu/FreeGold/Like Game");
        (s.VarnholtRow, s.PreVarnholtFBLike, s.PostVarnholtFBLike, s.LikeVarnholtButton) = LikeRow(s.Rows.Transform, "Varnholt", "Menu/FreeGold/Like Maker");
        // LikeRow puts both rows at zero, so without this call they would lie on top of each
        // other.
        s.ShowRows(game: true, maker: true);
        return s;
    }

    /// <summary>Shows the rows whose page opens, one under the other with no gap where a row is left out.</summary>
    public void ShowRows(bool game, bool maker)
    {
        float y = FirstRowY;
        foreach (var (row, shown) in new[] { (TumblewickRow, game), (VarnholtRow, maker) })
        {
            UiKit.Show(row, shown);
            if (shown)
            {
                row.Transform.LocalPosition = new(0f, y, 0f);
                // Only a shown row uses up a place: with both shown they sit at 60 and -90, with
                // the maker's alone it takes 60. A hidden row keeps its old position until it is
                // next shown.
                y -= RowStep;
            }
        }
    }

    private static (GameObject Row, GameObject Pre, GameObject Post, Button Like) LikeRow(CoreTransform t, string name, string term)
    {
        var row = UiKit.Sprite(t, name + "Row", Vector2.Zero, new(620f, 120f), SpriteNames.PanelDark);
        row.RaycastTarget = true;
        var text = UiKit.Term(row.Transform, "Text", new(-290f, 0f), 330f, 28f, Color.White, term, 2.5f);
        // With the pivot at the left, x = -290 is where the text begins, 20 inside the edge of the
        // 620-wide row.
        text.Pivot = UiAlign.Left;
        text.Alignment = TextAlign.Left;
        var pre = UiKit.Group(row.Transform, "Pre" + name + "FBLike", new(160f, 0f));
        // No term is passed because the caption is added below, moved 20 to the right to clear the
        // coin at -90.
        var like = UiKit.Button(pre.Transform, "Like" + name, Vector2.Zero, new(250f, 80f), SpriteNames.PanelGreen, null);
        UiKit.Icon(like.Transform, "Gold", new(-90f, 0f), 44f, SpriteNames.Gold);
        UiKit.Term(like.Transform, "Caption", new(20f, 0f), 170f, 26f, Color.White, "Menu/FreeGold/Like Reward", 2.5f);
        // Same offset as the like group, so the two must not be active together.
        var post = UiKit.Group(row.Transform, "Post" + name + "FBLike", new(160f, 0f));
        UiKit.Icon(post.Transform, "Check", new(-80f, 0f), 56f, SpriteNames.Check);
        UiKit.Term(post.Transform, "Thanks", new(30f, 0f), 170f, 26f, UiKit.Done, "Menu/FreeGold/Liked", 2.5f);
        post.SetActive(false);
        RightToLeftMirror.On(row.GameObject);
        return (row.GameObject, pre, post, like);
    }
}
