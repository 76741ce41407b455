/*
 * Lays out the shop dialog and exposes the widgets that other code fills and listens to; it holds
 * no prices, counts or purchase logic. Build makes the holder and panel, then BuildTracks,
 * BuildItems and BuildWallet each fill one region of the same panel body and set their share of
 * the properties. Those properties are null until Build has run its steps. Labels made with
 * UiKit.Text, such as prices, counts and the countdown, get no text here, so they need filling
 * before the shop is shown.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The shop: the five upgrade tracks on the left; Zapper, PowerShot and piggy bank on the right,
/// the piggy with its free-piggy cooldown; the wallet and the way to the gold store at the bottom.
/// </summary>
public sealed class ShopScreen
{
    /// <summary>
    /// The holder of both shade and panel; hide this one, or the shade stays behind and keeps
    /// taking taps.
    /// </summary>
    public GameObject ShopPanel { get; private set; } = null!;
    public ScrollPanel ShopSpring { get; private set; } = null!;
    public UpgradeTrack CashCow { get; private set; } = null!;
    public UpgradeTrack BombCow { get; private set; } = null!;
    public UpgradeTrack RocketCow { get; private set; } = null!;
    public UpgradeTrack Speed { get; private set; } = null!;
    /// <summary>
    /// The piggy's upgrade track; the piggy bank for sale is BuyPiggy with PiggyPrice, and the free
    /// one is PiggyOn.
    /// </summary>
    public UpgradeTrack Piggy { get; private set; } = null!;
    public Label MetalZappersOwned { get; private set; } = null!;
    public Label PowerShotsOwned { get; private set; } = null!;
    public Label ZapperPrice { get; private set; } = null!;
    public Label PowerShotPrice { get; private set; } = null!;
    public Label PiggyPrice { get; private set; } = null!;
    public Button BuyZapper { get; private set; } = null!;
    public Button BuyPowerShot { get; private set; } = null!;
    public Button BuyPiggy { get; private set; } = null!;

    /// <summary>The free piggy when its cooldown is over (PiggyOn), the countdown while it runs (PiggyOff).</summary>
    public Button PiggyOn { get; private set; } = null!;
    /// <summary>
    /// Shares its place on the card with PiggyOn, so showing one calls for hiding the other.
    /// </summary>
    public GameObject PiggyOff { get; private set; } = null!;
    public Label NumberDown { get; private set; } = null!;

    public Label Coins { get; private set; } = null!;
    public Label Gems { get; private set; } = null!;
    public Button GoldStoreButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    /// <summary>
    /// Listed in the order the rows stand, top to bottom. Each read makes a new array, so changing
    /// its slots does not change the screen.
    /// </summary>
    public UpgradeTrack[] Tracks => [CashCow, BombCow, RocketCow, Speed, Piggy];

    public static ShopScreen Build(CoreTransform canvas)
    {
        var s = new ShopScreen { ShopPanel = UiKit.Dialog(canvas, "ShopPanel", new(0f, 0f), new(1160f, 640f), SpriteNames.PanelBlue, out var panel) };
        UiKit.Term(panel, "Title", new(0f, 282f), 500f, 50f, Color.White, "Menu/Shop/Shop", 4f);
        // A null term leaves out the caption, and the cross icon takes its place.
        s.CloseButton = UiKit.Button(panel, "CloseButton", new(540f, 280f), new(70f, 70f), SpriteNames.PanelRed, null);
        UiKit.Icon(s.CloseButton.Transform, "Icon", Vector2.Zero, 44f, SpriteNames.Close);
        s.BuildTracks(panel);
        s.BuildItems(panel);
        s.BuildWallet(panel);
        // Hidden last, once the content stands; the shade covers the whole screen and would
        // otherwise block taps on what lies below.
        UiKit.Show(s.ShopPanel, false);
        return s;
    }

    /// <summary>
    /// Rows sit 84 apart around the middle of the list: five of them take 5 × 84 = 420, the height
    /// of the scroll panel. A sixth row would reach past it.
    /// </summary>
    private void BuildTracks(CoreTransform panel)
    {
        var well = UiKit.Sprite(panel, "UpgradeWell", new(-240f, 10f), new(640f, 470f), SpriteNames.PanelDark);
        UiKit.Term(well.Transform, "Header", new(0f, 212f), 600f, 28f, UiKit.Gold, "Menu/Shop/Upgrades", 2.5f);
        ShopSpring = UiKit.Add<ScrollPanel>(well.Transform, "ShopSpring", new(0f, -16f), new(620f, 420f));
        ShopSpring.Horizontal = false;
        ShopSpring.Vertical = true;
        var t = ShopSpring.Transform;
        CashCow = UpgradeTrack.Build(t, 168f, SpriteNames.Gold, "Menu/Shop/Cash Cow", "Menu/Shop/About Cash Cow", "CC", "ULCashCow", "CCProgress");
        BombCow = UpgradeTrack.Build(t, 84f, SpriteNames.Bomb, "Menu/Shop/Bomb Cow", "Menu/Shop/About Bomb Cow", "BC", "ULBombCow", "BCProgress");
        RocketCow = UpgradeTrack.Build(t, 0f, SpriteNames.Rocket, "Menu/Shop/Rocket Cow", "Menu/Shop/About Rocket Cow", "RC", "ULRocketCow", "RCProgress");
        Speed = UpgradeTrack.Build(t, -84f, SpriteNames.Speed, "Menu/Shop/Speed", "Menu/Shop/About Speed", "SC", "UISpeedLabel", "SpeedCProgress");
        Piggy = UpgradeTrack.Build(t, -168f, SpriteNames.Piggy, "Menu/Shop/Piggy", "Menu/Shop/About Piggy", "PC", "UIPiggyLabel", "PiggyCProgress");
    }

    /// <summary>
    /// Four cards in a two by two grid. Each is 200 × 230, so the columns at 220 and 440 leave a
    /// gap of 20 and the rows at 130 and -110 a gap of 10. Together they run from 245 down to -225,
    /// level with the upgrade well.
    /// </summary>
    private void BuildItems(CoreTransform panel)
    {
        (BuyZapper, ZapperPrice, MetalZappersOwned) = ItemCard(panel, "Zapper", new(220f, 130f), SpriteNames.Zapper, "Items/ShopItems/Zapper");
        (BuyPowerShot, PowerShotPrice, PowerShotsOwned) = ItemCard(panel, "PowerShot", new(440f, 130f), SpriteNames.PowerShot, "Items/ShopItems/Power Shot");
        // The piggy card shows no owned count, so its hidden label is dropped here and no property
        // refers to it.
        var (buy, price, _) = ItemCard(panel, "Piggy", new(220f, -110f), SpriteNames.Piggy, "Menu/Shop/Piggy Bank", owned: false);
        (BuyPiggy, PiggyPrice) = (buy, price);
        var free = UiKit.Panel(panel, "FreePiggyCard", new(440f, -110f), new(200f, 230f), SpriteNames.PanelYellow).Transform;
        UiKit.Term(free, "Name", new(0f, 90f), 180f, 24f, Color.White, "Menu/Shop/Free Piggy", 2.5f);
        UiKit.Icon(free, "Icon", new(0f, 22f), 96f, SpriteNames.PiggyGolden);
        PiggyOn = UiKit.Button(free, "PiggyOn", new(0f, -76f), new(170f, 58f), SpriteNames.PanelGreen, "Menu/Shop/Break It", 24f);
        var off = UiKit.Sprite(free, "PiggyOff", new(0f, -70f), new(180f, 70f), SpriteNames.PanelDark);
        PiggyOff = off.GameObject;
        UiKit.Term(off.Transform, "Caption", new(0f, 16f), 168f, 18f, Color.White, "Menu/Shop/Free Piggy In", 2f);
        NumberDown = UiKit.Text(off.Transform, "NumberDown", new(0f, -14f), 150f, 28f, UiKit.Gold, 2.5f);
        // The card starts in its cooldown state, with the countdown visible, until other code
        // switches the pair.
        UiKit.Show(PiggyOn, false);
    }

    /// <summary>
    /// Builds one card for sale and returns the widgets that change later. The price label is a
    /// child of the buy button, so it moves and hides with it.
    /// </summary>
    private static (Button Buy, Label Price, Label Owned) ItemCard(CoreTransform panel, string name, Vector2 at, string icon, string term, bool owned = true)
    {
        var card = UiKit.Panel(panel, name + "Card", at, new(200f, 230f), SpriteNames.PanelWhite).Transform;
        UiKit.Term(card, "Name", new(0f, 90f), 180f, 24f, UiKit.Ink, term);
        UiKit.Icon(card, "Icon", new(0f, 22f), 96f, icon);
        var count = UiKit.Text(card, "Owned", new(60f, -24f), 80f, 26f, UiKit.Ink);
        // The label is made even when not wanted, so the returned tuple has no null in it.
        UiKit.Show(count, owned);
        var buy = UiKit.Button(card, "Buy", new(0f, -76f), new(170f, 58f), SpriteNames.PanelGreen, null);
        UiKit.Icon(buy.Transform, "Gold", new(-52f, 0f), 34f, SpriteNames.Gold);
        var price = UiKit.Text(buy.Transform, "Price", new(16f, 0f), 110f, 26f, Color.White, 2.5f);
        return (buy, price, count);
    }

    private void BuildWallet(CoreTransform panel)
    {
        var strip = UiKit.Sprite(panel, "Wallet", new(-240f, -272f), new(640f, 60f), SpriteNames.PanelDark).Transform;
        UiKit.Icon(strip, "Gold", new(-280f, 0f), 40f, SpriteNames.Gold);
        Coins = UiKit.Text(strip, "Coins", new(-180f, 0f), 160f, 28f, UiKit.Gold, 2.5f);
        UiKit.Icon(strip, "Gem", new(-40f, 0f), 40f, SpriteNames.Gem);
        Gems = UiKit.Text(strip, "Gems", new(40f, 0f), 120f, 28f, new Color(0.6f, 0.9f, 1f), 2.5f);
        // Placed on the panel, not the strip: the strip ends at x = -240 + 320 = 80 and the button
        // starts at 330 - 200 = 130.
        GoldStoreButton = UiKit.Button(panel, "GoldStoreButton", new(330f, -272f), new(400f, 60f), SpriteNames.PanelYellow, "Menu/Shop/Gold Store", 26f);
    }
}
