using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>A power-up's HUD button: the use button with its cooldown fill while stocked, the buy button when not.</summary>
public sealed class PowerButton
{
    private PowerButton(GameObject holder, Button use, Sprite useFill, Button buy, Label counter, TweenScaleDif pulse)
    {
        Pulse = pulse;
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

    /// <summary>The use button's press pulse: a swell (entry 0) and the settle back (entry 1).</summary>
    public TweenScaleDif Pulse { get; }

    public static PowerButton Build(CoreTransform hud, string name, Vector2 position, string icon)
    {
        string holderName = name == "Zapper" ? "ZapperIconHolder" : "PowerIconHolder";
        string counterName = name == "Zapper" ? "ZapperIconCounter" : "PowerShotIconCounter";
        var holder = UiKit.Group(hud, holderName, position);
        var use = UiKit.Button(holder.Transform, $"Use{name}Icon", Vector2.Zero, new(100f, 100f), SpriteNames.PanelWhite, null, pulse: false);
        // the charging icon shows greyed under the sweep that fills it back in
        var ghost = UiKit.Icon(use.Transform, "Ghost", Vector2.Zero, 72f, icon);
        ghost.Color = new Color(0.35f, 0.35f, 0.4f, 0.45f);
        var fill = UiKit.Icon(use.Transform, "Icon", Vector2.Zero, 72f, icon);
        fill.Fill = FillMethod.Radial360;
        var buy = UiKit.Button(holder.Transform, $"Buy{name}Icon", Vector2.Zero, new(100f, 100f), SpriteNames.PanelDark, null);
        // play controls: their own keys press them, the menus' focus stays off them
        use.Focusable = buy.Focusable = false;
        var faded = UiKit.Icon(buy.Transform, "Icon", Vector2.Zero, 64f, icon);
        faded.Alpha = 0.5f;
        UiKit.Icon(buy.Transform, "Plus", new(30f, -30f), 36f, SpriteNames.Gold);
        var badge = UiKit.Sprite(holder.Transform, "CounterBadge", new(38f, 38f), new(46f, 40f), SpriteNames.PanelRed);
        var counter = UiKit.Text(badge.Transform, counterName, Vector2.Zero, 44f, 24f, Color.White, 2f);
        var pulse = use.GameObject.AddComponent(new TweenScaleDif { Scales = [Swell(use.GameObject, 1.3f), Swell(fill.GameObject, 0.5f)] });
        return new PowerButton(holder, use, fill, buy, counter, pulse);
    }

    // settles from the given scale back to full size with a bounce
    private static TweenScale Swell(GameObject target, float from)
    {
        var tween = target.AddComponent<TweenScale>();
        tween.From = new Vector3(from, from, 1f);
        tween.To = Vector3.One;
        tween.Duration = 0.35f;
        tween.Curve = Easing.BounceIn;
        tween.Enabled = false;
        return tween;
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

    /// <summary>Just used: empty and pulsing while some remain, the buy button when none do.</summary>
    public void ShowUsed(int stock)
    {
        Counter.Text = stock > 0 ? stock.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        if (stock <= 0)
        {
            UiKit.Show(Use, false);
            UiKit.Show(Buy, true);
            return;
        }
        UseFill.FillAmount = 0f;
        Pulse.PlayOne();
        Pulse.PlayTwo();
    }
}
