/*
 * Builds the overlay for the commentary sheep and hands its parts to a TalkingSheep component,
 * which runs them. The frame holds the portraits and the bubble, and the bubble holds the text, so
 * one slide of the frame moves everything. Build returns with the frame hidden; SendSheepIn shows
 * it.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Tutorial;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Talk;

/// <summary>
/// The commentary's overlay at the left edge, between the score and the drive buttons: one
/// portrait per sheep in a round frame, and a speech bubble beside it.
/// </summary>
public static class TalkingSheepScreen
{
    public const string CanvasName = "TalkingSheepUI";
    public static readonly Vector2 Rest = new(-520f, 110f);
    /// <summary>
    /// Same height as Rest, so the slide is purely horizontal, 380 units to the left.
    /// </summary>
    public static readonly Vector2 Away = new(-900f, 110f);

    public static TalkingSheep Build(World world)
    {
        var root = world.CreateObject(CanvasName);
        // over the HUD, under the tutorial's cards
        root.AddComponent(new UiCanvas { SortOrder = 12 });
        // the frame is the holder: anchored to the left edge, it slides in and out from there
        var frame = UiKit.Sprite(root.Transform, "SheepHolderObj", Rest, new Vector2(150f, 150f), SpriteNames.PortraitFrame);
        frame.Anchor = UiAlign.Left;
        frame.Sliced = false;
        var holder = frame.GameObject;
        // The array position is the character number that AlterSheepTalking compares, so the
        // sprite names must keep the order of TalkLines.Prefixes.
        var portraits = SpriteNames.Portraits.Select((name, i) => Portrait(frame.Transform, name, i)).ToArray();
        var bubble = UiKit.Sprite(frame.Transform, "SpeechBubble", new Vector2(265f, 20f), new Vector2(360f, 120f), SpriteNames.SpeechBubble);
        var text = UiKit.Text(bubble.Transform, "SpeechText", new Vector2(12f, 0f), 320f, 24f, UiKit.Ink);
        text.Size = new Vector2(320f, 100f);
        // Order matters: TalkingSheep plays 0 to come in and 1 to leave. The 0.3 second delay on
        // leaving lets the bubble's 0.3 second fade finish first; the frame is gone after 0.7
        // seconds, well before SheepOff hides it.
        var slide = new TweenPair(
            TweenPair.Add(holder, new TweenPosition { From = new Vector3(Away, 0f), To = new Vector3(Rest, 0f), Duration = 0.35f, Curve = Easing.EaseOut }),
            TweenPair.Add(holder, new TweenPosition { From = new Vector3(Rest, 0f), To = new Vector3(Away, 0f), Duration = 0.4f, Curve = Easing.EaseIn, Delay = 0.3f }));
        // The component sits on the root, not the holder, because it switches the holder off and
        // must stay active to switch it on again.
        var sheep = root.AddComponent(new TalkingSheep
        {
            SheepHolderObj = holder,
            SpeechText = text,
            SpeechBubble = bubble,
            SheepsToTalk = portraits,
            OutInTalk = slide,
            TalkAppear = TweenPair.Add(bubble.GameObject, new TweenScale { From = new Vector3(0.3f, 0.3f, 1f), To = Vector3.One, Duration = 0.3f, Delay = 0.2f, Curve = Easing.BounceIn }),
            TalkAppearLabel = TweenPair.Add(text.GameObject, new TweenScale { From = new Vector3(0.3f, 0.3f, 1f), To = Vector3.One, Duration = 0.3f, Delay = 0.2f }),
            TalkDissapear = TweenPair.Add(bubble.GameObject, new TweenAlpha { From = 1f, To = 0f, Duration = 0.3f }),
            TalkDissapearLabel = TweenPair.Add(text.GameObject, new TweenAlpha { From = 1f, To = 0f, Duration = 0.3f }),
        });
        holder.SetActive(false);
        return sheep;
    }

    private static GameObject Portrait(Transform frame, string sprite, int index)
    {
        var portrait = UiKit.Icon(frame, "Portrait" + index, Vector2.Zero, 136f, sprite);
        // Portrait 0 starts visible, matching the default Character of 0 until AlterSheepTalking
        // is called.
        portrait.GameObject.SetActive(index == 0);
        return portrait.GameObject;
    }
}
