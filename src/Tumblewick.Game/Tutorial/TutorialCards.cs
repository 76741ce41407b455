using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Tutorial;

/// <summary>
/// The tutorial's overlay: the shade, the step cards with their pictures and tap areas, the step
/// label and the highlights that point at the meter, the drive and fire buttons and the shot count.
/// Positions and anchors match the HUD's, so a highlight sits on what it points at.
/// </summary>
public sealed class TutorialCards
{
    public const string CanvasName = "TutorialUI";
    public const string ShadeName = "TutorialShade";
    public const string TermRoot = "Ingame/Tutorials/";
    public const string StepTerm = "Ingame/Tutorials/Step";
    /// <summary>Narrow enough to leave the drive arrows at the bottom corners clear in a 16:9 window.</summary>
    public const float CardWidth = 580f;
    public const float CardHeight = 330f;
    /// <summary>
    /// Height of a card's centre at the far end of a slide. Its top edge is then at -520 + 330 / 2
    /// = -355, so a taller card needs a lower value to stay as far out.
    /// </summary>
    public const float SlideFrom = -520f;

    /// <summary>The chain cards' numbers, in the order they show: 1 the tower and its meter, 3 driving, 4 aiming, 5 firing, 6 shots and the tutorial's goal.</summary>
    public static readonly int[] ChainNumbers = [1, 3, 4, 5, 6];

    /// <summary>The level-one card's number among the tap areas.</summary>
    public const int LevelOneNumber = 9;

    /// <summary>G1, G3 … G6 of the chain, by their number.</summary>
    public Dictionary<int, GameObject> G { get; } = [];

    /// <summary>TG1, TG3 … TG6, the chain cards' scale tweens.</summary>
    public Dictionary<int, TweenPair> TG { get; } = [];

    /// <summary>B1, B3 … B6 and B9, the tap areas (B9 is the level-one card's).</summary>
    public Dictionary<int, Button> B { get; } = [];

    public GameObject Root { get; private set; } = null!;
    public Sprite BG { get; private set; } = null!;
    public TweenPair AGB { get; private set; } = null!;
    public TweenPair AG1 { get; private set; } = null!;
    public TweenPair PG1 { get; private set; } = null!;
    public GameObject G9 { get; private set; } = null!;
    public GameObject G9k5 { get; private set; } = null!;
    public GameObject G10 { get; private set; } = null!;
    public TweenPair TG9 { get; private set; } = null!;
    public TweenPair TG9k5 { get; private set; } = null!;
    public TweenPair TG10 { get; private set; } = null!;
    public TweenPair PG3 { get; private set; } = null!;
    public TweenPair PG3k5 { get; private set; } = null!;
    public TweenPair PG4 { get; private set; } = null!;
    public Button FailButton { get; private set; } = null!;
    public Button SucceedButton { get; private set; } = null!;
    public GameObject StepsObj { get; private set; } = null!;
    public Label Steps { get; private set; } = null!;
    public GameObject MeterToSwitch { get; private set; } = null!;
    public GameObject MeterToSwitchBack { get; private set; } = null!;
    public GameObject ActionBar { get; private set; } = null!;
    public GameObject AmmoBar { get; private set; } = null!;
    public GameObject Button1ToSwitch { get; private set; } = null!;
    public GameObject Button2ToSwitch { get; private set; } = null!;
    public GameObject ShootToSwitch { get; private set; } = null!;

    // the card names (their terms) and pictures, by the numbers of ChainNumbers
    private static readonly (string Name, string[] Pictures)[] Chain =
    [
        ("Topple", [SpriteNames.ProgressFillGreen]),
        ("Drive", [SpriteNames.ButtonLeft, SpriteNames.KeyA, SpriteNames.KeyD, SpriteNames.ButtonRight]),
        ("Aim", [SpriteNames.TutorialDrag, SpriteNames.CrossHair]),
        ("Shoot", [SpriteNames.ButtonFire, SpriteNames.KeySpace]),
        ("Ammo", [SpriteNames.Wagon, SpriteNames.Shot]),
    ];

    public static TutorialCards Build(World world)
    {
        var root = world.CreateObject(CanvasName);
        // over the HUD and the drive buttons, under the menus
        root.AddComponent(new UiCanvas { SortOrder = 15 });
        var cards = new TutorialCards { Root = root };
        cards.BuildBackground(world);
        cards.BuildHighlights(root.Transform);
        for (int k = 0; k < Chain.Length; k++)
        {
            var (name, pictures) = Chain[k];
            int n = ChainNumbers[k];
            cards.G[n] = Card(root.Transform, "G" + n, name, pictures, new Vector2(0f, 30f), out var scale, out var tap);
            cards.TG[n] = scale;
            cards.B[n] = tap;
        }
        cards.PG1 = Slide(cards.G[1], new Vector2(0f, 30f));
        cards.AG1 = Fade(cards.G[4].Transform.Find("Picture0")!.GameObject, 0f, 1f);
        cards.BuildStageCards(root.Transform);
        cards.BuildSteps(root.Transform);
        return cards;
    }

