/*
 * Builds the store frame with two alternative pages, the chooser and the gold store, as siblings
 * under one panel. Build makes the frame, its close button and the chooser, then BuildGoldStore
 * adds the second page with one card per tier from Tier. Moving between the pages, filling in
 * amounts and handling clicks are left to the code that holds the returned object.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The store frame over the shop: the chooser (today only the gold store) and the gold store,
/// five tiers of gems for gold, the bigger the better the rate.
/// </summary>
public sealed class StoreScreen
{
    /// <summary>
    /// SpriteNames.GoldPiles needs at least this many entries, since Tier reads one for each tier.
    /// </summary>
    public const int GoldTiers = 5;

    public GameObject StoreFrame { get; private set; } = null!;
    public GameObject StoreChooser { get; private set; } = null!;
    public GameObject GoldStorePanel { get; private set; } = null!;
    public Button ChooseGold { get; private set; } = null!;
    public Button CloseFrame { get; private set; } = null!;
    public Button CloseGoldStore { get; private set; } = null!;

    /// <summary>Tier 1 … 5: the button, its gem price and the gold it gives.</summary>
    public (Button Buy, Label Gems, Label Gold)[] Tiers { get; private set; } = [];
    /// <summary>
    /// The player's gem balance in the gold store's wallet, unlike the Gems label in each tier,
    /// which is a price.
    /// </summary>
    public Label Gems { get; private set; } = null!;

    public static StoreScreen Build(CoreTransform canvas)
    {
        var s = new StoreScreen { StoreFrame = UiKit.Dialog(canvas, "StoreFrame", Vector2.Zero, new(1100f, 560f), SpriteNames.PanelYellow, out var frame) };
        // Belongs to the frame and not to a page, so it stays available on both.
        s.CloseFrame = UiKit.Button(frame, "CloseFrame", new(510f, 240f), new(70f, 70f), SpriteNames.PanelRed, null);
        UiKit.Icon(s.CloseFrame.Transform, "Icon", Vector2.Zero, 44f, SpriteNames.Close);
        s.StoreChooser = UiKit.Group(frame, "StoreChooser");
        UiKit.Term(s.StoreChooser.Transform, "Title", new(0f, 200f), 600f, 46f, Color.White, "Menu/Store/Store", 4f);
        // Has no built-in caption, as that would be centred over the pile icon; a separate term is
        // placed near the lower edge instead.
        s.ChooseGold = UiKit.Button(s.StoreChooser.Transform, "ChooseGold", new(0f, 0f), new(360f, 220f), SpriteNames.PanelBlue, null);
        UiKit.Icon(s.ChooseGold.Transform, "Pile", new(0f, 24f), 130f, SpriteNames.GoldPile4);
        UiKit.Term(s.ChooseGold.Transform, "Caption", new(0f, -76f), 340f, 30f, Color.White, "Menu/Shop/Gold Store", 3f);
        s.BuildGoldStore(frame);
        UiKit.Show(s.StoreFrame, false);
        return s;
    }

    private void BuildGoldStore(CoreTransform frame)
    {
        GoldStorePanel = UiKit.Group(frame, "GoldStorePanel");
        var g = GoldStorePanel.Transform;
        UiKit.Term(g, "Title", new(0f, 220f), 600f, 46f, Color.White, "Menu/Shop/Gold Store", 4f);
        var wallet = UiKit.Sprite(g, "Wallet", new(-380f, 220f), new(200f, 56f), SpriteNames.PanelDark).Transform;
        UiKit.Icon(wallet, "Gem", new(-64f, 0f), 40f, SpriteNames.Gem);
        Gems = UiKit.Text(wallet, "Gems", new(20f, 0f), 120f, 28f, new Color(0.6f, 0.9f, 1f), 2.5f);
        Tiers = [.. Enumerable.Range(1, GoldTiers).Select(n => Tier(g, n))];
        CloseGoldStore = UiKit.Button(g, "CloseGoldStore", new(0f, -220f), new(240f, 64f), SpriteNames.PanelGreen, "Menu/Store/Back", 28f);
        // Hidden separately from the frame, so the first time StoreFrame is shown the chooser
        // appears alone. Going to the gold store means hiding StoreChooser and showing this panel,
        // and CloseGoldStore is there for the reverse.
        UiKit.Show(GoldStorePanel, false);
    }

    private static (Button, Label, Label) Tier(CoreTransform parent, int n)
    {
        // Cards stand at x -420 to 420 in steps of 210, so the outer edges reach 515 inside the
        // frame's 550.
        var card = UiKit.Panel(parent, $"Tier{n}", new(-420f + (n - 1) * 210f, 0f), new(190f, 300f), SpriteNames.PanelWhite).Transform;
        // The pile grows with the tier, from 108 for tier 1 to 140 for tier 5; n counts from 1,
        // hence the n - 1 for the array.
        UiKit.Icon(card, "Pile", new(0f, 70f), 100f + n * 8f, SpriteNames.GoldPiles[n - 1]);
        var gold = UiKit.Text(card, "Gold", new(0f, -10f), 170f, 34f, UiKit.Gold, 3f);
        var buy = UiKit.Button(card, "Buy", new(0f, -100f), new(160f, 64f), SpriteNames.PanelGreen, null);
        UiKit.Icon(buy.Transform, "Gem", new(-46f, 0f), 36f, SpriteNames.Gem);
        var gems = UiKit.Text(buy.Transform, "Price", new(16f, 0f), 96f, 28f, Color.White, 2.5f);
        // Gems comes before gold to match the names in Tiers; both are labels, so a swap would
        // compile and show the price as the reward.
        return (buy, gems, gold);
    }
}
