/*
 * Assembles the object tree of the in-run HUD in code. Build makes the root with its canvas and
 * passes the root's transform to four builders, which each hang a branch under it and do not
 * depend on one another. A builder creates its widgets first and then the component that runs
 * them, because the component is given its widgets as references. The class keeps no state, so a
 * second call to Build makes a second tree. Parts that appear only at certain moments are left
 * inactive.
 */
using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using static Tumblewick.Game.Popups.HudWidgets;

namespace Tumblewick.Game.Popups;

/// <summary>
/// The in-run HUD: the topple meter at the top, the purse, the end-of-run countdown displays and
/// the score pop-ups. The stage-clear panels are added to it by the round's scene.
/// </summary>
public static class HudScene
{
    /// <summary>
    /// These two counts set only how many objects are made. PopUpNumberSystem goes by the length of
    /// the arrays it is given, so they can change without touching it.
    /// </summary>
    public const int PointPopUps = 10;
    public const int GoldPopUps = 5;
    /// <summary>
    /// Both the meter and the countdowns hang from this height: the meter at 318 − 24 = 294, the
    /// countdowns at 318 − 110 = 208. Changing it moves them together and keeps the 86 units
    /// between them.
    /// </summary>
    public const float MeterTop = 318f;
    /// <summary>
    /// Length of the rise. The fade is timed backwards from it: it waits 1.1 − 0.3 = 0.8 seconds
    /// and ends with the rise. Below 0.3 that delay would turn negative.
    /// </summary>
    public const float PopUpSeconds = 1.1f;
    public const float PopSeconds = 0.25f;

    public static GameObject Build(World world)
    {
        var hud = world.CreateObject("HUD");
        hud.AddComponent(new UiCanvas { SortOrder = 10 });
        BuildMeter(world, hud.Transform);
        BuildPurse(world, hud.Transform);
        BuildCountdowns(world, hud.Transform);
        BuildPopUps(world, hud.Transform);
        return hud;
    }

    private static void BuildMeter(World world, Transform hud)
    {
        var meter = Group(world, "ToppleMeter", hud, new Vector2(0f, MeterTop - 24f), UiAlign.Top);
        // The tween sits on the group rather than on the fill, so border, fill and labels scale as
        // one.
        var pop = meter.AddComponent(new TweenScale { From = new Vector3(1.15f, 1.15f, 1f), To = Vector3.One, Duration = 0.35f, Curve = Easing.BounceIn });
        // The border is 12 larger than the bar in both directions (34 against 22 in height), which
        // leaves a rim of 6 on each side.
        var border = Image(world, "Border", meter.Transform, SpriteNames.ProgressBack, Vector2.Zero, new Vector2(ToppleBar.FullWidth + 12f, 34f));
        // The left pivot at minus half the full width pins the fill's left end to the bar's left
        // end. Widening it from 0 then extends it to the right only; a centred pivot would grow it
        // both ways.
        var fill = Image(world, "Fill", meter.Transform, ToppleBarShared.FillSpriteNormal, new Vector2(-ToppleBar.FullWidth * 0.5f, 0f), new Vector2(0f, 22f), UiAlign.Left);
        fill.Depth = 1;
        // Spans the full bar however far the fill has come, and its depth of 2 puts it over the
        // fill's 1.
        var flash = Image(world, "Flash", meter.Transform, SpriteNames.White, Vector2.Zero, new Vector2(ToppleBar.FullWidth, 22f));
        flash.Color = new Color(1f, 1f, 0.8f, 0.45f);
        flash.Depth = 2;
        flash.GameObject.SetActive(false);
        var label = Text(world, "BlocksRemaining", meter.Transform, new Vector2(0f, -36f), 26f, Color.White);
        fill.GameObject.AddComponent(new ToppleBar { BlocksRemaining = label, TSN = pop, BorderSprite = border, FillFlash = flash.GameObject });
        // Takes the same place and font size as BlocksRemaining, so the two would overprint if
        // shown together; this one starts hidden.
        var tutorial = Text(world, "TutorialMeterLabel", meter.Transform, new Vector2(0f, -36f), 26f, Color.White);
        tutorial.Term = ToppleBar.SmashTerm;
        tutorial.GameObject.AddComponent(new TutorialMeterLabel { TutLabel = tutorial });
        tutorial.GameObject.SetActive(false);
    }

    private static void BuildPurse(World world, Transform hud)
    {
        var purse = Group(world, "Purse", hud, new Vector2(520f, 320f), UiAlign.TopRight);
        Image(world, "GoldIcon", purse.Transform, SpriteNames.Gold, new Vector2(-70f, 0f), new Vector2(44f, 44f));
        var label = Text(world, "Gold", purse.Transform, new Vector2(30f, 0f), 30f, GoldText);
        label.Size = new Vector2(160f, 40f);
        // Left alignment keeps the first digit in place beside the icon as the figure gets longer.
        label.Alignment = TextAlign.Left;
        purse.AddComponent(new CurrentMoney { pubownLabel = label, UpdateGems = false });
        // the run shows one gold counter, the run's own in the score panel; a second one here with the
        // purse's figure read as the same counter disagreeing with itself
        purse.SetActive(false);
    }

