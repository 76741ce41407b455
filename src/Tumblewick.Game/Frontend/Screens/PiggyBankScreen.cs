/*
 * Builds the reward panel with its pictures, texts and animations, and leaves it hidden with every
 * tween switched off. A caller shows the root, picks between PrePanel and PostPanel, shows the
 * loot picture it needs and starts the matching tween array. When the pig breaks, it moves from
 * the first panel to the second and plays one of the bursts. Build order matters, since the bursts
 * have to lie between the pig and the loot. The private helpers at the end create the pictures and
 * tweens in their resting state.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The reward panel over every other screen: the pig waiting for a tap (the pre panel), then the
/// loot with its text (the post panel), the daily and level-up banner, and a tap to continue.
/// </summary>
public sealed class PiggyBankScreen
{
    public const string TapToBreakTerm = "Menu/PiggyBank/Tap To Break";
    public const string TapToContinueTerm = "Menu/PiggyBank/Tap To Continue";
    public const string TitleTerm = "Menu/PiggyBank/Title";

    public GameObject PiggyBankPanel { get; private set; } = null!;
    public Sprite BGColored { get; private set; } = null!;
    public Label PiggyTitle { get; private set; } = null!;
    public GameObject PrePanel { get; private set; } = null!;
    public GameObject PostPanel { get; private set; } = null!;
    public GameObject DailyTextObj { get; private set; } = null!;
    public Label DailyTextLabel { get; private set; } = null!;
    /// <summary>
    /// A child of the main panel and not of the banner, so it is shown and hidden separately from
    /// DailyTextObj.
    /// </summary>
    public Label AlreadyCompletedLabeL { get; private set; } = null!;
    public Label TextPig { get; private set; } = null!;
    public Label TokenAdd { get; private set; } = null!;
    public Sprite PigObj { get; private set; } = null!;
    public Button PigButton { get; private set; } = null!;
    public Button EndClick { get; private set; } = null!;

    /// <summary>The gold piles, smallest first (TinyGoldObj … VLargerGoldObj).</summary>
    public Sprite[] GoldPiles { get; private set; } = [];
    public Sprite ZapperObj { get; private set; } = null!;
    public Sprite AmmoCrateObj { get; private set; } = null!;
    /// <summary>
    /// The same sprite object as AmmoCrateObj, so hiding one hides the other. When resetting the
    /// pictures and showing one, do the hiding first.
    /// </summary>
    public Sprite GemObj { get; private set; } = null!;
    public Sprite PowerAmmoObj { get; private set; } = null!;
    public Sprite PirateHatObj { get; private set; } = null!;
    public Sprite SoldierHatObj { get; private set; } = null!;
    public Sprite LadyHatObj { get; private set; } = null!;
    public Sprite FarmerReward { get; private set; } = null!;
    public Sprite NinjaReward { get; private set; } = null!;
    public Sprite jugganautReward { get; private set; } = null!;

    /// <summary>PreText1, PreText2, PreItem, PreItemPos: the pig and its prompt come in.</summary>
    public Tween[] PreTweens { get; private set; } = [];

    /// <summary>PostText2, PostText1, PostItem, PostItemPos: the loot and its text come in.</summary>
    public Tween[] PostTweens { get; private set; } = [];

    /// <summary>The bursts when the pig breaks: 0 normal, 1 golden.</summary>
    public PiggyBurst[] PSystems { get; private set; } = [];

    public static PiggyBankScreen Build(CoreTransform canvas)
    {
        var s = new PiggyBankScreen { PiggyBankPanel = UiKit.Group(canvas, "PiggyBankPanel") };
        var root = s.PiggyBankPanel.Transform;
        // Added before the other children so that it lies behind them.
        UiKit.Backdrop(root);
        s.BGColored = UiKit.Panel(root, "BGColored", new(0f, 0f), new(640f, 560f), SpriteNames.PanelWhite);
        var panel = s.BGColored.Transform;
        UiKit.Sprite(panel, "Well", new(0f, 10f), new(580f, 380f), SpriteNames.PanelDark).Alpha = 0.35f;
        s.PiggyTitle = UiKit.Term(panel, "PiggyTitle", new(0f, 235f), 560f, 46f, Color.White, TitleTerm, 4f);
        // Comes before the bursts, which therefore fly over the pig.
        s.BuildPrePanel(panel);
        // under the loot, so the text stays readable while the coins fly
        s.PSystems =
        [
            PiggyBurst.Build(panel, "BurstNormal", SpriteNames.Gold, 14),
            PiggyBurst.Build(panel, "BurstGolden", SpriteNames.Star, 22),
        ];
        s.BuildPostPanel(panel);
        s.BuildDailyText(panel);
        s.EndClick = UiKit.Button(panel, "EndClick", new(0f, -230f), new(320f, 70f), SpriteNames.PanelGreen, TapToContinueTerm, 28f);
        // Hides just the root. PrePanel and PostPanel are not switched off here, so whoever opens
        // the screen must set both.
        UiKit.Show(s.PiggyBankPanel, false);
        return s;
    }

    private void BuildPrePanel(CoreTransform panel)
    {
        PrePanel = UiKit.Group(panel, "PrePanel");
        var p = PrePanel.Transform;
        PigObj = UiKit.Icon(p, "PigObj", new(0f, 20f), 300f, SpriteNames.Piggy);
        // The tap area is larger than the 300-unit pig, by 30 at each side and 20 above and below,
        // so near misses count. Being a separate object, it stays still while the pig pops and
        // bobs.
        PigButton = UiKit.HitArea(p, "PigButton", new(0f, 20f), new(360f, 340f));
        var prompt = UiKit.Term(p, "Prompt", new(0f, -190f), 520f, 34f, UiKit.Gold, TapToBreakTerm, 3f);
        // The order is part of the contract, as callers can tell the entries apart by index alone.
        // Entries 0 and 1 both scale the prompt, the first to bring it in and the second to keep
        // it pulsing. The pig has no delay and the prompt waits 0.2 seconds, so the pig appears
        // first.
        PreTweens =
        [
            Pop(prompt.GameObject, 0.35f, 0.2f),
            Pulse(prompt.GameObject),
            Pop(PigObj.GameObject, 0.45f, 0f),
            Bob(PigObj.GameObject, new(0f, 20f, 0f)),
        ];
    }

    private void BuildPostPanel(CoreTransform panel)
    {
        PostPanel = UiKit.Group(panel, "PostPanel");
        var p = PostPanel.Transform;
        // The loot pictures share this group, so one pop and one rise animate whichever picture is
        // visible. Its resting place (0, 40) must equal the end point given to Rise below, which
        // starts 70 units lower.
        var item = UiKit.Group(p, "PostItem", new(0f, 40f));
        var i = item.Transform;
        string[] piles = ["TinyGoldObj", "SmallGoldObj", "MediumGoldObj", "LargeGoldObj", "VLargerGoldObj"];
        // Name, sprite and size go by the same index, and the sizes grow from 160 in steps of 25
        // to 260. SpriteNames.GoldPiles needs at least as many entries as there are names here, or
        // the indexing throws.
        GoldPiles = [.. piles.Select((name, k) => Picture(i, name, SpriteNames.GoldPiles[k], 160f + 25f * k))];
        ZapperObj = Picture(i, "ZapperObj", SpriteNames.Zapper, 200f);
        AmmoCrateObj = Picture(i, "AmmoCrateObj", SpriteNames.Gem, 200f);
        GemObj = AmmoCrateObj;
        PowerAmmoObj = Picture(i, "PowerAmmoObj", SpriteNames.PowerShot, 200f);
        PirateHatObj = Picture(i, "PirateHatObj", SpriteNames.PirateHat, 200f);
        SoldierHatObj = Picture(i, "SoldierHatObj", SpriteNames.SoldierHat, 200f);
        LadyHatObj = Picture(i, "LadyHatObj", SpriteNames.LadyHat, 200f);
        FarmerReward = Picture(i, "FarmerReward", SpriteNames.Sheep, 200f);
        NinjaReward = Picture(i, "NinjaReward", SpriteNames.Sheep, 200f);
        // Uses the same sheep sprite as FarmerReward; the dark tint is what tells the two apart.
        NinjaReward.Color = new Color(0.35f, 0.35f, 0.42f);
        jugganautReward = Picture(i, "jugganautReward", SpriteNames.Juggernaut, 220f);
        TextPig = UiKit.Text(p, "TextPig", new(0f, -120f), 560f, 44f, UiKit.Gold, 4f);
        TokenAdd = UiKit.Text(p, "TokenAdd", new(0f, -170f), 560f, 28f, Color.White, 2.5f);
        // Delays stagger the entrance: the loot at once, TextPig after 0.15 seconds and TokenAdd
        // after 0.25.
        PostTweens =
        [
            Pop(TokenAdd.GameObject, 0.3f, 0.25f),
            Pop(TextPig.GameObject, 0.35f, 0.15f),
            Pop(item, 0.5f, 0f),
            Rise(item, new(0f, -30f, 0f), new(0f, 40f, 0f)),
        ];
    }

    private void BuildDailyText(CoreTransform panel)
    {
        var banner = UiKit.Sprite(panel, "DailyTextObj", new(0f, 170f), new(520f, 60f), SpriteNames.PanelYellow);
        DailyTextObj = banner.GameObject;
        DailyTextLabel = UiKit.Text(banner.Transform, "DailyTextLabel", Vector2.Zero, 500f, 32f, Color.White, 3f);
        AlreadyCompletedLabeL = UiKit.Term(panel, "AlreadyCompletedLabeL", new(0f, -60f), 520f, 30f, Color.White, "Ingame/DailyWin/Already Completed", 3f);
        // Hidden from the start, unlike the banner, which is visible as soon as the root is shown.
        UiKit.Show(AlreadyCompletedLabeL, false);
    }

    private static Sprite Picture(CoreTransform parent, string name, string sprite, float size)
    {
        // Every picture sits at the group's centre, so they overlap; hence each starts hidden and
        // one should be shown at a time.
        var picture = UiKit.Icon(parent, name, Vector2.Zero, size, sprite);
        UiKit.Show(picture, false);
        return picture;
    }

    /// <summary>Grows from nothing with a bounce.</summary>
    private static TweenScale Pop(GameObject target, float duration, float delay)
    {
        var tween = target.AddComponent<TweenScale>();
        // Matches the target's full size at the end, z included, so nothing has to be reset after
        // the pop.
        tween.From = new Vector3(0.01f, 0.01f, 1f);
        tween.To = Vector3.One;
        tween.Duration = duration;
        tween.Delay = delay;
        tween.Curve = Easing.BounceIn;
        // Keeps the animation at its own speed when game time is slowed or stopped; the other
        // tween helpers here set it too.
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        return tween;
    }

    private static TweenScale Pulse(GameObject target)
    {
        var tween = target.AddComponent<TweenScale>();
        tween.From = new Vector3(0.94f, 0.94f, 1f);
        tween.To = new Vector3(1.06f, 1.06f, 1f);
        tween.Duration = 0.7f;
        // Swings between 94 and 106 percent without an end, so it runs until switched off. At 0.7
        // seconds each way, a full beat takes 1.4.
        tween.Style = TweenStyle.PingPong;
        tween.Curve = Easing.EaseInOut;
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>The pig rocks gently up and down while it waits.</summary>
    private static TweenPosition Bob(GameObject target, Vector3 at)
    {
        var tween = target.AddComponent<TweenPosition>();
        // The given point is the lowest one, and the pig rises 14 units from it. It must be the
        // pig's own place, (0, 20), or the pig would jump when the tween starts.
        tween.From = at;
        tween.To = at + new Vector3(0f, 14f, 0f);
        tween.Duration = 0.8f;
        tween.Style = TweenStyle.PingPong;
        tween.Curve = Easing.EaseInOut;
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        return tween;
    }

    private static TweenPosition Rise(GameObject target, Vector3 from, Vector3 to)
    {
        var tween = target.AddComponent<TweenPosition>();
        tween.From = from;
        tween.To = to;
        tween.Duration = 0.5f;
        // Fast at first and slowing towards the resting place. Its 0.5 seconds equal the loot's
        // pop, so growth and rise end together when started together.
        tween.Curve = Easing.EaseOut;
        tween.IgnoreTimeScale = true;
        tween.Enabled = false;
        return tween;
    }
}
