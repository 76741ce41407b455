using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using AnimationComponent = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// Winds its object's animation back almost at once with the renderer hidden (<see cref="animR"/>);
/// once the animation has stopped the renderer shows again and the object hides.
/// </summary>
public sealed class ResetAnim : Component
{
    public const float RewindSpeed = -100f;
    public const float RewindFrom = 0.1f;

    public bool taged;

    public void animR()
    {
        SetRendererShown(false);
        taged = true;
        if (GetComponent<AnimationComponent>()?.States.FirstOrDefault() is { } state)
        {
            state.Speed = RewindSpeed;
            state.Time = RewindFrom;
        }
    }

    protected override void FixedUpdate()
    {
        var animation = GetComponent<AnimationComponent>();
        if (!taged || (animation != null && animation.IsPlaying))
        {
            return;
        }
        taged = false;
        if (animation?.States.FirstOrDefault() is { } state)
        {
            state.Speed = 1f;
        }
        SetRendererShown(true);
        GameObject.SetActive(false);
    }

    private void SetRendererShown(bool on)
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = on;
        }
    }
}
