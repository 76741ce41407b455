/*
 * Builds the bacon claim dialog, hidden, from three equal gift cards, a loading note and an okay
 * button. Slot makes one card and puts a BaconGiver on its holder; Build then passes the three
 * givers, their holders and the other widgets to one BaconClaim component on the dialog. The take
 * buttons get no handler here: the online scene wiring subscribes to them and shows the panel.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Online.Screens;

/// <summary>The bacon claim panel: three gift slots, each with its giver, and the okay button.</summary>
public sealed class BaconClaimScreen
{
    public GameObject Panel { get; private set; } = null!;
    public BaconClaim Claim { get; private set; } = null!;
    public Button[] TakeButtons { get; private set; } = [];
    public Button OkayButton { get; private set; } = null!;

    public static BaconClaimScreen Build(CoreTransform canvas)
    {
        var s = new BaconClaimScreen { Panel = UiKit.Dialog(canvas, "BaconClaim", Vector2.Zero, new(820f, 460f), SpriteNames.PanelYellow, out var body) };
        UiKit.Term(body, "Title", new(0f, 185f), 600f, 40f, Color.White, "Online/Bacon/Claim Title", 4f);
        // ToArray runs Slot once per number; left lazy, the query would build new cards again at
        // each enumeration.
        var slots = Enumerable.Range(1, 3).Select(n => Slot(body, n)).ToArray();
        s.TakeButtons = [.. slots.Select(g => g.BButtonTake)];
        s.OkayButton = UiKit.Button(body, "OkayButton", new(0f, -175f), new(200f, 62f), SpriteNames.PanelGreen, "Menu/Notice/OK", 28f);
        var loading = OnlineUi.Note(body, "LoadingP", new(0f, -120f), 400f, "Online/Common/Loading", Color.White, 24f).GameObject;
        s.Claim = s.Panel.AddComponent(new BaconClaim
        {
            B1 = slots[0].GameObject, B2 = slots[1].GameObject, B3 = slots[2].GameObject,
            BG1 = slots[0], BG2 = slots[1], BG3 = slots[2],
            OkayButton = s.OkayButton.GameObject, LoadingP = loading,
        });
        // Needs Claim assigned above, as the handler is bound to that instance.
        s.OkayButton.Clicked += s.Claim.CloseIt;
        UiKit.Show(s.Panel, false);
        return s;
    }

    private static BaconGiver Slot(CoreTransform body, int n)
    {
        // Centres fall at -250, 0 and 250 for n = 1, 2 and 3; cards 220 wide leave gaps of 30.
        var card = UiKit.Panel(body, $"B{n}", new(-250f + (n - 1) * 250f, 10f), new(220f, 260f), SpriteNames.PanelWhite);
        var t = card.Transform;
        // The wait note, take button and taken note share one spot, so two visible at once would
        // overlap.
        var giver = UiKit.HolderOf(card).AddComponent(new BaconGiver
        {
            BPic = UiKit.Icon(t, "BPic", new(0f, 60f), 96f, SpriteNames.Sheep),
            BName = UiKit.Text(t, "BName", new(0f, -10f), 200f, 22f, UiKit.Ink),
            BButtonWait = OnlineUi.Note(t, "BButtonWait", new(0f, -80f), 190f, "Online/Bacon/Waiting", new Color(0.5f, 0.5f, 0.5f), 20f).GameObject,
            BButtonTake = UiKit.Button(t, "BButtonTake", new(0f, -80f), new(170f, 56f), SpriteNames.PanelGreen, "Online/Bacon/Take", 24f),
            BButtonTaken = OnlineUi.Note(t, "BButtonTaken", new(0f, -80f), 190f, "Online/Bacon/Taken", UiKit.Done, 22f).GameObject,
        });
        return giver;
    }
}
