using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Garages;

/// <summary>
/// The 2D side of a garage, laid over its showroom: the title and wallet, the strip the finger
/// drags with the arrows either side, a row of markers, the info panel with the item's name,
/// description, price and main button, and the banner of a new purchase.
/// </summary>
public sealed class GarageScreen
{
    public static readonly Color Locked = new(0.45f, 0.5f, 0.6f);

    public GameObject Panel { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public Label CoinsLabel { get; private set; } = null!;
    public ScrollPanel Strip { get; private set; } = null!;
    public Button ArrowLeft { get; private set; } = null!;
    public Button ArrowRight { get; private set; } = null!;

    /// <summary>One marker per item along the strip: its dot, and the "selected" check above it.</summary>
    public Sprite[] Dots { get; private set; } = [];
    public GameObject[] Flysets { get; private set; } = [];

    public Label ItemName { get; private set; } = null!;
    public Label Description { get; private set; } = null!;
    public Label FreeAtLvl { get; private set; } = null!;

    public Button MainButton { get; private set; } = null!;

    /// <summary>The lock in the main button's corner while its gold price is more than the wallet holds.</summary>
    public GameObject ShortLock { get; private set; } = null!;
    public Label SelectLabel { get; private set; } = null!;
    public GameObject SelectMark { get; private set; } = null!;

    /// <summary>The gold price on the button: the coin and its number.</summary>
    public GameObject CoinCost { get; private set; } = null!;
    public Sprite CoinToShow { get; private set; } = null!;
    public Label CoinCostTxt { get; private set; } = null!;

    /// <summary>The hat price on the button, and the hints about where hats come from.</summary>
    public GameObject TokenCost { get; private set; } = null!;
    public Sprite TokenIcon { get; private set; } = null!;
    public Label TokenCostTxt { get; private set; } = null!;
    public Label TokenTxt1 { get; private set; } = null!;
    public Label TokenTxt2 { get; private set; } = null!;
    public Label TokenUnlockTxt { get; private set; } = null!;
    public GameObject PiggyToShow { get; private set; } = null!;

    /// <summary>The banner of a purchase, with one line per item (C1B …) and the bounce that brings it in.</summary>
    public GameObject NewItemBought { get; private set; } = null!;
    public TweenScale NewItemBounce { get; private set; } = null!;
    public GameObject[] Banners { get; private set; } = [];
    public Button BannerOk { get; private set; } = null!;

    public static GarageScreen Build(CoreTransform canvas, string name, string titleTerm, string bannerTerm, string[] bannerNameTerms, int[] stripOrder)
    {
        var s = new GarageScreen { Panel = UiKit.Group(canvas, name) };
        var t = s.Panel.Transform;
        s.BuildTopBar(t, titleTerm);
        s.BuildStrip(t, stripOrder);
        s.BuildInfo(t);
        s.BuildBanner(t, bannerTerm, bannerNameTerms);
        s.Panel.SetActive(false);
        return s;
    }

    /// <summary>The main button takes presses and looks live, or sits greyed out.</summary>
    public void EnableButton(bool on)
    {
        MainButton.RaycastTarget = on;
        MainButton.SpriteName = on ? SpriteNames.PanelGreen : SpriteNames.PanelBlue;
        MainButton.Color = on ? Color.White : Locked;
        ShortLock.SetActive(false);
    }

    /// <summary>
    /// A gold price the wallet does not cover: slate with a lock, as the shop's buy buttons show it;
    /// it still takes presses, which say how much is missing.
    /// </summary>
    public void ShowShort(bool shortOfGold)
    {
        if (MainButton.RaycastTarget)
        {
            MainButton.SpriteName = shortOfGold ? SpriteNames.PanelDark : SpriteNames.PanelGreen;
        }
        ShortLock.SetActive(shortOfGold);
    }

    public bool ButtonEnabled => MainButton.RaycastTarget;

    /// <summary>Marks item <paramref name="k"/> as the one shown.</summary>
    public void ShowDot(int k)
    {
        for (int i = 0; i < Dots.Length; i++)
        {
            Dots[i].Color = i == k ? UiKit.Gold : new Color(1f, 1f, 1f, 0.55f);
            Dots[i].GameObject.Transform.LocalScale = new Vector3(i == k ? 1.4f : 1f);
        }
    }

    private void BuildTopBar(CoreTransform t, string titleTerm)
    {
        var bar = UiKit.Panel(t, "TopBar", new(0f, 318f), new(1240f, 72f), SpriteNames.PanelDark);
        // Left and Right step the strip here, not the focus
        bar.KeepsSideKeys = true;
        var b = bar.Transform;
        UiKit.AnchorChildren(UiKit.HolderOf(bar), UiAlign.Top);
        CloseButton = UiKit.Button(b, "CloseButton", new(-570f, 0f), new(80f, 60f), SpriteNames.PanelRed, null);
        UiKit.Icon(CloseButton.Transform, "Icon", Vector2.Zero, 40f, SpriteNames.Close);
        UiKit.Term(b, "Title", Vector2.Zero, 600f, 44f, UiKit.Gold, titleTerm, 3.5f);
        UiKit.Icon(b, "Gold", new(420f, 0f), 44f, SpriteNames.Gold);
        CoinsLabel = UiKit.Text(b, "Coins", new(450f, 0f), 160f, 32f, UiKit.Gold, 2.5f);
        CoinsLabel.Pivot = UiAlign.Left;
        CoinsLabel.Alignment = TextAlign.Left;
    }

    private void BuildStrip(CoreTransform t, int[] stripOrder)
    {
        // built before the arrows and the info panel, which sit on top and take their own taps
        Strip = UiKit.Add<ScrollPanel>(t, "Strip", new(0f, 70f), new(1280f, 420f));
        // in the gaps between the pedestal shown and its neighbours, which the camera keeps at the
        // same place on every screen shape: further out they sat over the next pedestals
        ArrowLeft = Arrow(t, "ArrowLeft", -ArrowX, SpriteNames.ButtonLeft);
        ArrowRight = Arrow(t, "ArrowRight", ArrowX, SpriteNames.ButtonRight);
        var row = UiKit.Group(t, "Markers", new(0f, -132f));
        Dots = new Sprite[stripOrder.Length];
        Flysets = new GameObject[stripOrder.Length];
        float width = 34f * (stripOrder.Length - 1);
        for (int slot = 0; slot < stripOrder.Length; slot++)
        {
            int k = stripOrder[slot];
            var at = new Vector2(-width * 0.5f + slot * 34f, 0f);
            Dots[k] = UiKit.Icon(row.Transform, "Dot" + k, at, 16f, SpriteNames.White);
            Flysets[k] = UiKit.Icon(row.Transform, "Selected" + k, at + new Vector2(0f, 22f), 24f, SpriteNames.Check).GameObject;
        }
    }

    private const float ArrowX = 255f;

    private static Button Arrow(CoreTransform t, string name, float x, string sprite)
    {
        var arrow = UiKit.Button(t, name, new(x, 70f), new(96f, 96f), sprite, null);
        arrow.Sliced = false;
        return arrow;
    }

    private void BuildInfo(CoreTransform t)
    {
        var info = UiKit.Panel(t, "Info", new(0f, -250f), new(1000f, 190f), SpriteNames.PanelDark);
        UiKit.AnchorChildren(UiKit.HolderOf(info), UiAlign.Bottom);
        var i = info.Transform;
        ItemName = Left(UiKit.Text(i, "Name", new(-470f, 52f), 600f, 40f, UiKit.Gold, 3f));
        // two lines where a long translation has no room on one at the smallest text size
        Description = Left(UiKit.Text(i, "Description", new(-470f, 0f), 600f, 24f, Color.White, 2f));
        Description.Wraps = true;
        Description.Height = 24f * 2.4f;
        FreeAtLvl = Left(UiKit.Term(i, "FreeAtLvl", new(-470f, -52f), 600f, 24f, UiKit.Done, "Menu/SheepGarage/FREE at level X!", 2f));
        PiggyToShow = UiKit.Icon(i, "PiggyToShow", new(PiggyLeftToRight, -58f), 52f, SpriteNames.Piggy).GameObject;
        TokenTxt1 = Left(UiKit.Term(i, "TokenTxt1", new(-400f, -44f), 520f, 20f, Color.White, "Menu/SheepGarage/Collect hats", 2f));
        TokenTxt2 = Left(UiKit.Term(i, "TokenTxt2", new(-400f, -70f), 520f, 20f, Color.White, "Menu/SheepGarage/Hats to unlock", 2f));
        BuildButton(i);
    }

    // the info texts start at the panel's left edge; right-to-left they end at the button instead
    private const float TextStart = -470f, TextEnd = 130f;

    private readonly List<Label> _infoTexts = [];

    private Label Left(Label label)
    {
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
        _infoTexts.Add(label);
        return label;
    }

    /// <summary>Lines the info texts up for the reading direction of the language shown.</summary>
    public void ReadFrom(bool rightToLeft)
    {
        foreach (var label in _infoTexts)
        {
            var at = label.Transform.LocalPosition;
            // how far in from the edge the line starts, whichever edge that is now
            float indent = label.Pivot == UiAlign.Right ? TextEnd - at.X : at.X - TextStart;
            label.Transform.LocalPosition = at with { X = rightToLeft ? TextEnd - indent : TextStart + indent };
            label.Pivot = rightToLeft ? UiAlign.Right : UiAlign.Left;
            label.Alignment = rightToLeft ? TextAlign.Right : TextAlign.Left;
        }
        var piggy = PiggyToShow.Transform.LocalPosition;
        PiggyToShow.Transform.LocalPosition = piggy with { X = rightToLeft ? PiggyRightToLeft : PiggyLeftToRight };
    }

    private const float PiggyLeftToRight = -440f, PiggyRightToLeft = TextStart + TextEnd - PiggyLeftToRight;

    private void BuildButton(CoreTransform i)
    {
        MainButton = UiKit.Button(i, "MainButton", new(310f, 0f), new(320f, 120f), SpriteNames.PanelGreen, null);
        MainButton.FocusPriority = 1;
        var b = MainButton.Transform;
        SelectLabel = UiKit.Term(b, "SelectLabel", new(14f, 0f), 240f, 40f, Color.White, "Menu/SheepGarage/Select", 3f);
        SelectMark = UiKit.Icon(b, "SelectMark", new(-118f, 0f), 56f, SpriteNames.Check).GameObject;
        CoinCost = UiKit.Group(b, "CoinCost");
        CoinToShow = UiKit.Icon(CoinCost.Transform, "CoinToShow", new(-110f, 0f), 60f, SpriteNames.Gold);
        CoinCostTxt = UiKit.Text(CoinCost.Transform, "CoinCostTxt", new(30f, 0f), 220f, 44f, UiKit.Gold, 3.5f);
        TokenCost = UiKit.Group(b, "TokenCost");
        TokenIcon = UiKit.Icon(TokenCost.Transform, "TokenIcon", new(-100f, 0f), 64f, SpriteNames.LadyHat);
        TokenCostTxt = UiKit.Text(TokenCost.Transform, "TokenCostTxt", new(30f, 0f), 200f, 44f, Color.White, 3.5f);
        TokenUnlockTxt = UiKit.Term(b, "TokenUnlockTxt", Vector2.Zero, 280f, 40f, Color.White, "Menu/SheepGarage/Unlock", 3f);
        ShortLock = UiKit.Icon(b, AffordableLook.LockName, new(140f, 40f), 36f, SpriteNames.Lock).GameObject;
        ShortLock.SetActive(false);
    }

    private void BuildBanner(CoreTransform t, string bannerTerm, string[] nameTerms)
    {
        NewItemBought = UiKit.Group(t, "NewItemBought");
        // a light shade: the new item is meant to be seen through it
        UiKit.Backdrop(NewItemBought.Transform).Color = new Color(0f, 0f, 0f, 0.18f);
        // above the showroom's middle, so the new item turns on its table below the banner
        var panel = UiKit.Panel(NewItemBought.Transform, "Banner", new(0f, 190f), new(600f, 210f), SpriteNames.PanelYellow);
        var p = panel.Transform;
        UiKit.Term(p, "Header", new(0f, 62f), 560f, 44f, Color.White, bannerTerm, 4f);
        Banners = [.. nameTerms.Select((term, n) => UiKit.Term(p, $"C{n + 1}B", new(0f, 4f), 560f, 36f, UiKit.Gold, term, 3.5f).GameObject)];
        BannerOk = UiKit.Button(p, "BannerOk", new(0f, -62f), new(200f, 60f), SpriteNames.PanelGreen, "Menu/Notice/OK", 28f);
        BannerOk.FocusPriority = 1;
        var holder = UiKit.HolderOf(panel);
        NewItemBounce = holder.AddComponent<TweenScale>();
        NewItemBounce.From = new Vector3(0.3f, 0.3f, 1f);
        NewItemBounce.To = Vector3.One;
        NewItemBounce.Duration = 0.45f;
        NewItemBounce.Curve = Easing.BounceIn;
        NewItemBounce.IgnoreTimeScale = true;
        NewItemBought.SetActive(false);
    }
}
