/*
 * Builds the dialog shown when gold runs short and leaves it hidden, with its two buttons unwired
 * for the caller. The missing amount is not worked out here: Missing is exposed so that other code
 * can fill it before showing Panel.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The notice of a price the wallet does not cover: how much gold is missing, the way to the gold store, and not now.</summary>
public sealed class ShortOfGoldNotice
{
    /// <summary>
    /// Public so that code filling in the amount can name the same term the label is built with.
    /// </summary>
    public const string MissingTerm = "Menu/Shop/Gold Missing";

    public GameObject Panel { get; private set; } = null!;
    public Label Missing { get; private set; } = null!;
    public Button GoldStore { get; private set; } = null!;
    public Button NotNow { get; private set; } = null!;

    public static ShortOfGoldNotice Build(CoreTransform canvas)
    {
        var s = new ShortOfGoldNotice { Panel = UiKit.Dialog(canvas, "ShortOfGold", Vector2.Zero, new(620f, 300f), SpriteNames.PanelBlue, out var body) };
        UiKit.Term(body, "Title", new(0f, 100f), 560f, 40f, Color.White, "Menu/Shop/Not Enough Gold", 3.5f);
        UiKit.Icon(body, "Gold", new(0f, 30f), 64f, SpriteNames.Gold);
        s.Missing = UiKit.Term(body, "Missing", new(0f, -30f), 560f, 30f, UiKit.Gold, MissingTerm, 3f);
        s.GoldStore = UiKit.Button(body, "GoldStore", new(-130f, -105f), new(240f, 64f), SpriteNames.PanelYellow, "Menu/Shop/Gold Store", 26f);
        // Gives the gold store button the focus ahead of Not Now, so Enter leads to the store.
        s.GoldStore.FocusPriority = 1;
        s.NotNow = UiKit.Button(body, "NotNow", new(130f, -105f), new(240f, 64f), SpriteNames.PanelGreen, "Menu/Shop/Not Now", 26f);
        UiKit.Show(s.Panel, false);
        return s;
    }
}
