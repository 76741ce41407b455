using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Rendering;

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// A perspective camera looking along its transform's forward. Screen points are in pixels of the
/// current screen with (0, 0) at the bottom left; viewport points run 0–1 over the screen.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color Background { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>Distances over which far things fade into the pale horizon.</summary>
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;

    public const string MainTag = "MainCamera";

    /// <summary>The layer of models shown over the menus: only a camera that <see cref="DrawsOverUi"/> sees it.</summary>
    public const int OverUiLayer = 29;

    /// <summary>Set before the camera is enabled: it draws after the UI, over it, and only <see cref="OverUiLayer"/>.</summary>
    public bool DrawsOverUi { get; init; }

    protected internal override void OnEnable()
    {
        if (DrawsOverUi)
        {
            RenderList.Of(World).AddOverUi(this);
        }
    }

    protected internal override void OnDisable()
    {
        if (DrawsOverUi)
        {
            RenderList.Of(World).RemoveOverUi(this);
        }
    }

    /// <summary>
    /// The camera the host draws from: the first live, enabled one tagged "MainCamera" (a scene
    /// may keep several and switch between them by enabling one), else the first tagged one.
    /// </summary>
    public static Camera? Main(World world) =>
        world.Scene.FindWithTag(MainTag, IsEnabledCamera)?.GetComponent<Camera>()
        ?? world.Scene.FindWithTag(MainTag)?.GetComponent<Camera>();

    private static readonly Func<GameObject, bool> IsEnabledCamera = o => o.GetComponent<Camera>() is { Enabled: true };

    /// <summary>
    /// Screens narrower than this keep its width of view and see more above and below instead: with
    /// a fixed vertical angle a 4:3 window cut the sides off, and edge-anchored buttons landed on the tower.
    /// </summary>
    public const float WidestCroppedAspect = 16f / 9f;

    /// <summary>The vertical angle of view, in degrees, on a screen of <paramref name="aspect"/>.</summary>
    public float VerticalFieldOfView(float aspect)
    {
        if (aspect <= 0f || aspect >= WidestCroppedAspect)
        {
            return FieldOfView;
        }
        float tanHalf = MathF.Tan(FieldOfView * Euler.Deg2Rad * 0.5f) * WidestCroppedAspect / aspect;
        return 2f * MathF.Atan(tanHalf) / Euler.Deg2Rad;
    }

    private float TanHalfVertical(float aspect) => MathF.Tan(VerticalFieldOfView(aspect) * Euler.Deg2Rad * 0.5f);

    public Matrix4x4 View => Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(VerticalFieldOfView(aspect) * Euler.Deg2Rad, MathF.Max(aspect, 1e-3f), NearClip, FarClip);

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float aspect = Screen.Aspect(World);
        float tanHalf = TanHalfVertical(aspect);
        float x = (viewport.X * 2f - 1f) * tanHalf * aspect;
        float y = (viewport.Y * 2f - 1f) * tanHalf;
        // view space: right is -X of the camera's own axes in this right-handed look-at frame
        var direction = Vector3.Normalize(Transform.Forward - Transform.Right * x + Transform.Up * y);
        return new Ray(Transform.Position, direction);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(Screen.ToViewport(World, screenPoint));

    /// <summary>The ray through a finger's position: touches count window pixels from the top-left, screen points from the bottom-left.</summary>
    public Ray TouchPointToRay(Vector2 touchPosition) =>
        ScreenPointToRay(new Vector2(touchPosition.X, Screen.Size(World).Y - touchPosition.Y));

    /// <summary>Viewport x and y (0–1) and z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        float depth = local.Z;
        float aspect = Screen.Aspect(World);
        float tanHalf = TanHalfVertical(aspect);
        if (MathF.Abs(depth) < 1e-6f)
        {
            depth = 1e-6f;
        }
        float x = -local.X / (depth * tanHalf * aspect);
        float y = local.Y / (depth * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = Screen.Size(World);
        return new Vector3(v.X * size.X, v.Y * size.Y, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ViewportPointToRay(new Vector2(viewport.X, viewport.Y)).GetPoint(viewport.Z);
}
