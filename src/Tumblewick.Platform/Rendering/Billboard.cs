using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Rendering;

/// <summary>A flat picture at its object's position that always faces the camera (signs, glows, icons).</summary>
public sealed class Billboard : Component
{
    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Texture and tint; without one the billboard draws a plain white square.</summary>
    public Material? Material { get; set; }

    protected internal override void OnEnable() => RenderList.Of(World).Add(this);

    protected internal override void OnDisable() => RenderList.Of(World).Remove(this);
}
