/*
 * Lays out the voucher dialogs and returns their controls, with everything hidden. The two result
 * panels are children of the voucher dialog's body, so they can be seen only while that dialog is
 * shown. The waiting overlay hangs on the canvas instead and is shown and hidden by itself. Build
 * attaches no click handlers.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>The voucher panel, its failure and success panels and the waiting overlay.</summary>
public sealed class VoucherScreen
{
    public GameObject VoucherSend { get; private set; } = null!;
    public TextInput Field { get; private set; } = null!;
    public Label Prompt { get; private set; } = null!;
    public Button SendButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public GameObject Failed { get; private set; } = null!;
    public Button FailedClose { get; private set; } = null!;
    public GameObject Success { get; private set; } = null!;
    public Button SuccessClose { get; private set; } = null!;
    public GameObject PurchaseTimer { get; private set; } = null!;
    public Button PurchaseTimerClose { get; private set; } = null!;

    public static VoucherScreen Build(CoreTransform canvas)
    {
        // The private setters are filled step by step from here on; body, the dialog's content
        // parent, carries the controls and both result panels.
        var s = new VoucherScreen { VoucherSend = UiKit.Dialog(canvas, "VoucherSend", Vector2.Zero, new(700f, 380f), SpriteNames.PanelBlue, out var body) };
        UiKit.Term(body, "Title", new(0f, 140f), 560f, 42f, Color.White, "Online/Voucher/Title", 4f);
        OnlineUi.Note(body, "Hint", new(0f, 85f), 600f, "Online/Voucher/Hint", Color.White);
        (s.Field, s.Prompt) = OnlineUi.Field(body, "VoucherInputField", new(0f, 10f), 520f, "Online/Voucher/Prompt", VoucherSystem.MaxCodeLength, c => !char.IsControl(c));
        s.SendButton = UiKit.Button(body, "VoucherSendButton", new(0f, -100f), new(240f, 66f), SpriteNames.PanelGreen, "Online/Voucher/Send", 28f);
        s.CloseButton = OnlineUi.CloseButton(body, new(310f, 150f));
        (s.Failed, s.FailedClose) = Result(body, "VoucherFailed", SpriteNames.PanelRed, "Online/Voucher/Failed");
        (s.Success, s.SuccessClose) = Result(body, "VoucherSuccess", SpriteNames.PanelGreen, "Online/Voucher/Success");
        // Parented to the canvas, not to body, so closing the voucher dialog does not take the
        // overlay with it.
        s.PurchaseTimer = UiKit.Dialog(canvas, "PurchaseTimer", Vector2.Zero, new(420f, 200f), SpriteNames.PanelDark, out var wait);
        OnlineUi.Note(wait, "Waiting", new(0f, 30f), 380f, "Online/Common/Loading", Color.White, 30f);
        s.PurchaseTimerClose = UiKit.Button(wait, "SelfCloseCon", new(0f, -50f), new(160f, 54f), SpriteNames.PanelRed, "Online/Common/Cancel", 22f);
        UiKit.Show(s.PurchaseTimer, false);
        UiKit.Show(s.VoucherSend, false);
        return s;
    }

    /// <summary>
    /// Builds one result panel, hidden, and returns the object to toggle with its close button. At
    /// 600 by 300 around (0, -5) it covers the code field and the send button.
    /// </summary>
    private static (GameObject, Button) Result(CoreTransform body, string name, string sprite, string term)
    {
        var panel = UiKit.Panel(body, name, new(0f, -5f), new(600f, 300f), sprite);
        // Makes the panel itself a target for pointer hits, since the field and send button lie
        // beneath it.
        panel.RaycastTarget = true;
        OnlineUi.Note(panel.Transform, "Text", new(0f, 50f), 540f, term, Color.White, 30f);
        var close = UiKit.Button(panel.Transform, "Close", new(0f, -80f), new(180f, 60f), SpriteNames.PanelBlue, "Menu/Notice/OK", 26f);
        // The holder, not the panel, is what gets hidden and returned, so callers must toggle that
        // same object.
        var holder = UiKit.HolderOf(panel);
        UiKit.Show(holder, false);
        return (holder, close);
    }
}
