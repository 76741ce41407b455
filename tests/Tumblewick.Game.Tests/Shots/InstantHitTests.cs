/*
 * Builds a small world with a camera, a gun and one free cube, fires an instant hit and compares
 * the speed the cube gains as wood and as metal.
 */
using System.Numerics;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Shots;

public class InstantHitTests
{
    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 200f)]
    public void An_instant_hit_pushes_a_metal_piece_twice_as_hard_as_wood(bool metal, float expectedSpeed)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var eye = world.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 1f, -10f);
        var camera = eye.AddComponent<Camera>();
        var gun = world.CreateObject("Gun").AddComponent(new ProjActivation { ShellTypeShot = true, MCam = camera, TankForce = 100f });
        var piece = world.CreateObject("Cube");
        piece.Transform.Position = new Vector3(0f, 1f, 0f);
        // With mass 1 the speed gained equals the impulse in number, so a TankForce of 100 should
        // give 100 on wood and 200 on metal. Gravity is off, so the cube stays in the line of
        // fire.
        var body = piece.AddComponent(new Rigidbody { Mass = 1f, UseGravity = false });
        piece.AddComponent(new BoxCollider { Size = Vector3.One });
        piece.AddComponent(new TowerPiece { isMetal = metal, isWood = !metal });
        world.Step(0.02f);

        gun.Fire();
        world.Step(0.02f);

        Assert.Equal(expectedSpeed, body.Velocity.Z, 1f);
    }
}
