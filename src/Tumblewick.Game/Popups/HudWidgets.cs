using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

/// <summary>Small makers for the in-run HUD's widgets, in the 1280×720 reference space.</summary>
public static class HudWidgets
{
    public static readonly Color GoldText = new(1f, 0.84f, 0.2f);
    public static readonly Color DarkOutline = new(0.12f, 0.08f, 0.05f);

    public static GameObject Node(World world, string name, Transform parent, Vector2 at)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    /// <summary>A group that follows a screen edge; its children are placed relative to it.</summary>
    public static GameObject Group(World world, string name, Transform parent, Vector2 at, UiAlign anchor)
    {
        var obj = Node(world, name, parent, at);
        // an empty sprite draws nothing but carries the anchor for everything under it
        obj.AddComponent(new Sprite { Size = Vector2.Zero, Anchor = anchor });
        return obj;
    }

    public static Sprite Image(World world, string name, Transform parent, string sprite, Vector2 at, Vector2 size, UiAlign pivot = UiAlign.Center)
    {
        var obj = Node(world, name, parent, at);
        return obj.AddComponent(new Sprite { SpriteName = sprite, Size = size, Pivot = pivot });
    }

    public static Label Text(World world, string name, Transform parent, Vector2 at, float fontSize, Color color)
    {
        var obj = Node(world, name, parent, at);
        return obj.AddComponent(new Label
        {
            FontSize = fontSize,
            Color = color,
            OutlineColor = DarkOutline,
            OutlineWidth = MathF.Max(2f, fontSize / 10f),
            Size = new Vector2(fontSize * 12f, fontSize * 1.4f),
        });
    }
}
