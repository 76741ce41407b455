using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>A power-up's HUD button: the use button with its cooldown fill while stocked, the buy button when not.</summary>
public sealed class PowerButton
{
    private PowerButton(GameObject holder, Button use, Sprite useFill, Button buy, Label counter)
    {
        Holder = holder;
        Use = use;
        UseFill = useFill;
        Buy = buy;
        Counter = counter;
    }

    /// <summary>ZapperIconHolder or PowerIconHolder.</summary>
    public GameObject Holder { get; }

    /// <summary>UseZapperIcon or UsePowerShotIcon.</summary>
    public Button Use { get; }

    /// <summary>The use button's filled icon (the cooldown sweep).</summary>
    public Sprite UseFill { get; }

    /// <summary>BuyZapperIcon or BuyPowerShotIcon.</summary>
    public Button Buy { get; }

    /// <summary>ZapperIconCounter or PowerShotIconCounter.</summary>
    public Label Counter { get; }

    public static PowerButton Build(CoreTransform hud, string name, Vector2 position, string icon)
    {
        string holderName = name == "Zapper" ? "ZapperIconHolder" : "PowerIconHolder";
        string counterName = name == "Zapper" ? "ZapperIconCounter" : "PowerShotIconCounter";
        var holder = UiKit.Group(hud, holderName, position);
        var use = UiKit.Button(holder.Transform, $"Use{name}Icon", Vector2.Zero, new(100f, 100f), SpriteNames.PanelWhite, null);
        var fill = UiKit.Icon(use.Transform, "Icon", Vector2.Zero, 72f, icon);
        fill.Fill = FillMethod.Radial360;
        var buy = UiKit.Button(holder.Transform, $"Buy{name}Icon", Vector2.Zero, new(100f, 100f), SpriteNames.PanelDark, null);
        var faded = UiKit.Icon(buy.Transform, "Icon", Vector2.Zero, 64f, icon);
        faded.Alpha = 0.5f;
        UiKit.Icon(buy.Transform, "Plus", new(30f, -30f), 36f, SpriteNames.Gold);
        var badge = UiKit.Sprite(holder.Transform, "CounterBadge", new(38f, 38f), new(46f, 40f), SpriteNames.PanelRed);
        var counter = UiKit.Text(badge.Transform, counterName, Vector2.Zero, 44f, 24f, Color.White, 2f);
        return new PowerButton(holder, use, fill, buy, counter);
    }

    /// <summary>Zero or less: the buy button with "0"; otherwise the full use button with the stock.</summary>
    public void ShowStock(int stock)
    {
        bool stocked = stock > 0;
        Counter.Text = stocked ? stock.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        UiKit.Show(Use, stocked);
        UiKit.Show(Buy, !stocked);
        if (stocked)
        {
            UseFill.FillAmount = 1f;
            Use.RaycastTarget = true;
        }
    }
}