    /// <summary>
    /// The shade has a canvas of its own under every other one: it dims the arena and keeps drags
    /// from aiming, while the HUD and the controls the cards point at stay bright and usable.
    /// </summary>
    private void BuildBackground(World world)
    {
        var shade = world.CreateObject(ShadeName);
        shade.AddComponent(new UiCanvas { SortOrder = -5 });
        BG = UiKit.Backdrop(shade.Transform);
        // A finished fade-out leaves the shade at alpha 0 but still active, until its object is
        // switched off.
        AGB = Fade(BG.GameObject, 0f, UiKit.Dim.A);
        BG.GameObject.SetActive(false);
    }

    private void BuildStageCards(CoreTransform t)
    {
        G9 = Card(t, "G9", "Fail", [SpriteNames.Shot, SpriteNames.Shot, SpriteNames.Shot], new Vector2(0f, 40f), out var tg9, out _, "Try Again");
        FailButton = G9.Transform.Find("Tap")!.GameObject.GetComponent<Button>()!;
        G9k5 = Card(t, "G9k5", "Level One", [SpriteNames.Star], new Vector2(0f, 40f), out var tg9k5, out var levelOneTap);
        B[LevelOneNumber] = levelOneTap;
        G10 = Card(t, "G10", "Succeed", [SpriteNames.Check, SpriteNames.Gold], new Vector2(0f, 40f), out var tg10, out _, "Lets Go");
        SucceedButton = G10.Transform.Find("Tap")!.GameObject.GetComponent<Button>()!;
        (TG9, TG9k5, TG10) = (tg9, tg9k5, tg10);
        PG3 = Slide(G9, new Vector2(0f, 40f));
        PG3k5 = Slide(G9k5, new Vector2(0f, 40f));
        PG4 = Slide(G10, new Vector2(0f, 40f));
    }

    private void BuildSteps(CoreTransform t)
    {
        // between the topple meter's "Smash N blocks" line and the card's top edge, touching neither
        var badge = UiKit.Sprite(t, "StepsObj", new Vector2(0f, 221f), new Vector2(200f, 44f), SpriteNames.PanelYellow);
        StepsObj = badge.GameObject;
        Steps = UiKit.Term(badge.Transform, "Steps", Vector2.Zero, 184f, 26f, Color.White, StepTerm, 2.5f);
        StepsObj.SetActive(false);
    }

    /// <summary>Pulsing yellow frames over the HUD's parts, at the HUD's own places and anchors.</summary>
    private void BuildHighlights(CoreTransform t)
    {
        MeterToSwitch = Highlight(t, "MeterToSwitch", new Vector2(0f, 294f), new Vector2(250f, 60f), UiAlign.Top);
        MeterToSwitchBack = UiKit.Group(t, "MeterToSwitchBack");
        // Frames both drive buttons at once: 370 wide around -445 it covers -630 to -260, while
        // the two frames below cover -612.5 to -447.5 and -442.5 to -277.5. All three need the
        // same anchor to stay aligned.
        ActionBar = Highlight(t, "ActionBar", new Vector2(-445f, -130f), new Vector2(370f, 190f), UiAlign.BottomLeft);
        Button1ToSwitch = Highlight(t, "Button1ToSwitch", new Vector2(-530f, -130f), new Vector2(165f, 165f), UiAlign.BottomLeft);
        Button2ToSwitch = Highlight(t, "Button2ToSwitch", new Vector2(-360f, -130f), new Vector2(165f, 165f), UiAlign.BottomLeft);
        ShootToSwitch = Highlight(t, "ShootToSwitch", new Vector2(510f, -230f), new Vector2(200f, 200f), UiAlign.BottomRight);
        AmmoBar = Highlight(t, "AmmoBar", new Vector2(-530f, -290f), new Vector2(230f, 130f), UiAlign.BottomLeft);
    }

