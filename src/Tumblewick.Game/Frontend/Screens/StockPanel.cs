/*
 * Builds an in-run dialog that offers three packs of one power-up; the caller's name, icon and
 * title term decide which. Build adds a wallet display, one card per pack through Pack, and a
 * close button, then hides the dialog. Pack sizes, prices, the coin count and the click handlers
 * are left for other code to set.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>An in-run stock panel (PanelStockZapper or PanelStockPower): three packs of a power-up for gold.</summary>
public sealed class StockPanel
{
    public const int Packs = 3;

    public GameObject Panel { get; private set; } = null!;
    /// <summary>
    /// Pack n is at index n - 1, so the leftmost card is Tiers[0].
    /// </summary>
    public (Button Buy, Label Price, Label Size)[] Tiers { get; private set; } = [];
    public Button CloseButton { get; private set; } = null!;
    public Label Coins { get; private set; } = null!;

    public static StockPanel Build(CoreTransform canvas, string name, string icon, string term)
    {
        var s = new StockPanel { Panel = UiKit.Dialog(canvas, name, Vector2.Zero, new(760f, 460f), SpriteNames.PanelBlue, out var body) };
        UiKit.Term(body, "Title", new(0f, 185f), 600f, 44f, Color.White, term, 4f);
        var wallet = UiKit.Sprite(body, "Wallet", new(-250f, 185f), new(200f, 54f), SpriteNames.PanelDark).Transform;
        UiKit.Icon(wallet, "Gold", new(-66f, 0f), 38f, SpriteNames.Gold);
        s.Coins = UiKit.Text(wallet, "Coins", new(20f, 0f), 130f, 26f, UiKit.Gold, 2.5f);
        s.Tiers = [.. Enumerable.Range(1, Packs).Select(n => Pack(body, n, icon))];
        s.CloseButton = UiKit.Button(body, "CloseButton", new(340f, 190f), new(66f, 66f), SpriteNames.PanelRed, null);
        UiKit.Icon(s.CloseButton.Transform, "Icon", Vector2.Zero, 40f, SpriteNames.Close);
        UiKit.Show(s.Panel, false);
        return s;
    }

    private static (Button, Label, Label) Pack(CoreTransform body, int n, string icon)
    {
        // Cards stand at x -230, 0 and 230. A fourth would be centred at 460, outside the 760-wide
        // panel, whose edge is at 380.
        var card = UiKit.Panel(body, $"Pack{n}", new(-230f + (n - 1) * 230f, -20f), new(210f, 280f), SpriteNames.PanelWhite).Transform;
        for (int k = 0; k < n; k++)
        {
            // Centres n overlapping icons on the card and lifts every second one by 6: pack 3 gets
            // x -48, 0 and 48 with y 60, 66 and 60.
            UiKit.Icon(card, $"Icon{k}", new(-24f * (n - 1) + 48f * k, 60f + 6f * (k % 2)), 84f, icon);
        }
        var size = UiKit.Text(card, "Size", new(0f, -16f), 180f, 36f, UiKit.Ink);
        var buy = UiKit.Button(card, "Buy", new(0f, -92f), new(180f, 64f), SpriteNames.PanelGreen, null);
        UiKit.Icon(buy.Transform, "Gold", new(-54f, 0f), 36f, SpriteNames.Gold);
        var price = UiKit.Text(buy.Transform, "Price", new(16f, 0f), 110f, 28f, Color.White, 2.5f);
        // The order must match Tiers, which names these values by position; price and size are
        // both labels.
        return (buy, price, size);
    }
}
