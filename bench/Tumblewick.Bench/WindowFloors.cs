using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Camera = Tumblewick.Platform.Rendering.Camera;

namespace Tumblewick.Bench;

/// <summary>
/// The two floors the window's play is held against, drawn in the game's own window between blocks
/// of play: raw Raylib drawing a plane and as many cubes as the game draws (what the window costs
/// at the least), and the game's own renderer (lit shader, shadow pass, sky) drawing the same
/// boxes in a bare world with a camera and a sun, no game and no UI (what the game's drawing of
/// them costs), so the play's figure separates the game's own cost from the renderer's.
/// </summary>
internal sealed class WindowFloors : IDisposable
{
    private static readonly Vector3 Eye = new(0, 12, 22);
    private static readonly Vector3 LookAt = new(0, 2, 0);

    private readonly SceneRenderer _renderer = new(_ => { });
    private World? _lit;
    private int _litBoxes = -1;

    /// <summary>One raw frame of <paramref name="boxes"/> cubes, timed from the start of drawing to the swap.</summary>
    public static double RawFrame(int boxes)
    {
        long t0 = Stopwatch.GetTimestamp();
        var camera = new Camera3D(Eye, LookAt, Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(60, 60), Raylib_cs.Color.Green);
        for (int i = 0; i < boxes; i++)
        {
            Raylib.DrawCube(BoxPosition(i), 0.9f, 0.9f, 1.6f, (i & 1) == 0 ? Raylib_cs.Color.Brown : Raylib_cs.Color.Gray);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        return Elapsed(t0);
    }

    /// <summary>One frame of the same boxes through the game's renderer, lit and shadowed, timed the same way.</summary>
    public double LitFrame(int boxes, int width, int height)
    {
        var world = LitWorld(boxes);
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _renderer.Draw(world, width, height);
        Raylib.EndDrawing();
        return Elapsed(t0);
    }

    /// <summary>A ring of columns round the middle, like a tower's pieces.</summary>
    private static Vector3 BoxPosition(int i)
    {
        int floor = i / 12, slot = i % 12;
        float angle = slot * MathF.Tau / 12f + floor * 0.26f;
        return new Vector3(MathF.Cos(angle) * 3f, 0.5f + floor, MathF.Sin(angle) * 3f);
    }

    private World LitWorld(int boxes)
    {
        if (_lit != null && _litBoxes == boxes)
        {
            return _lit;
        }
        _lit?.Dispose();
        var world = new World(new WorldOptions { Seed = 1 });
        var camera = world.CreateObject("Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(LookAt);
        var sun = world.CreateObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Position = new Vector3(12, 24, 8);
        sun.Transform.LookAt(Vector3.Zero);
        var ground = world.CreateObject("Ground");
        ground.AddComponent(new MeshRenderer { Material = new Platform.Rendering.Material("ground", new Platform.Rendering.Color(0.3f, 0.6f, 0.25f)) });
        ground.Transform.Position = new Vector3(0, -0.05f, 0);
        ground.Transform.LocalScale = new Vector3(60, 0.1f, 60);
        var brown = new Platform.Rendering.Material("wood", new Platform.Rendering.Color(0.55f, 0.35f, 0.2f));
        var grey = new Platform.Rendering.Material("stone", new Platform.Rendering.Color(0.5f, 0.5f, 0.5f));
        for (int i = 0; i < boxes; i++)
        {
            var box = world.CreateObject("Box");
            box.AddComponent(new MeshRenderer { Material = (i & 1) == 0 ? brown : grey });
            box.Transform.Position = BoxPosition(i);
            box.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1.6f);
        }
        // one frame so everything has started and is in the render list
        world.Step(0f);
        (_lit, _litBoxes) = (world, boxes);
        return world;
    }

    private static double Elapsed(long t0) => (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        _lit?.Dispose();
        _renderer.Dispose();
    }
}