    private static GameObject Highlight(CoreTransform t, string name, Vector2 at, Vector2 size, UiAlign anchor)
    {
        var frame = UiKit.Sprite(t, name, at, size, SpriteNames.Highlight);
        frame.Anchor = anchor;
        // Added without TweenPair.Add, so it stays enabled and pulses while the frame is active,
        // with no Play call. One swing out and back takes 1 second; a 250 wide frame goes between
        // 237.5 and 265.
        frame.GameObject.AddComponent(new TweenScale
        {
            From = new Vector3(0.95f, 0.95f, 1f), To = new Vector3(1.06f, 1.06f, 1f), Duration = 0.5f, Style = TweenStyle.PingPong, Curve = Easing.EaseInOut,
        });
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>A card with a title, a text, a row of pictures and a tap area (a captioned button when <paramref name="button"/> is set).</summary>
    private static GameObject Card(CoreTransform t, string objectName, string name, string[] pictures, Vector2 at, out TweenPair scale, out Button tap, string? button = null)
    {
        var holder = UiKit.Group(t, objectName, at);
        var body = UiKit.Panel(holder.Transform, "Panel", Vector2.Zero, new Vector2(CardWidth, CardHeight), SpriteNames.PanelWhite).Transform;
        UiKit.Term(body, "Title", new Vector2(0f, 120f), CardWidth - 60f, 38f, UiKit.Gold, TermRoot + name + " Title", 3f);
        var text = UiKit.Term(body, "Text", new Vector2(0f, 50f), CardWidth - 60f, 25f, UiKit.Ink, TermRoot + name + " Text");
        text.Size = new Vector2(CardWidth - 60f, 80f);
        // Centres the row on x = 0 with 110 between neighbours: four pictures give left = -165 and
        // places at -165, -55, 55 and 165; a single one sits at 0.
        float step = 110f, left = -(pictures.Length - 1) * step / 2f;
        for (int i = 0; i < pictures.Length; i++)
        {
            var picture = Picture(body, i, new Vector2(left + i * step, -45f), pictures[i]);
            // The panel sits at the holder's origin, so keeping the local position (false) leaves
            // the picture in place while making it the holder's direct child.
            picture.Transform.SetParent(holder.Transform, false);
        }
        if (button != null)
        {
            tap = UiKit.Button(body, "Tap", new Vector2(0f, -125f), new Vector2(260f, 58f), SpriteNames.PanelGreen, TermRoot + button, 26f);
            tap.Transform.SetParent(holder.Transform, false);
        }
        else
        {
            // The whole card takes the tap, and the hint is the area's child, so both go on and
            // off together.
            tap = UiKit.HitArea(holder.Transform, "Tap", Vector2.Zero, new Vector2(CardWidth, CardHeight));
            UiKit.Term(tap.Transform, "Hint", new Vector2(0f, -132f), CardWidth - 60f, 20f, new Color(0.45f, 0.4f, 0.36f), TermRoot + "Tap To Continue");
        }
        // Both tweens drive the scale of the same holder, so one should be off while the other
        // plays. Shrinking stops at 0.2, not 0, so the card stays visible until its object is
        // deactivated.
        scale = new TweenPair(
            TweenPair.Add(holder, new TweenScale { From = new Vector3(0.2f, 0.2f, 1f), To = Vector3.One, Duration = 0.3f, Curve = Easing.BounceIn }),
            TweenPair.Add(holder, new TweenScale { From = Vector3.One, To = new Vector3(0.2f, 0.2f, 1f), Duration = 0.2f }));
        holder.SetActive(false);
        return holder;
    }

    // a bar reads as the meter only at the meter's own shape
    private static Sprite Picture(CoreTransform body, int index, Vector2 at, string sprite)
    {
        if (sprite != SpriteNames.ProgressFillGreen)
        {
            return UiKit.Icon(body, "Picture" + index, at, 92f, sprite);
        }
        var bar = UiKit.Sprite(body, "Picture" + index, at, new Vector2(200f, 30f), SpriteNames.ProgressBack);
        // 150 wide and centred at -20, the fill covers -95 to 55 of a bar from -100 to 100: a
        // margin of 5 on the left, and about three quarters full.
        UiKit.Sprite(bar.Transform, "Fill", new Vector2(-20f, 0f), new Vector2(150f, 20f), sprite);
        return bar;
    }

    /// <summary>In slides the card up from below the screen; out slides it back down.</summary>
    private static TweenPair Slide(GameObject card, Vector2 rest) => new(
        TweenPair.Add(card, new TweenPosition { From = new Vector3(rest.X, SlideFrom, 0f), To = new Vector3(rest, 0f), Duration = 0.35f, Curve = Easing.EaseOut }),
        TweenPair.Add(card, new TweenPosition { From = new Vector3(rest, 0f), To = new Vector3(rest.X, SlideFrom, 0f), Duration = 0.25f, Curve = Easing.EaseIn }));

    /// <summary>
    /// Playing index 1 starts from the shown value, not from the current alpha, so cutting a
    /// fade-in short jumps to fully shown first.
    /// </summary>
    private static TweenPair Fade(GameObject on, float hidden, float shown) => new(
        TweenPair.Add(on, new TweenAlpha { From = hidden, To = shown, Duration = 0.3f }),
        TweenPair.Add(on, new TweenAlpha { From = shown, To = hidden, Duration = 0.3f }));
}
