/*
 * Fires single shots of each behaviour into a hand-built world and checks what they do to
 * themselves and to nearby boxes. The constructor lays the floor, Box adds a target, and Fire
 * makes a ball from its template, launches it and registers it. Step then advances the world in
 * fixed frames. The shell test skips Fire and instantiates its template directly, since the shell
 * needs no launch speed.
 */
using System.Numerics;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Shots;

/// <summary>Shots fired at a bare floor and a box in an empty world.</summary>
public class ShotBehaviourTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own world,
    /// which Dispose ends.
    /// </summary>
    private readonly World _world = new(new WorldOptions { Seed = 7 });

    public ShotBehaviourTests()
    {
        var floor = _world.CreateObject("Floor");
        // The slab is 1 high with its centre at -0.5, so the floor's surface lies at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
    }

    [Theory]
    [InlineData(ShotKinds.Disappear)]
    [InlineData(ShotKinds.Grow)]
    [InlineData(ShotKinds.Explode)]
    [InlineData(ShotKinds.GrowBomb)]
    [InlineData(ShotKinds.Bounce)]
    public void A_ball_that_grazes_the_floor_falls_from_then_on_and_goes_three_seconds_later(string behaviour)
    {
        // At speed 20 this direction sinks about 3.9 units a second, so from a height of 0.6 the
        // ball touches the floor within about 0.15 seconds, well inside the first wait.
        var ball = Fire(behaviour, new Vector3(0f, 0.6f, -10f), new Vector3(0f, -0.2f, 1f));
        var body = ball.GetComponent<Rigidbody>()!;
        Assert.False(body.UseGravity);

        Step(0.6f);
        Assert.True(body.UseGravity, "the first contact did not turn gravity on");
        Assert.False(ball.IsDestroyed);

        Step(3.2f);
        Assert.True(ball.IsDestroyed);
        Assert.Equal(0, _world.ErrorCount);
    }

    [Fact]
    public void An_exploding_ball_throws_a_nearby_box_away_when_its_time_is_up()
    {
        var box = Box(new Vector3(2.5f, 0.5f, 0f));
        Fire(ShotKinds.Explode, new Vector3(0f, 2f, 0f), -Vector3.UnitY);

        Step(3.5f);

        // The box starts at x 2.5 and y 0.5, so a move of more than half a unit outwards or
        // upwards counts as thrown.
        Assert.True(box.Transform.Position.X > 3f || box.Transform.Position.Y > 1f, $"the box stayed at {box.Transform.Position}");
    }

    [Fact]
    public void A_splitting_ball_releases_all_its_balls_at_once_at_speed_25()
    {
        var shots = FiredShots.Of(_world).Balls;
        var ball = Fire(ShotKinds.Multiply, new Vector3(0f, 3f, 0f), -Vector3.UnitY);
        // The children are already listed before any step has run. The count of 5 leaves out the
        // parent, which Fire does not register.
        Assert.Equal(5, shots.Count);
        var children = shots.ToList();

        Step(0.2f);

        Assert.True(ball.IsDestroyed);
        Assert.All(children, c =>
        {
            Assert.True(c.ActiveSelf);
            Assert.Null(c.Transform.Parent);
        });
        // they fly off every way at 25; one may have met the floor already
        Assert.True(children.Count(c => c.GetComponent<Rigidbody>()!.Velocity.Length() > 15f) >= 3);
    }

    [Fact]
    public void A_shell_blasts_what_lies_within_its_radius_and_nothing_beyond()
    {
        var near = Box(new Vector3(2f, 0.5f, 0f));
        var far = Box(new Vector3(9f, 0.5f, 0f));
        var shell = ShotTemplates.For(Gun(ShotKinds.Shell), powered: false, puff: null);

        _world.Instantiate(shell, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        _world.Step(Frame);

        Assert.True(near.GetComponent<Rigidbody>()!.Velocity.X > 1f);
        // The far box starts with its underside on the floor's surface, so it has nowhere to fall
        // and its velocity must be exactly zero after the one step.
        Assert.Equal(Vector3.Zero, far.GetComponent<Rigidbody>()!.Velocity);
    }

    private static GunSetup Gun(string behaviour) => new() { Behaviour = behaviour, PowerBehaviour = behaviour };

    private GameObject Fire(string behaviour, Vector3 position, Vector3 direction)
    {
        var template = ShotTemplates.For(Gun(behaviour), powered: false, puff: null);
        var ball = _world.Instantiate(template, position, Transform.LookRotation(direction, Vector3.UnitY));
        // VelocityChange ignores mass and the direction is normalised, so a ball leaves at speed
        // 20 whatever vector the caller passes.
        ball.GetComponent<Rigidbody>()!.AddForce(Vector3.Normalize(direction) * 20f, ForceMode.VelocityChange);
        // A splitting ball lists its children itself. Adding the parent as well would make the
        // list 6 long and break the count in the splitting test.
        if (ball.GetComponent<BallMultiply>() == null)
        {
            FiredShots.Of(_world).Balls.Add(ball);
        }
        return ball;
    }

    private GameObject Box(Vector3 position)
    {
        var box = _world.CreateObject("Cube");
        box.Transform.Position = position;
        box.AddComponent(new Rigidbody { Mass = 1f });
        box.AddComponent(new BoxCollider { Size = Vector3.One });
        return box;
    }

    private void Step(float seconds)
    {
        // The cast drops any part frame, so the time run can fall just short of the seconds asked
        // for.
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            _world.Step(Frame);
        }
    }

    public void Dispose() => _world.Dispose();
}
