using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The front end's widget vocabulary: panels with a drop shadow, outlined labels, buttons with a
/// caption, all placed in reference pixels relative to their parent.
/// </summary>
public static class UiKit
{
    public static readonly Color Gold = new(1f, 0.84f, 0.25f);
    public static readonly Color Ink = new(0.2f, 0.16f, 0.14f);
    public static readonly Color Done = new(0.35f, 0.8f, 0.35f);
    public static readonly Color Warning = new(1f, 0.25f, 0.2f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.3f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.45f);

    public static GameObject Group(CoreTransform parent, string name, Vector2 position = default)
    {
        var obj = parent.GameObject.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }

    /// <summary>
    /// A panel with its soft shadow offset down-right, both under a holder named
    /// <paramref name="name"/> (hide the holder, <see cref="HolderOf"/>); children go on the returned body.
    /// </summary>
    public static Sprite Panel(CoreTransform parent, string name, Vector2 position, Vector2 size, string spriteName)
    {
        var holder = Group(parent, name, position);
        var shadow = Sprite(holder.Transform, "Shadow", new Vector2(6f, -8f), size, spriteName);
        shadow.Color = Shadow;
        return Sprite(holder.Transform, "Body", Vector2.Zero, size, spriteName);
    }

    public static GameObject HolderOf(Sprite panelBody) => panelBody.Transform.Parent?.GameObject ?? panelBody.GameObject;

    /// <summary>
    /// A screen that sits over everything below it: a holder named <paramref name="name"/> with the
    /// shade and a panel; returns the holder, and the panel's body for the content.
    /// </summary>
    public static GameObject Dialog(CoreTransform canvas, string name, Vector2 position, Vector2 size, string spriteName, out CoreTransform body)
    {
        var holder = Group(canvas, name);
        Backdrop(holder.Transform);
        body = Panel(holder.Transform, "Panel", position, size, spriteName).Transform;
        SlideAndGrowIn(HolderOf(body.GameObject.GetComponent<Sprite>()!), position);
        return holder;
    }

    /// <summary>The panel rises a little and grows to size every time it is shown (in game or paused time alike).</summary>
    public static void SlideAndGrowIn(GameObject panel, Vector2 position)
    {
        var grow = panel.AddComponent(new TweenScale { From = new Vector3(0.85f, 0.85f, 1f), To = Vector3.One, Duration = 0.3f, Curve = Easing.BounceIn, IgnoreTimeScale = true });
        var slide = panel.AddComponent(new TweenPosition { From = new Vector3(position + new Vector2(0f, -40f), 0f), To = new Vector3(position, 0f), Duration = 0.25f, Curve = Easing.EaseOut, IgnoreTimeScale = true });
        grow.Enabled = false;
        slide.Enabled = false;
        panel.AddComponent(new ResetMenuTween { TWS = grow, TWP = slide });
    }

    /// <summary>A button that dips and springs back when a finger comes down on it.</summary>
    public static void PulseOnPress(Button button)
    {
        var dip = button.GameObject.AddComponent(new TweenScale { From = new Vector3(0.88f, 0.88f, 1f), To = Vector3.One, Duration = 0.3f, Curve = Easing.BounceIn, IgnoreTimeScale = true });
        dip.Enabled = false;
        var pulse = button.GameObject.AddComponent(new TweenScaleDif { Scales = [dip] });
        button.Pressed += down =>
        {
            if (down)
            {
                pulse.PlayOne();
            }
            else
            {
                pulse.PlayTwo();
            }
        };
    }

    /// <summary>A full-screen shade that also keeps taps from reaching what lies below.</summary>
    public static Sprite Backdrop(CoreTransform parent)
    {
        var shade = Sprite(parent, "Backdrop", Vector2.Zero, UiSystem.ReferenceSize * 2f, SpriteNames.White);
        shade.Color = Dim;
        shade.RaycastTarget = true;
        return shade;
    }

    public static Sprite Sprite(CoreTransform parent, string name, Vector2 position, Vector2 size, string spriteName)
    {
        var sprite = Add<Sprite>(parent, name, position, size);
        sprite.SpriteName = spriteName;
        return sprite;
    }

    /// <summary>An icon drawn whole, never stretched as a nine-slice.</summary>
    public static Sprite Icon(CoreTransform parent, string name, Vector2 position, float size, string spriteName)
    {
        var sprite = Sprite(parent, name, position, new Vector2(size), spriteName);
        sprite.Sliced = false;
        return sprite;
    }

    public static Label Text(CoreTransform parent, string name, Vector2 position, float width, float fontSize, Color color, float outline = 0f)
    {
        var label = Add<Label>(parent, name, position, new Vector2(width, fontSize * 1.4f));
        label.FontSize = fontSize;
        label.Color = color;
        label.OutlineWidth = outline;
        return label;
    }

    public static Label Term(CoreTransform parent, string name, Vector2 position, float width, float fontSize, Color color, string term, float outline = 0f)
    {
        var label = Text(parent, name, position, width, fontSize, color, outline);
        label.Term = term;
        return label;
    }

    /// <summary>A button with a centred caption term (or none when <paramref name="term"/> is null).</summary>
    public static Button Button(CoreTransform parent, string name, Vector2 position, Vector2 size, string spriteName, string? term, float fontSize = 30f, bool pulse = true)
    {
        var button = Add<Button>(parent, name, position, size);
        button.SpriteName = spriteName;
        if (pulse)
        {
            PulseOnPress(button);
        }
        if (term != null)
        {
            Term(button.Transform, "Caption", Vector2.Zero, size.X - 16f, fontSize, Platform.Rendering.Color.White, term, 2.5f);
        }
        return button;
    }

    /// <summary>The red square with a cross that closes a dialog.</summary>
    public static Button CloseButton(CoreTransform parent, string name, Vector2 position, float size = 60f)
    {
        var button = Button(parent, name, position, new Vector2(size), SpriteNames.PanelRed, null);
        Icon(button.Transform, "X", Vector2.Zero, size * 0.63f, SpriteNames.Close);
        return button;
    }

    /// <summary>A touch area that draws nothing.</summary>
    public static Button HitArea(CoreTransform parent, string name, Vector2 position, Vector2 size) =>
        Add<Button>(parent, name, position, size);

    public static T Add<T>(CoreTransform parent, string name, Vector2 position, Vector2 size) where T : Widget, new()
    {
        var obj = Group(parent, name, position);
        var widget = obj.AddComponent<T>();
        widget.Size = size;
        return widget;
    }

    /// <summary>Makes the holder's direct children follow a screen edge (their own children move with them).</summary>
    public static void AnchorChildren(GameObject holder, UiAlign anchor)
    {
        foreach (var child in holder.Transform.Children)
        {
            if (child.GameObject.GetComponent<Widget>() is { } widget)
            {
                widget.Anchor = anchor;
            }
        }
    }

    public static void Show(GameObject? obj, bool on) => obj?.SetActive(on);

    public static void Show(Component? widget, bool on) => widget?.GameObject.SetActive(on);
}