    private static void BuildCountdowns(World world, Transform hud)
    {
        var plain = CountdownDisplay(world, hud, "EndTimer", new Vector2(0f, MeterTop - 110f));
        plain.GameObject.AddComponent(new EndTimerBar { TimerFill = plain.Fill });
        BuildCrateOffer(world, plain.GameObject);
        // Stands exactly where the plain display stands, so only one of the two can be readable at
        // a time. The crate offer belongs to the plain one; this one shows supply and cost labels
        // instead.
        var resupply = CountdownDisplay(world, hud, "EndTimerResupply", new Vector2(0f, MeterTop - 110f));
        var gems = Text(world, "CurSupply", resupply.GameObject.Transform, new Vector2(-40f, -40f), 24f, Color.White);
        var cost = Text(world, "CostSupply", resupply.GameObject.Transform, new Vector2(40f, -40f), 24f, GoldText);
        resupply.GameObject.AddComponent(new EndTimerNormal { TimerFill = resupply.Fill, CurSupply = gems, CostSupply = cost });
    }

    /// <summary>The ammo crate under the countdown bar: the crate, the gem price, one tap.</summary>
    private static void BuildCrateOffer(World world, GameObject display)
    {
        var button = Node(world, AmmoCrateButtonName, display.Transform, new Vector2(0f, -56f));
        var crate = button.AddComponent(new Button { SpriteName = SpriteNames.PanelGreen, Size = new Vector2(190f, 64f) });
        Image(world, "Crate", button.Transform, SpriteNames.AmmoCrate, new Vector2(-60f, 0f), new Vector2(52f, 52f)).Sliced = false;
        Image(world, "Gem", button.Transform, SpriteNames.Gem, new Vector2(6f, 0f), new Vector2(34f, 34f)).Sliced = false;
        var price = Text(world, "CratePrice", button.Transform, new Vector2(56f, 0f), 30f, Color.White);
        // The default width of 30 × 12 = 360 would be wider than the 190-unit button.
        price.Size = new Vector2(70f, 40f);
        display.AddComponent(new AmmoCrateOffer { CrateButton = crate, Price = price });
    }

    /// <summary>The countdown's crate button, found by the front end to connect it.</summary>
    public const string AmmoCrateButtonName = "AmmoCrateButton";

    private static (GameObject GameObject, Sprite Fill) CountdownDisplay(World world, Transform hud, string name, Vector2 at)
    {
        var display = Group(world, name, hud, at, UiAlign.Top);
        // The bar's width stands for time: each second of the countdown is PixelsPerSecond wide.
        // Back and fill both derive from this value, so changing either constant resizes them
        // together. Unlike the topple meter's fill, this one starts at full width.
        float full = CheckingBlocks.CountdownSeconds * EndOfRunCountdown.PixelsPerSecond;
        Image(world, "Back", display.Transform, SpriteNames.PanelDark, Vector2.Zero, new Vector2(full + 14f, 26f));
        var fill = Image(world, "Fill", display.Transform, SpriteNames.PanelRed, new Vector2(-full * 0.5f, 0f), new Vector2(full, 16f), UiAlign.Left);
        fill.Depth = 1;
        // The display is already inactive when BuildCountdowns adds the timer component and
        // further children to it.
        display.SetActive(false);
        return (display, fill);
    }

    private static void BuildPopUps(World world, Transform hud)
    {
        var layer = Node(world, "PopUps", hud, Vector2.Zero);
        // ToArray matters because the list is read twice below: a lazy query would run PopUp again
        // on the second read and create other objects. Names count from 1 but slots from 0, so
        // Points1 is slot 0.
        var points = Enumerable.Range(1, PointPopUps).Select(i => PopUp(world, layer.Transform, "Points" + i, Color.White)).ToArray();
        var gold = Enumerable.Range(1, GoldPopUps).Select(i => PopUp(world, layer.Transform, "Gold" + i, GoldText)).ToArray();
        // Each object array must match its text array index by index, since showing and hiding use
        // one slot number for both. The arrays are set before AddComponent receives the component,
        // as its Awake walks them to bind the tween ends.
        layer.AddComponent(new PopUpNumberSystem
        {
            FloatingNumberObjs = [.. points.Select(p => p.GameObject)],
            FloatNumbers = points,
            FloatingGNumberObjs = [.. gold.Select(p => p.GameObject)],
            FloatGNumbers = gold,
        });
    }

    /// <summary>A pop-up: its object follows the world point, the label on a child pops and rises.</summary>
    private static FloatingText PopUp(World world, Transform layer, string name, Color color)
    {
        var obj = world.CreateObject(name, layer);
        var label = Text(world, "Score", obj.Transform, Vector2.Zero, 26f, color);
        label.Size = new Vector2(160f, 36f);
        var pop = label.GameObject.AddComponent(new TweenScale { From = new Vector3(0.4f), To = Vector3.One, Duration = PopSeconds, Curve = Easing.EaseOut });
        // the rise is the pop-up's last tween: its end hides the pop-up
        var rise = label.GameObject.AddComponent(new TweenPosition { From = Vector3.Zero, To = new Vector3(0f, 40f, 0f), Duration = PopUpSeconds, Curve = Easing.EaseOut });
        var fade = label.GameObject.AddComponent(new TweenAlpha { From = 1f, To = 0f, Duration = 0.3f, Delay = PopUpSeconds - 0.3f });
        // All three tweens start disabled, the same state in which PopUpNumberSystem leaves them
        // when it hides a pop-up.
        foreach (var tween in new Tween[] { pop, rise, fade })
        {
            tween.Enabled = false;
        }
        var text = obj.AddComponent(new FloatingText { ScoreForBlock = label, ScoreTween = pop, RiseTween = rise, FadeTween = fade });
        // Inactive means free: TakeSlot hands out the first pop-up whose object is not active, so
        // one left active here would count as busy.
        obj.SetActive(false);
        return text;
    }
}
