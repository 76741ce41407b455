using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Profile.Startup;

/// <summary>
/// The loading screen: a random tip, the title logo of the current language and a bar that the
/// host fills as the start-up work gets done. Its bar is laid out 2750 units wide and the panel is
/// scaled as a whole to fit the screen.
/// </summary>
public sealed class LoadGame : Component
{
    public const string CanvasName = "LoadingUI";
    public const float BarFullWidth = 2750f;

    /// <summary>The bar's units to reference pixels: 2750 becomes 660.</summary>
    private const float BarScale = 0.24f;

    public static readonly string[] TipsToChoseFrom =
    [
        "Menu/Loading/Tip Metal", "Menu/Loading/Tip Cows", "Menu/Loading/Tip Missions",
        "Menu/Loading/Tip Zapper", "Menu/Loading/Tip Piggy", "Menu/Loading/Tip Daily",
    ];

    // scene-set
    public GameObject CanLoadP = null!;
    public GameObject CantLoadP = null!;
    public Sprite BarFill = null!;
    public Label RandomTip = null!;
    public Label Logo = null!, ChinaLogo = null!, TaiwanLogo = null!;
    public bool CanLoad = true;

    private float _progress;

    /// <summary>How much of the start-up work is done, 0 … 1; the bar follows it.</summary>
    public float Progress
    {
        get => _progress;
        set
        {
            _progress = Math.Clamp(value, 0f, 1f);
            BarFill.Width = BarWidth(_progress);
        }
    }

    /// <summary>The bar's width at a load progress, truncated as the bar is drawn in whole units.</summary>
    public static int BarWidth(float progress) => (int)(Math.Clamp(progress, 0f, 1f) * BarFullWidth);

    protected override void Awake()
    {
        // the tip is its own draw, so showing one never moves the world's seeded random stream
        var pick = new RandomSource((int)(World.Clock.LocalNow.Ticks & 0x7fffffff));
        RandomTip.Term = TipsToChoseFrom[pick.Range(0, TipsToChoseFrom.Length)];
        var localization = World.GetService<Localization>();
        ShowLogo(localization?.CurrentLanguage ?? "");
        if (localization?.IsRightToLeft == true)
        {
            // the bar fills from the side the language reads from
            BarFill.Pivot = UiAlign.Right;
            BarFill.Transform.LocalPosition = BarFill.Transform.LocalPosition with { X = BarFullWidth / 2f };
        }
        CanLoadP.SetActive(CanLoad);
        CantLoadP.SetActive(!CanLoad);
        Progress = 0f;
    }

    /// <summary>Loading is done: the screen goes and the main menu shows.</summary>
    public void Finish() => Destroy(GameObject);

    private void ShowLogo(string language)
    {
        ChinaLogo.GameObject.SetActive(language == Frontend.GUIMaster.ChineseLanguage);
        TaiwanLogo.GameObject.SetActive(language == Frontend.GUIMaster.TaiwanLanguage);
        Logo.GameObject.SetActive(!ChinaLogo.GameObject.ActiveSelf && !TaiwanLogo.GameObject.ActiveSelf);
    }

    /// <summary>Builds the loading screen on its own canvas over everything.</summary>
    public static LoadGame Build(World world)
    {
        GameObject root;
        using (world.BeginBatch())
        {
            root = world.CreateObject(CanvasName);
            root.AddComponent(new UiCanvas { SortOrder = 100 });
            var t = root.Transform;
            var back = UiKit.Sprite(t, "Background", Vector2.Zero, UiSystem.ReferenceSize * 2f, SpriteNames.White);
            back.Color = new Color(0.33f, 0.62f, 0.9f);
            back.RaycastTarget = true;
            var canLoad = UiKit.Group(t, "CanLoadP");
            var c = canLoad.Transform;
            var loader = new LoadGame
            {
                CanLoadP = canLoad,
                Logo = Title(c, "Logo"),
                ChinaLogo = Title(c, "ChinaLogo"),
                TaiwanLogo = Title(c, "TaiwanLogo"),
                RandomTip = UiKit.Text(c, "RandomTip", new(0f, -40f), 900f, 30f, Color.White, 3f),
            };
            loader.BarFill = BuildBar(c);
            UiKit.Term(c, "Loading", new(0f, -250f), 600f, 26f, Color.White, "Menu/Loading/Loading", 2.5f);
            loader.CantLoadP = UiKit.Group(t, "CantLoadP");
            UiKit.Term(loader.CantLoadP.Transform, "Text", Vector2.Zero, 900f, 34f, Color.White, "Menu/Loading/Cannot Load", 3f);
            root.AddComponent(loader);
        }
        return root.GetComponent<LoadGame>()!;
    }

    private static Label Title(CoreTransform t, string name)
    {
        var label = UiKit.Text(t, name, new(0f, 150f), 900f, 110f, UiKit.Gold, 7f);
        label.Text = MainMenuScreen.GameName;
        return label;
    }

    private static Sprite BuildBar(CoreTransform c)
    {
        var holder = UiKit.Group(c, "Bar", new(0f, -180f));
        holder.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var h = holder.Transform;
        UiKit.Sprite(h, "BarBack", Vector2.Zero, new(BarFullWidth + 60f, 180f), SpriteNames.PanelDark);
        var fill = UiKit.Sprite(h, "BarFill", new(-BarFullWidth / 2f, 0f), new(0f, 120f), SpriteNames.PanelGreen);
        fill.Pivot = UiAlign.Left;
        return fill;
    }
}
