/*
 * Writes a trace of one seeded run to the test output: the tower's pieces, the aim and its ray,
 * then the course of a shot. It compares nothing itself, so it fails only when a call throws or
 * the fixture can't start the run.
 */
using Tumblewick.Platform.Physics;
using Xunit.Abstractions;

namespace Tumblewick.Game.Tests.Vehicle;

public class DebugTests(ITestOutputHelper output)
{
    [Fact]
    public void Dump()
    {
        using var run = new RunFixture(0, seed: 3).StartRun();
        foreach (var piece in run.Standing)
        {
            var b = piece.GetComponent<BoxCollider>()!;
            output.WriteLine($"piece {piece.Name} {b.Bounds.Center} size {b.Bounds.Size} mass {piece.GetComponent<Rigidbody>()!.Mass} metal {piece.isMetal}");
        }
        var mid = run.NearestLowPiece();
        run.AimAt(mid);
        run.Frames(1);
        var cam = run.Movement.MainCam!;
        output.WriteLine($"mid {mid} cam {cam.Transform.Position} fwd {cam.Transform.Forward} muzzle {run.Movement.SpawnLock!.Transform.Position} fwd {run.Movement.SpawnLock!.Transform.Forward}");
        // The ray through the middle of the view shows what the camera is aimed at, to set against
        // the muzzle's position and direction above.
        var ray = cam.ViewportPointToRay(new(0.5f, 0.5f));
        output.WriteLine($"ray {ray} hit {run.World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, 1000f, Layers.InstantHitMask)} {hit.GameObject?.Name} {hit.Point}");
        output.WriteLine($"live {run.P.LevelPlaying} shots {run.M.ShotsAvailable} canshoot {run.M.CanShoot} t {run.World.Time.Now}");
        run.Movement.Shoot();
        // Forty rounds of three frames follow the shot for 120 frames, two seconds at 60 Hz.
        for (int i = 0; i < 40; i++)
        {
            run.Frames(3);
            output.WriteLine(string.Join(" ", run.Standing.Select(p => p.Transform.Position.ToString("0.0", null))));
            // Null if no ball is listed, in which case the fields below print empty.
            var b = run.Shots.BallsShot.LastOrDefault();
            output.WriteLine($"{i} ball {b?.Transform.Position} destroyed {b?.IsDestroyed} toppled {run.C.NumOfBlocksToppled}");
        }
    }
}
