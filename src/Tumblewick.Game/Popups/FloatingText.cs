using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Popups;

/// <summary>
/// One pop-up: it pins its object over a world point as seen by the in-game camera and grows as
/// that point comes nearer the player's view. Its label and tweens sit on a child, so their pop
/// and rise play on top of the placement.
/// </summary>
public sealed class FloatingText : Component
{
    public const float MinSize = 1.25f;
    public const float NearSizeDistance = 10f;

    // scene-set
    public GameObject? LayerTarget;
    public Label? ScoreForBlock;
    public TweenScale? ScoreTween;
    public TweenPosition? RiseTween;
    public TweenAlpha? FadeTween;

    /// <summary>The tween whose end hides the pop-up: the longest one it has.</summary>
    public Tween? LastTween => RiseTween ?? (Tween?)ScoreTween;

    public Vector3 target;
    public Camera? worldCam;
    public bool Set;
    public float MaxSize = 2.5f;
    public float scale;

    protected override void OnEnable()
    {
        worldCam = Camera.Main(World);
        // without a marker of its own the camera is as good a "near the view" point as any
        LayerTarget ??= worldCam?.GameObject;
        Set = worldCam != null && LayerTarget != null;
        RiseTween?.Restart();
        FadeTween?.Restart();
        Follow();
    }

    // after the camera has moved this frame, so the number does not trail behind it
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (!Set || worldCam == null || LayerTarget == null || !Exists(LayerTarget))
        {
            return;
        }
        var viewport = worldCam.WorldToViewportPoint(target);
        if (viewport.Z <= 0f)
        {
            // behind the camera: a projection would mirror it onto the screen
            Transform.LocalScale = Vector3.Zero;
            return;
        }
        Transform.LocalPosition = ToReference(World, viewport);
        float distance = Vector3.Distance(target, LayerTarget.Transform.Position);
        scale = Math.Clamp(NearSizeDistance / MathF.Max(distance, 1e-3f), MinSize, MaxSize);
        Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>A viewport point (0–1, y up) in the HUD's reference space (centre origin, y up).</summary>
    public static Vector3 ToReference(World world, Vector3 viewport)
    {
        var size = Screen.Size(world);
        float pixels = UiSystem.ScaleFor((int)size.X, (int)size.Y);
        if (pixels <= 0f)
        {
            return Vector3.Zero;
        }
        return new Vector3((viewport.X - 0.5f) * size.X / pixels, (viewport.Y - 0.5f) * size.Y / pixels, 0f);
    }
}
