/*
 * Build creates the notice under the given canvas, leaves it hidden and returns an object that
 * only keeps the references needed later. The gem amount has its own label, separate from the
 * translated header, so it can be filled in before the notice is shown. OptionsWiring connects the
 * OK button.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>The notice after the new-version one: the ammo crates a player held became gems.</summary>
public sealed class AmmoCrateNotice
{
    public GameObject ZerIzovaziAmmoCrateToGems { get; private set; } = null!;
    public Label GemConversionZerIzovaziTxt { get; private set; } = null!;
    public Button OkButton { get; private set; } = null!;

    public static AmmoCrateNotice Build(CoreTransform canvas)
    {
        var body = UiKit.Panel(canvas, "ZerIzovaziAmmoCrateToGems", new(0f, 20f), new(560f, 260f), SpriteNames.PanelWhite);
        body.RaycastTarget = true;
        var n = body.Transform;
        // The holder, not the body, is kept as the object to switch on and off.
        var s = new AmmoCrateNotice { ZerIzovaziAmmoCrateToGems = UiKit.HolderOf(body) };
        UiKit.Term(n, "Header", new(0f, 80f), 500f, 30f, UiKit.Ink, "Menu/Notice/Crates To Gems");
        UiKit.Icon(n, "Gem", new(-50f, 5f), 56f, SpriteNames.Gem);
        s.GemConversionZerIzovaziTxt = UiKit.Text(n, "GemConversionZerIzovaziTxt", new(40f, 5f), 160f, 40f, new Color(0.3f, 0.6f, 0.95f), 2.5f);
        // The button has no text term; the check icon added next is its only face.
        s.OkButton = UiKit.Button(n, "Ok", new(0f, -80f), new(180f, 60f), SpriteNames.PanelGreen, null);
        UiKit.Icon(s.OkButton.Transform, "Check", Vector2.Zero, 44f, SpriteNames.Check);
        s.ZerIzovaziAmmoCrateToGems.SetActive(false);
        return s;
    }
}
