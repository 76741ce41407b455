using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Rendering.Textures;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;
using Camera = Tumblewick.Platform.Rendering.Camera;
using Camera3D = Raylib_cs.Camera3D;
using Color = Tumblewick.Platform.Rendering.Color;
using Material = Tumblewick.Platform.Rendering.Material;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// Draws the world from its main camera: the sun's shadow map, the sky, lit meshes (opaque first,
/// then see-through ones), then billboards and particles, in a large window under software GL
/// through a smaller target; after the window's overlays, the over-UI layer through its own camera.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    public const int DefaultShadowMapSize = 1024;

    // the over-UI models stand a few units in front of their camera; their shadow needs only a small square
    private const float OverUiFocusDistance = 4f;
    /// <summary>
    /// Half the side of the covered square: 3 gives 6 by 6 units, so at 1024 texels a side one
    /// texel is about 0.006 units.
    /// </summary>
    private const float OverUiShadowRadius = 3f;

    /// <summary>How much of the sun a shadow takes away; a little always gets round, as outdoors.</summary>
    private const float ShadowStrength = 0.85f;

    /// <summary>
    /// The only light on surfaces when the list has no sun, since the sun's colour is then zero.
    /// </summary>
    private static readonly Color NoSunAmbient = new(0.8f, 0.8f, 0.8f);

    private readonly TextureLibrary _textures;
    private readonly MeshLibrary _meshes = new(coarse: Window.GameWindow.SoftwareGL);
    private readonly LitShader _lit = new(instanced: false);
    private readonly LitShader _litInstanced = new(instanced: true);
    private readonly MeshBatches _batches = new();
    private readonly MeshBatches _overUiBatches = new(expectedCopies: 64, expectedGroups: 16);
    private readonly OverUiTarget _overUiTarget = new();
    private readonly SceneTarget _sceneTarget = new();
    private readonly ShadowMap _shadows;
    private readonly SkyDome _sky;
    private Camera? _camera;

    /// <summary>
    /// Loads textures, shaders and a framebuffer, so the window and its GL context must exist
    /// first.
    /// </summary>
    public SceneRenderer(Action<string> log, int shadowMapSize = DefaultShadowMapSize)
    {
        _textures = new TextureLibrary(log);
        _shadows = new ShadowMap(shadowMapSize) { HalfRate = Window.GameWindow.SoftwareGL };
        _sky = new SkyDome(_textures.Get(TextureNames.Sky));
        if (!_lit.IsValid || !_litInstanced.IsValid)
        {
            log("renderer: the lit shader did not compile; surfaces draw flat");
        }
        // Only logged here; PrepareLight tests IsComplete again on each call and then sets the
        // shadow strength to 0.
        if (!_shadows.IsComplete)
        {
            log("renderer: the shadow framebuffer is incomplete; no shadows");
        }
    }

    public void Draw(World world, int width, int height)
    {
        var camera = MainCamera(world);
        var background = RaylibConvert.ToRaylib(camera?.Background ?? Color.Black);
        if (camera == null)
        {
            Raylib.ClearBackground(background);
            return;
        }
        var (sceneWidth, sceneHeight) = SceneTarget.SizeFor(width, height, capped: Window.GameWindow.SoftwareGL);
        bool throughTarget = sceneWidth != width || sceneHeight != height;
        var list = RenderList.Of(world);
        float shadowRadius = ShadowRadiusOf(list);
        var shadowFocus = ShadowFocus(camera, shadowRadius);
        var square = new ShadowSquare(SunDirectionOf(list), shadowFocus, shadowRadius, _shadows.Size);
        _batches.Collect(list.Meshes, overUi: false, new ViewVolume(camera, sceneWidth, sceneHeight), square);
        var frame = PrepareLight(list, camera, _batches, shadowFocus, shadowRadius);
        // after the shadow pass: Raylib's texture modes do not nest
        if (throughTarget)
        {
            _sceneTarget.Begin(sceneWidth, sceneHeight);
        }
        Raylib.ClearBackground(background);
        var raylibCamera = BeginCamera(camera, sceneWidth, sceneHeight);
        DrawOpaque(_batches);
        // after the opaque meshes, so the depth test spares every sky pixel hidden behind the ground
        _sky.Draw(camera.Transform.Position, camera.FarClip * 0.5f, frame.SunDirection, frame.SunColor);
        DrawSeeThrough(list.Meshes, overUi: false);
        SpriteDrawer.Draw(raylibCamera, list, world.Animations.Emitters, _textures, overUi: false);
        Raylib.EndMode3D();
        if (throughTarget)
        {
            _sceneTarget.End(width, height);
        }
    }

    /// <summary>
    /// The models of the over-UI layer (the reward panel's pig), drawn after the UI through their own
    /// camera into a target with its own depth, lit by the same sun with a shadow of their own.
    /// </summary>
    public void DrawOverUi(World world, int width, int height)
    {
        var list = RenderList.Of(world);
        var camera = list.OverUiCamera;
        if (camera == null)
        {
            return;
        }
        _overUiBatches.Collect(list.Meshes, overUi: true);
        var focus = camera.Transform.Position + camera.Transform.Forward * OverUiFocusDistance;
        PrepareLight(list, camera, _overUiBatches, focus, OverUiShadowRadius);
        // Begun only after PrepareLight: the shadow map's EndTextureMode would otherwise switch
        // drawing away from this target.
        var target = _overUiTarget.Begin(width, height);
        var raylibCamera = BeginCamera(camera, width, height);
        DrawOpaque(_overUiBatches);
        DrawSeeThrough(list.Meshes, overUi: true);
        SpriteDrawer.Draw(raylibCamera, list, world.Animations.Emitters, _textures, overUi: true);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        // render targets are stored upside down
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
    }

    /// <summary>
    /// Leaves 3D mode open, so the caller must call EndMode3D. The returned camera is the one the
    /// sprites are drawn with.
    /// </summary>
    private Camera3D BeginCamera(Camera camera, int width, int height)
    {
        var raylibCamera = RaylibConvert.ToRaylib(camera);
        Raylib.BeginMode3D(raylibCamera);
        // Replaces the projection BeginMode3D has just set, so that the engine camera's own clip
        // planes and aspect-dependent field of view apply. A height of 0 counts as 1, which keeps
        // the aspect finite.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.VerticalFieldOfView((float)width / Math.Max(1, height)) * Euler.Deg2Rad, (double)width / Math.Max(1, height), camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(camera.Transform.Position, raylibCamera.Target, raylibCamera.Up));
        return raylibCamera;
    }

    /// <summary>
    /// The fallback of 1 keeps the shadow square from having no size when there is no sun.
    /// </summary>
    private static float ShadowRadiusOf(RenderList list) => list.Sun?.ShadowRadius ?? 1f;

    /// <summary>
    /// The way the light travels, not the way to the sun; the shaders negate it. Without a sun it
    /// points straight down.
    /// </summary>
    private static Vector3 SunDirectionOf(RenderList list) => list.Sun is { } sun ? Vector3.Normalize(sun.Transform.Forward) : -Vector3.UnitY;

    public void Dispose()
    {
        _overUiTarget.Dispose();
        _sceneTarget.Dispose();
        _sky.Dispose();
        _shadows.Dispose();
        _lit.Dispose();
        _litInstanced.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    /// <summary>The main camera, looked up again only when the one in hand stops being it.</summary>
    private Camera? MainCamera(World world)
    {
        // The tag is checked too, so a camera that loses the main tag is dropped even while it is
        // still enabled.
        if (_camera == null || _camera.IsDestroyed || !_camera.IsActiveAndEnabled || _camera.Tag != Camera.MainTag)
        {
            _camera = Camera.Main(world);
        }
        return _camera;
    }

    /// <summary>
    /// Draws the shadow map for these batches if the sun casts shadows, then hands one set of light
    /// values to both lit shaders. The result is returned so the sky can use the same sun.
    /// </summary>
    private LitFrame PrepareLight(RenderList list, Camera camera, MeshBatches batches, Vector3 focus, float radius)
    {
        var sun = list.Sun;
        var direction = SunDirectionOf(list);
        var sunColor = sun == null ? Vector3.Zero : RaylibConvert.ToVector3(sun.Color) * sun.Intensity;
        var ambient = RaylibConvert.ToVector3(sun?.Ambient ?? NoSunAmbient);
        // When false, the identity matrix and the old depth texture still go to the shader, but a
        // strength of 0 makes it return full sun before sampling them.
        bool shadows = sun is { Shadows: true } && _shadows.IsComplete;
        var lightVP = shadows
            ? _shadows.Render(batches.Active, _meshes, direction, focus, radius)
            : Matrix4x4.Identity;
        // Built after Render, which sets DepthRange. For a radius of 3 the range is 2 * 16 - 0.5 =
        // 31.5 units, so one world unit is about 0.032 of depth. The tinted copy of the ambient is
        // dimmer and warmer: 0.8 grey becomes 0.64, 0.59, 0.48.
        var frame = new LitFrame(
            direction,
            sunColor,
            ambient,
            ambient * new Vector3(0.8f, 0.74f, 0.6f),
            camera.Transform.Position,
            RaylibConvert.ToVector3(SkyTextures.Horizon),
            new Vector2(camera.FogStart, camera.FogEnd),
            shadows ? ShadowStrength : 0f,
            1f / _shadows.Size,
            1f / _shadows.DepthRange,
            sun == null ? 0f : 2f * radius / _shadows.Size,
            lightVP,
            _shadows.Depth);
        // Both need it: opaque batches use the instanced shader, see-through meshes the plain one.
        _lit.SetFrame(frame);
        _litInstanced.SetFrame(frame);
        return frame;
    }

    /// <summary>Where the camera looks at the ground, kept within reach so nearby shadows are always covered.</summary>
    private static Vector3 ShadowFocus(Camera camera, float radius)
    {
        var position = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // Stopping short of the full radius keeps the camera's own surroundings inside the square
        // as well.
        float reach = radius * 0.75f;
        // The ray meets the ground, y = 0, at -position.Y / forward.Y. From a height of 10 with
        // forward.Y at -0.5 that is 20 units, cut to 15 for a radius of 20. A level or rising view
        // never gets there, so it takes the full reach, which also avoids dividing by nearly zero.
        float distance = forward.Y < -1e-3f ? Math.Min(-position.Y / forward.Y, reach) : reach;
        return position + forward * distance;
    }

    private void DrawOpaque(MeshBatches opaque)
    {
        var batches = opaque.Active;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Count == 0)
            {
                continue;
            }
            SetSurface(_litInstanced, batch.Material);
            InstancedDrawing.Draw(_meshes.Get(batch.Mesh, batch.Detail), _litInstanced.Material, batch.All);
        }
    }

    /// <summary>One by one and without writing depth, after everything solid.</summary>
    private void DrawSeeThrough(IReadOnlyList<MeshRenderer> renderers, bool overUi)
    {
        // Depth testing stays on, so solid things still hide these meshes, but one see-through
        // mesh does not block another drawn after it.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (MeshBatches.IsSeeThrough(renderer.Material) && MeshBatches.IsOverUi(renderer.GameObject) == overUi)
            {
                SetSurface(_lit, renderer.Material);
                var fit = MeshLibrary.FitOf(renderer.Mesh.Shape);
                Raylib.DrawMesh(_meshes.Get(renderer.Mesh), _lit.Material, RaylibConvert.ModelMatrix(renderer.Transform, fit));
            }
        }
        // Has to be restored: with the mask off, later solid meshes would write no depth and a
        // depth clear would do nothing.
        Rlgl.EnableDepthMask();
    }

    private void SetSurface(LitShader shader, Material? material)
    {
        // No material means plain white: texture scale 1, offset 0, no emission and no shine.
        if (material == null)
        {
            shader.SetSurface(_textures.White, RaylibConvert.ToRaylib(Color.White), new Vector4(1f, 1f, 0f, 0f), Vector3.Zero, 0f);
            return;
        }
        // The vertex shader multiplies by the first pair and adds the second: coordinate 0.5 with
        // scale 4 and offset 0.25 gives 2.25.
        var uv = new Vector4(material.TextureScale.X, material.TextureScale.Y, material.TextureOffset.X, material.TextureOffset.Y);
        shader.SetSurface(_textures.Get(material.Texture), RaylibConvert.ToRaylib(material.Color), uv, RaylibConvert.ToVector3(material.Emission), material.Shininess);
    }
}
