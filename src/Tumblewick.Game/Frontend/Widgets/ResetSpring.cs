using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// A scale that springs: the world keeps this one as a service, and <see cref="ScalePop(World)"/>
/// bounces it in over one second from the scales it was made with.
/// </summary>
public sealed class ResetSpring : Component
{
    public const float PopSeconds = 1f;

    // scene-set
    public TweenScale? TScale;

    public Vector3 FromF { get; private set; }
    public Vector3 ToF { get; private set; }

    protected override void Start()
    {
        if (TScale != null)
        {
            FromF = TScale.From;
            ToF = TScale.To;
        }
        World.SetService(this);
    }

    public void ScalePop()
    {
        if (TScale == null)
        {
            return;
        }
        TScale.Duration = PopSeconds;
        TScale.Curve = Easing.BounceIn;
        TScale.From = FromF;
        TScale.To = ToF;
        TScale.Delay = 0f;
        TScale.ResetToBeginning();
        TScale.PlayForward();
    }

    public static void ScalePop(World world) => world.GetService<ResetSpring>()?.ScalePop();
}
