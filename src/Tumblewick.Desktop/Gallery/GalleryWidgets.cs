/*
 * Lays out a canvas with a title and three panels, each filled by its own method. Those methods
 * work in the panel's unscaled units with the origin at its centre, and the panel's scale then
 * shrinks the whole content. Widgets are created through Add, which makes the child object and
 * sets its place and size; AddSprite and AddLabel build on it. Loop gives the ping-pong tweens
 * their common settings.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Desktop.Gallery;

/// <summary>
/// The UI style sheet: every widget kind, a running tween of each kind, a line in each of the
/// game's twelve languages and the whole sprite set, laid out on one 1280×720 screen. Its
/// tweens ignore the time scale, so the gallery keeps moving with the game paused.
/// </summary>
public static class GalleryWidgets
{
    /// <summary>One short line per language, in the order of the language menu.</summary>
    public static readonly IReadOnlyList<(string Language, string Line)> SampleLines =
    [
        ("English (United States)", "English: Hello! Let's smash some towers!"),
        ("Danish", "Dansk: Hej! Lad os vælte tårne!"),
        ("German (Standard)", "Deutsch: Hallo! Türme umwerfen – los!"),
        ("Spanish (Spain)", "Español: ¡Hola! ¡A derribar torres!"),
        ("French (Standard)", "Français : Salut ! On renverse les tours !"),
        ("Greek", "Ελληνικά: Γεια σου! Ρίξε τους πύργους!"),
        ("Italian (Standard)", "Italiano: Ciao! Abbattiamo le torri!"),
        ("Portuguese (Brazil)", "Português: Olá! Vamos derrubar torres!"),
        ("Chinese (Chinese)", "简体中文：你好！一起推倒高塔吧！"),
        ("Hebrew", "עברית: שלום! בואו נפיל 3 מגדלים!"),
        ("Russian (Russia)", "Русский: Привет! Сносим башни!"),
        ("Taiwan (Taiwan)", "繁體中文：你好！一起推倒高塔吧！"),
    ];

    private static readonly Color Gold = new(1f, 0.84f, 0.25f);
    private static readonly Color Ink = new(0.2f, 0.16f, 0.14f);

    /// <summary>Builds the gallery's widgets under a new canvas in <paramref name="world"/>.</summary>
    public static UiCanvas Build(World world)
    {
        var root = world.CreateObject("Gallery UI");
        var canvas = root.AddComponent<UiCanvas>();
        var title = AddLabel(root.Transform, "Title", new(330f, 330f), "Tumblewick UI", 40f, Gold);
        title.OutlineWidth = 3f;
        // AddLabel would leave the title 360 by 56, so the box is widened for the large type.
        title.Size = new(600f, 52f);
        title.Anchor = UiAlign.Top;

        // the panels keep to the left so the 3D corner shows on the right
        BuildWidgetColumn(Panel(root.Transform, "Widgets", new(-522f, 172f), new(400f, 640f), SpriteNames.PanelWhite, 0.54f));
        // Scaled by 0.54, the 640-high panels measure 345.6. This one spans y -352.8 to -7.2 and
        // the widget panel -0.8 to 344.8, so they stack with a small gap inside a 720-high screen.
        BuildSpriteGrid(Panel(root.Transform, "Sprites", new(-516f, -180f), new(440f, 640f), SpriteNames.PanelDark, 0.54f));
        // At 0.78 the left edge lies at -240 - 156 = -396, just clear of the sprite panel's right
        // edge at about -397. A larger scale here or there makes them overlap.
        BuildLanguageColumn(Panel(root.Transform, "Languages", new(-240f, 20f), new(400f, 640f), SpriteNames.PanelBlue, 0.78f));
        return canvas;
    }

    private static void BuildWidgetColumn(CoreTransform panel)
    {
        AddLabel(panel, "Plain label", new(0f, 285f), "Plain label", 28f, Ink);
        var term = AddLabel(panel, "Term label", new(0f, 245f), "", 24f, new Color(0.2f, 0.45f, 0.85f));
        // The label starts empty because its text comes from the term, with "3" put in for
        // {STAGE_NUMBER}.
        term.SetTerm("Ingame/StageClear/Stage Clear!", ("{STAGE_NUMBER}", "3"));

        var meter = AddSprite(panel, "Filled bar", new(-60f, 200f), new(220f, 32f), SpriteNames.ProgressFillGreen);
        meter.Fill = FillMethod.Horizontal;
        meter.FillAmount = 0.7f;
        var cooldown = AddSprite(panel, "Radial fill", new(130f, 200f), new(64f, 64f), SpriteNames.Zapper);
        cooldown.Fill = FillMethod.Radial360;
        cooldown.FillAmount = 0.65f;

        var play = Add<Button>(panel, "Button", new(-90f, 130f), new(180f, 64f));
        play.SpriteName = SpriteNames.PanelGreen;
        // The text is a child of the button, so the zero position centres it there and it moves
        // with the button.
        AddLabel(play.Transform, "Label", Vector2.Zero, "Play", 30f, Color.White).OutlineWidth = 2.5f;
        var fire = Add<Button>(panel, "Fire", new(110f, 130f), new(80f, 80f));
        fire.SpriteName = SpriteNames.ButtonFire;
        // The handler gets true on press and false on release, and swaps the picture each way.
        fire.Pressed += down => fire.SpriteName = down ? SpriteNames.ButtonFireDown : SpriteNames.ButtonFire;

        var music = Add<Toggle>(panel, "Toggle", new(-150f, 60f), new(52f, 52f));
        music.StartsOn = true;
        var musicLabel = AddLabel(panel, "Toggle label", new(-110f, 60f), "Music", 26f, Ink);
        musicLabel.Alignment = TextAlign.Left;
        // With a left pivot, x = -110 is the label's left edge and not its centre. The toggle ends
        // at -150 + 26 = -124, which leaves a gap of 14.
        musicLabel.Pivot = UiAlign.Left;
        musicLabel.Size = new(200f, 36f);

        Add<Slider>(panel, "Slider", new(0f, 5f), new(320f, 36f)).Value = 0.35f;
        Add<ProgressBar>(panel, "Progress", new(0f, -45f), new(320f, 30f)).Value = 0.6f;

        BuildVehicleStrip(panel);
        BuildTweens(panel);
    }

    private static void BuildVehicleStrip(CoreTransform panel)
    {
        var back = AddSprite(panel, "Strip back", new(0f, -115f), new(340f, 90f), SpriteNames.PanelDark);
        var strip = Add<ScrollPanel>(back.Transform, "Scroll panel", Vector2.Zero, new(320f, 80f));
        // Eight pictures 80 apart run from x -120 to 440, while the scroll panel is 320 wide and
        // shows about four, so there is something to scroll. The modulo starts the vehicle list
        // again if it has fewer than eight entries; the list must not be empty.
        for (int i = 0; i < 8; i++)
        {
            AddSprite(strip.Transform, "Vehicle", new(-120f + i * 80f, 0f), new(70f, 70f), SpriteNames.Vehicles[i % SpriteNames.Vehicles.Length]);
        }
        // The target of -160 is two 80-unit steps, so the strip comes to rest on whole pictures.
        strip.SpringTo(new Vector2(-160f, 0f), 2f);
    }

    private static void BuildTweens(CoreTransform panel)
    {
        AddLabel(panel, "Tweens", new(0f, -185f), "Tweens", 22f, Ink);
        var star = AddSprite(panel, "Scale tween", new(-135f, -240f), new(64f, 64f), SpriteNames.Star);
        Loop(star.GameObject.AddComponent<TweenScale>(), t =>
        {
            t.From = new Vector3(0.8f);
            t.To = new Vector3(1.15f);
        });
        var gem = AddSprite(panel, "Position tween", new(-60f, -240f), new(56f, 56f), SpriteNames.Gem);
        Loop(gem.GameObject.AddComponent<TweenPosition>(), t =>
        {
            // The tween's ends are full positions and not offsets: they repeat the gem's x of -60
            // and swing 15 either side of its y of -240. If the gem moves, both must move with it.
            t.From = new Vector3(-60f, -255f, 0f);
            t.To = new Vector3(-60f, -225f, 0f);
        });
        var coin = AddSprite(panel, "Alpha tween", new(15f, -240f), new(60f, 60f), SpriteNames.Gold);
        Loop(coin.GameObject.AddComponent<TweenAlpha>(), t =>
        {
            t.From = 1f;
            t.To = 0.2f;
        });
        var warning = AddLabel(panel, "Colour tween", new(120f, -240f), "1 shot!", 28f, Color.White);
        // Cut down from AddLabel's width of 360: centred on 120 it now spans 55 to 185, clear of
        // the coin that ends at 45 and inside the panel edge at 200.
        warning.Size = new(130f, 40f);
        warning.OutlineWidth = 2.5f;
        Loop(warning.GameObject.AddComponent<TweenColor>(), t =>
        {
            t.From = Color.White;
            t.To = new Color(1f, 0.25f, 0.2f);
        });
        var bounce = AddSprite(panel, "Bounce", new(0f, -295f), new(48f, 48f), SpriteNames.Piggy);
        // Set up by hand because Loop would overwrite the curve, duration and style: this one
        // restarts from the small size each second instead of swinging back.
        var drop = bounce.GameObject.AddComponent<TweenScale>();
        drop.From = new Vector3(0.3f);
        drop.To = Vector3.One;
        drop.Curve = Easing.BounceIn;
        drop.Duration = 1f;
        drop.IgnoreTimeScale = true;
        drop.Style = TweenStyle.Loop;
    }

    /// <summary>
    /// The callback fills in the ends, which have a different type in each tween class; hence the
    /// type parameter. The common settings are written after it, so a duration, curve, style or
    /// time-scale choice made in the callback is lost.
    /// </summary>
    private static void Loop<T>(T tween, Action<T> set) where T : Tween
    {
        set(tween);
        tween.Duration = 0.8f;
        tween.Curve = Easing.EaseInOut;
        tween.Style = TweenStyle.PingPong;
        tween.IgnoreTimeScale = true;
    }

    private static void BuildLanguageColumn(CoreTransform panel)
    {
        AddLabel(panel, "Header", new(0f, 285f), "Languages", 28f, Color.White).OutlineWidth = 2.5f;
        for (int i = 0; i < SampleLines.Count; i++)
        {
            // Rows are 45 apart: the first is at 235 and the twelfth at 235 - 11 * 45 = -260,
            // still inside the panel's lower edge at -320. A thirteenth would be at -305, with its
            // 36-high box cut by that edge.
            var line = AddLabel(panel, SampleLines[i].Language, new(0f, 235f - i * 45f), SampleLines[i].Line, 22f, Color.White);
            line.Size = new(370f, 36f);
            line.OutlineWidth = 2f;
        }
    }

    private static void BuildSpriteGrid(CoreTransform panel)
    {
        AddLabel(panel, "Header", new(0f, 285f), "Sprites", 28f, Gold).OutlineWidth = 2.5f;
        const int columns = 7;
        const float cell = 58f;
        var names = SpriteNames.All;
        for (int i = 0; i < names.Length; i++)
        {
            // Subtracting half of (columns - 1), here 3, centres the row on x = 0. Index 9 is
            // column 2 of row 1, so x = (2 - 3) * 58 = -58 and y = 235 - 68 = 167.
            float x = (i % columns - (columns - 1) / 2f) * cell;
            // The division is between whole numbers and gives the row. Eight rows, or 56 sprites,
            // fit the panel; a ninth would reach down to -335, past the edge at -320.
            float y = 235f - i / columns * 68f;
            var sprite = AddSprite(panel, names[i], new(x, y), new(52f, 52f), names[i]);
            // Shows the picture whole, scaled to its cell, instead of stretched between fixed
            // borders.
            sprite.Sliced = false;
        }
    }

    private static CoreTransform Panel(CoreTransform parent, string name, Vector2 position, Vector2 size, string spriteName, float scale)
    {
        var panel = AddSprite(parent, name, position, size, spriteName).Transform;
        // The scale sits on the panel's transform, so child positions, sizes and type shrink with
        // it. Callers get the transform back to use as the parent.
        panel.LocalScale = new Vector3(scale, scale, 1f);
        return panel;
    }

    private static Sprite AddSprite(CoreTransform parent, string name, Vector2 position, Vector2 size, string spriteName)
    {
        var sprite = Add<Sprite>(parent, name, position, size);
        sprite.SpriteName = spriteName;
        return sprite;
    }

    private static Label AddLabel(CoreTransform parent, string name, Vector2 position, string text, float fontSize, Color color)
    {
        // The box height follows the type size (22 gives 30.8) while the width is 360 for any
        // text; callers set Size afterwards where that doesn't suit.
        var label = Add<Label>(parent, name, position, new(360f, fontSize * 1.4f));
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    private static T Add<T>(CoreTransform parent, string name, Vector2 position, Vector2 size) where T : Widget, new()
    {
        // The world is taken from the parent, so the parent must already be an object in it. The
        // position is relative to that parent.
        var obj = parent.GameObject.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = obj.AddComponent<T>();
        widget.Size = size;
        return widget;
    }
}
