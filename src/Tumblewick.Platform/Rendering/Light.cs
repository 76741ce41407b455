using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Rendering;

/// <summary>The sun: a directional light shining along its transform's forward.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);
    public bool Shadows { get; set; } = true;

    /// <summary>Half the width of the square around the camera's focus that receives shadows, in units.</summary>
    public float ShadowRadius { get; set; } = 20f;

    protected internal override void OnEnable() => RenderList.Of(World).Add(this);

    protected internal override void OnDisable() => RenderList.Of(World).Remove(this);
}
