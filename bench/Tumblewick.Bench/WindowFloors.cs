using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Camera = Tumblewick.Platform.Rendering.Camera;
using Material = Tumblewick.Platform.Rendering.Material;
using Transform = Tumblewick.Platform.Core.Transform;
using Mesh = Tumblewick.Platform.Rendering.Mesh;

namespace Tumblewick.Bench;

/// <summary>One opaque piece the game drew: its pose, size and material.</summary>
internal readonly record struct DrawnBox(Vector3 Position, Quaternion Rotation, Vector3 Size, Material? Material);

/// <summary>What the game drew at one moment: its boxes, seen by its camera, lit by its sun.</summary>
internal sealed record DrawnScene(
    List<DrawnBox> Boxes,
    Vector3 CameraPosition,
    Quaternion CameraRotation,
    Vector3 CameraForward,
    Vector3 CameraUp,
    float FieldOfView,
    float NearClip,
    float FarClip,
    Vector3 SunForward,
    float ShadowRadius)
{
    /// <summary>Every live opaque mesh of the world's scene (the over-UI layer left out), as a box.</summary>
    public static DrawnScene Of(World world)
    {
        var list = RenderList.Of(world);
        var boxes = new List<DrawnBox>(list.Meshes.Count);
        foreach (var renderer in list.Meshes)
        {
            if (renderer.IsActiveAndEnabled && !MeshBatches.IsSeeThrough(renderer.Material) && !MeshBatches.IsOverUi(renderer.GameObject))
            {
                var t = renderer.Transform;
                boxes.Add(new DrawnBox(t.Position, t.Rotation, t.LossyScale, renderer.Material));
            }
        }
        var camera = Camera.Main(world);
        var sun = list.Sun;
        return new DrawnScene(
            boxes,
            camera?.Transform.Position ?? new Vector3(0, 12, 22),
            camera?.Transform.Rotation ?? Quaternion.Identity,
            camera?.Transform.Forward ?? -Vector3.UnitZ,
            camera?.Transform.Up ?? Vector3.UnitY,
            camera?.FieldOfView ?? 60f,
            camera?.NearClip ?? 0.3f,
            camera?.FarClip ?? 1000f,
            sun?.Transform.Forward ?? -Vector3.UnitY,
            sun?.ShadowRadius ?? 20f);
    }

    /// <summary>A small sway of frame <paramref name="frame"/>, so every frame's pieces move as a falling tower's do.</summary>
    public static float Sway(int frame) => 0.05f * MathF.Sin(frame * 0.15f);
}

/// <summary>The raw floor: Raylib's own immediate drawing of as many boxes, default shader, no shadows, no UI.</summary>
internal static class RawFloor
{
    public static void DrawFrame(DrawnScene scene, int frame)
    {
        var camera = new Camera3D(scene.CameraPosition, scene.CameraPosition + scene.CameraForward, scene.CameraUp, scene.FieldOfView, CameraProjection.Perspective);
        float sway = DrawnScene.Sway(frame);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        var boxes = scene.Boxes;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            Raylib.DrawCubeV(box.Position + new Vector3(sway, 0, 0), box.Size, (i & 1) == 0 ? Raylib_cs.Color.Brown : Raylib_cs.Color.Gray);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}

/// <summary>
/// The lit floor: the same boxes with the game's own renderer (lit shader, the sun's shadow pass, the
/// sky), in a world of their own holding only them, their camera and their sun: no UI, no game.
/// </summary>
internal sealed class LitFloor : IDisposable
{
    private readonly World _world = new(new WorldOptions { Seed = 1 });
    private readonly SceneRenderer _renderer = new(_ => { });
    private readonly List<(GameObject Box, Quaternion Rotation)> _boxes = [];
    private readonly Transform _camera;
    private readonly Camera _cameraComponent;
    private readonly Transform _sunTransform;
    private readonly Light _sun;

    public LitFloor()
    {
        var camera = _world.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        _camera = camera.Transform;
        _cameraComponent = camera.AddComponent<Camera>();
        var sun = _world.CreateObject("Sun");
        _sunTransform = sun.Transform;
        _sun = sun.AddComponent<Light>();
    }

    /// <summary>Puts the world's boxes where <paramref name="scene"/> had them, making or hiding boxes to match the count.</summary>
    public void Show(DrawnScene scene)
    {
        _camera.Position = scene.CameraPosition;
        _camera.Rotation = scene.CameraRotation;
        _cameraComponent.FieldOfView = scene.FieldOfView;
        _cameraComponent.NearClip = scene.NearClip;
        _cameraComponent.FarClip = scene.FarClip;
        _sunTransform.Rotation = Transform.LookRotation(Vector3.Normalize(scene.SunForward), Vector3.UnitY);
        _sun.ShadowRadius = scene.ShadowRadius;
        while (_boxes.Count < scene.Boxes.Count)
        {
            var box = _world.CreateObject("Box");
            box.AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
            _boxes.Add((box, Quaternion.Identity));
        }
        for (int i = 0; i < _boxes.Count; i++)
        {
            var (box, _) = _boxes[i];
            bool used = i < scene.Boxes.Count;
            box.SetActive(used);
            if (used)
            {
                var drawn = scene.Boxes[i];
                box.Transform.Position = drawn.Position;
                box.Transform.LocalScale = drawn.Size;
                box.GetComponent<MeshRenderer>()!.Material = drawn.Material;
                _boxes[i] = (box, drawn.Rotation);
            }
        }
    }

    public void DrawFrame(int frame, int width, int height)
    {
        // every piece turns a little each frame, so the shadow pass redraws as it does while a tower falls
        var sway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DrawnScene.Sway(frame));
        foreach (var (box, rotation) in _boxes)
        {
            if (box.ActiveSelf)
            {
                box.Transform.Rotation = sway * rotation;
            }
        }
        Raylib.BeginDrawing();
        _renderer.Draw(_world, width, height);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _world.Dispose();
    }
}
