/*
 * Creates the mission notice panels under one holder and hands them to a Notifications component
 * on that holder. Build makes each panel through Panel, collects its object and header label by
 * index, then passes both arrays on. Panels are left inactive with their tween disabled, so
 * nothing shows or moves until other code switches them on.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Missions.InfoBar;

/// <summary>Builds the three mission notice panels near the top right of the screen, hidden, and their keeper.</summary>
public static class InfoBarScene
{
    /// <summary>Where the notices stack: the first sits here, older ones 80 units below each.</summary>
    private static readonly Vector2 StackPosition = new(600f, 235f);

    public static Notifications Build(CoreTransform canvas)
    {
        var holder = UiKit.Group(canvas, "InfoBar", StackPosition);
        // Only the three slots starting at Notifications.MissionNotice are filled here; the rest
        // stay null.
        var signs = new GameObject?[8];
        var labels = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            (signs[Notifications.MissionNotice + i], labels[i]) = Panel(holder.Transform, i);
        }
        // Must follow the loop, because the label references are read out of the array here.
        var keeper = holder.AddComponent(new Notifications { NoticeSigns = signs, Mis1C = labels[0], Mis2C = labels[1], Mis3C = labels[2] });
        return keeper;
    }

    private static (GameObject, Label) Panel(CoreTransform holder, int i)
    {
        // All three panels start at the same place, at FromPos.X and y 0; no stacking offset is
        // applied yet.
        var body = UiKit.Sprite(holder, Notifications.MissionPanelNames[i], new(Notifications.FromPos.X, 0f), new(380f, 72f), SpriteNames.PanelGreen);
        var b = body.Transform;
        UiKit.Icon(b, "Check", new(-160f, 0f), 44f, SpriteNames.Check);
        UiKit.Term(b, "Done", new(20f, 16f), 320f, 20f, Color.White, "Ingame/Missions/Mission Complete", 2f);
        var label = UiKit.Text(b, "Header", new(20f, -12f), 320f, 24f, Color.White, 2.5f);
        label.Enabled = false;
        var tween = body.GameObject.AddComponent<TweenPosition>();
        tween.Duration = 0.6f;
        tween.Curve = Easing.EaseOut;
        tween.Enabled = false;
        body.GameObject.SetActive(false);
        return (body.GameObject, label);
    }
}
