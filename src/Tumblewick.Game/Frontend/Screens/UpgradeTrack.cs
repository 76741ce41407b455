using System.Numerics;
using CoreTransform = Tumblewick.Platform.Core.Transform;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// One upgrade row of the shop: icon and name, six level pips over a bar that grows 0.163 of its
/// width per level, and either the next level's price with a buy button or the maxed badge.
/// </summary>
public sealed class UpgradeTrack
{
    public const float BarStep = 0.163f;
    public const float BarWidth = 330f;

    private UpgradeTrack(Label price, Sprite bar, GameObject unmaxed, GameObject maxed, Button buy)
    {
        Price = price;
        Bar = bar;
        Unmaxed = unmaxed;
        Maxed = maxed;
        Buy = buy;
    }

    /// <summary>ULCashCow, ULBombCow, ULRocketCow, UISpeedLabel or UIPiggyLabel.</summary>
    public Label Price { get; }

    /// <summary>CCProgress … PiggyCProgress: its local scale x is the level × 0.163.</summary>
    public Sprite Bar { get; }

    /// <summary>CCUnmaxed … PCUnmaxed: the price and its buy button.</summary>
    public GameObject Unmaxed { get; }

    /// <summary>CCMaxed … PCMaxed.</summary>
    public GameObject Maxed { get; }

    public Button Buy { get; }

    /// <summary>A row with its name <paramref name="term"/> and, beside it, the line <paramref name="aboutTerm"/> of what a level does.</summary>
    public static UpgradeTrack Build(CoreTransform parent, float y, string icon, string term, string aboutTerm, string prefix, string priceName, string barName)
    {
        var row = UiKit.Sprite(parent, prefix + "Row", new(0f, y), new(600f, 78f), SpriteNames.PanelWhite).Transform;
        UiKit.Icon(row, "Icon", new(-262f, 0f), 60f, icon);
        var name = UiKit.Term(row, "Name", new(-150f, 22f), 150f, 21f, UiKit.Ink, term);
        name.Alignment = TextAlign.Left;
        var about = UiKit.Term(row, "About", new(-40f, 1f), 370f, 15f, UiKit.Ink.WithAlpha(0.8f), aboutTerm);
        about.Alignment = TextAlign.Left;
        var back = UiKit.Sprite(row, "BarBack", new(-220f + BarWidth / 2f, -22f), new(BarWidth, 14f), SpriteNames.ProgressBack);
        var bar = UiKit.Sprite(row, barName, new(-220f, -22f), new(BarWidth, 14f), SpriteNames.ProgressFillGreen);
        bar.Pivot = UiAlign.Left;
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        for (int pip = 1; pip < PriceValues.UpgradeLevels; pip++)
        {
            UiKit.Sprite(back.Transform, $"Pip{pip}", new(-BarWidth / 2f + pip * BarWidth * BarStep, 0f), new(4f, 16f), SpriteNames.White).Color = UiKit.Ink.WithAlpha(0.5f);
        }
        var unmaxed = UiKit.Group(row, prefix + "Unmaxed", new(220f, 0f));
        var buy = UiKit.Button(unmaxed.Transform, "Buy", Vector2.Zero, new(140f, 60f), SpriteNames.PanelGreen, null);
        UiKit.Icon(buy.Transform, "Gold", new(-46f, 0f), 34f, SpriteNames.Gold);
        var price = UiKit.Text(buy.Transform, priceName, new(16f, 0f), 96f, 26f, Color.White, 2.5f);
        var maxed = UiKit.Sprite(row, prefix + "Maxed", new(220f, 0f), new(140f, 60f), SpriteNames.PanelYellow).GameObject;
        UiKit.Term(maxed.Transform, "Max", Vector2.Zero, 130f, 28f, Color.White, "Menu/Shop/Maxed", 2.5f);
        UiKit.Show(maxed, false);
        return new UpgradeTrack(price, bar, unmaxed, maxed, buy);
    }

    /// <summary>The level shown: bar width, and the next price or the maxed badge.</summary>
    public void Show(int level, int[] prices)
    {
        if (level >= 0)
        {
            Bar.Transform.LocalScale = new Vector3(level * BarStep, 1f, 1f);
        }
        bool maxed = level >= PriceValues.UpgradeLevels;
        if (!maxed && level >= 0 && level < prices.Length)
        {
            Price.Text = prices[level].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        UiKit.Show(Unmaxed, !maxed);
        UiKit.Show(Maxed, maxed);
    }
}
