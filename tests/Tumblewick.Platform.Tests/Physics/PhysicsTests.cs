/*
 * Checks rigid-body behaviour from the outside: build a small scene, step the world for a set
 * time, then read poses, velocities or logged callbacks. Scenes come mostly from PhysicsScenes,
 * and the nested ContactLog component records what the collision and trigger callbacks deliver.
 * Results that depend on the solver are compared with ranges, while direct velocity changes are
 * compared with worked-out values. Tests of forces switch gravity off so that only the push under
 * test shows.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Platform.Tests.Physics;

public class PhysicsTests
{
    /// <summary>
    /// Both step modes have to meet the same limits.
    /// </summary>
    [Theory]
    [InlineData(PhysicsStepMode.Substeps)]
    [InlineData(PhysicsStepMode.SplitSteps)]
    public void A_stack_of_ten_boxes_stands_still_for_ten_seconds(PhysicsStepMode mode)
    {
        using var world = new World();
        world.Physics.StepMode = mode;
        PhysicsScenes.Ground(world);
        var boxes = PhysicsScenes.Stack(world, 10, new Vector3(1, 0.5f, 1), Vector3.Zero);
        var placed = boxes.Select(b => b.Transform.Position).ToList();
        world.Seconds(0.5f);
        // The drift below is measured from this settled pose, not from where the boxes were
        // placed.
        var start = boxes.Select(b => (b.Transform.Position, b.Transform.Rotation)).ToList();

        world.Seconds(10f);

        for (int i = 0; i < boxes.Count; i++)
        {
            // the first half second lets the stack settle into its contacts by a few centimetres
            Assert.True(Vector3.Distance(placed[i], start[i].Position) < 0.1f, $"box {i} settled too far");
            float moved = Vector3.Distance(start[i].Position, boxes[i].Transform.Position);
            float turned = Euler.Angle(start[i].Rotation, boxes[i].Transform.Rotation);
            Assert.True(moved < 0.01f, $"box {i} moved {moved}");
            Assert.True(turned < 1f, $"box {i} turned {turned}");
        }
        // Standing still is not enough: the bodies must also have gone to sleep.
        Assert.Equal(0, world.Physics.AwakeBodyCount);
    }

    [Fact]
    public void A_dynamic_box_falls_and_writes_its_pose_back()
    {
        using var world = new World();
        PhysicsScenes.Ground(world);
        var box = PhysicsScenes.Box(world, new Vector3(0, 5, 0), Vector3.One);
        world.Seconds(2f);
        // A unit cube resting on ground at height 0 has its centre at 0.5.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.6f);
    }

    [Fact]
    public void A_kinematic_parent_lifts_its_kinematic_children_and_carries_dynamic_boxes_on_top()
    {
        using var world = new World();
        var floor = world.CreateObject("Floor");
        floor.Tag = "Floor";
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var anchor = world.CreateObject("queTest", floor.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // The floor's top and the anchor are at 0.5, so a unit cube centred at 1 stands exactly on
        // the floor. The rider starts at the same height but has no parent, so only contact can
        // lift it.
        var piece = PhysicsScenes.Box(world, new Vector3(0, 1f, 0), Vector3.One, kinematic: true, parent: anchor.Transform);
        var rider = PhysicsScenes.Box(world, new Vector3(4, 1f, 0), Vector3.One);
        world.Seconds(0.5f);

        for (int i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 raise the floor by 3, taking both boxes from 1 to about 4. The
            // rider gets the wider range because the solver carries it.
            floor.Transform.LocalPosition += new Vector3(0, 0.05f, 0);
            world.Frames(1);
        }

        Assert.InRange(piece.Transform.Position.Y, 3.95f, 4.05f);
        Assert.InRange(rider.Transform.Position.Y, 3.8f, 4.2f);
    }

    /// <summary>
    /// Keeps the delivered Collision objects themselves, so a test can look at them again after
    /// later steps.
    /// </summary>
    private sealed class ContactLog : Component
    {
        public List<Collision> Hits { get; } = [];
        public List<Collider> Entered { get; } = [];

        protected internal override void OnCollisionEnter(Collision collision) => Hits.Add(collision);

        protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other);
    }

    [Fact]
    public void A_contact_reports_the_other_collider_its_relative_speed_and_points()
    {
        using var world = new World();
        var ground = PhysicsScenes.Ground(world);
        var box = PhysicsScenes.Box(world, new Vector3(0, 3, 0), Vector3.One);
        var log = box.AddComponent<ContactLog>();
        world.Seconds(1.5f);

        // Single also proves that resting on the ground afterwards raises no second enter.
        var hit = Assert.Single(log.Hits);
        Assert.Same(ground, hit.GameObject);
        // The centre falls from 3 to 0.5; with gravity near 9.8 that gives √(2 · 9.8 · 2.5) = 7
        // units per second.
        Assert.InRange(hit.RelativeVelocity.Length(), 5f, 8f);
        Assert.NotEmpty(hit.Contacts);
        Assert.All(hit.Contacts, c => Assert.InRange(c.Point.Y, -0.1f, 0.1f));
    }

    [Fact]
    public void Both_sides_of_a_contact_see_the_same_points_with_the_normals_turned_and_keep_them()
    {
        using var world = new World();
        var ground = PhysicsScenes.Ground(world);
        var box = PhysicsScenes.Box(world, new Vector3(0, 3, 0), Vector3.One);
        var boxLog = box.AddComponent<ContactLog>();
        var groundLog = ground.AddComponent<ContactLog>();
        world.Seconds(1.5f);
        var boxSide = Assert.Single(boxLog.Hits);
        var groundSide = Assert.Single(groundLog.Hits);
        // Copies the contacts now, to compare with the same Collision after more landings.
        var before = boxSide.Contacts.ToArray();

        // later contacts (more boxes landing) must not change what was delivered
        for (int i = 0; i < 4; i++)
        {
            PhysicsScenes.Box(world, new Vector3(3 + 2 * i, 2, 0), Vector3.One);
        }
        world.Seconds(1.5f);

        Assert.Equal(before, boxSide.Contacts);
        Assert.Equal(boxSide.Contacts.Count, groundSide.Contacts.Count);
        for (int i = 0; i < boxSide.Contacts.Count; i++)
        {
            Assert.Equal(boxSide.Contacts[i].Point, groundSide.Contacts[i].Point);
            Assert.Equal(-boxSide.Contacts[i].Normal, groundSide.Contacts[i].Normal);
        }
        // An index equal to Count must throw, not return some other contact.
        Assert.Throws<ArgumentOutOfRangeException>(() => boxSide.Contacts[boxSide.Contacts.Count]);
    }

    [Fact]
    public void A_kinematic_box_on_the_floor_reports_no_contact_and_stands_on_it_once_dynamic()
    {
        using var world = new World();
        PhysicsScenes.Ground(world);
        // The underside is at -0.01, so the box already overlaps the floor. A kinematic box
        // against ground without a Rigidbody still raises no collision.
        var box = PhysicsScenes.Box(world, new Vector3(0, 0.49f, 0), Vector3.One, kinematic: true);
        var log = box.AddComponent<ContactLog>();
        world.Seconds(1f);
        Assert.Empty(log.Hits);

        // The same overlap must be picked up once the body turns dynamic, without moving the box
        // first.
        box.GetComponent<Rigidbody>()!.IsKinematic = false;
        world.Seconds(2f);

        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
        Assert.NotEmpty(log.Hits);
    }

    [Fact]
    public void A_trigger_reports_each_entry_once_and_pushes_nothing()
    {
        using var world = new World();
        PhysicsScenes.Ground(world);
        var zone = world.CreateObject("Zone");
        zone.Transform.Position = new Vector3(0, 2, 0);
        // The box has to fall through this zone to reach the ground; a solid zone would hold it up
        // near height 2.
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var box = PhysicsScenes.Box(world, new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var boxLog = box.AddComponent<ContactLog>();

        world.Seconds(2f);

        Assert.Single(zoneLog.Entered);
        Assert.Same(box, zoneLog.Entered[0].GameObject);
        Assert.Same(zone, Assert.Single(boxLog.Entered).GameObject);
        // A cube of side 0.5 at rest on the ground has its centre at 0.25.
        Assert.InRange(box.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_ray_cast_sees_only_the_layers_of_its_mask()
    {
        using var world = new World();
        var near = PhysicsScenes.Box(world, new Vector3(0, 0, 5), Vector3.One, kinematic: true);
        near.Layer = Layers.InstantHitIgnored;
        var far = PhysicsScenes.Box(world, new Vector3(0, 0, 10), Vector3.One, kinematic: true);
        // Lets the boxes go through physics frames before rays are cast at them.
        world.Frames(2);

        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var all));
        Assert.Same(near, all.GameObject);
        // The ray meets the front face at 5 - 0.5 = 4.5, not the centre.
        Assert.InRange(all.Distance, 4.4f, 4.6f);

        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var masked, 100f, Layers.InstantHitMask));
        Assert.Same(far, masked.GameObject);

        // With the near box masked out, the next face is at 9.5, beyond the limit of 8.
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 8f, Layers.InstantHitMask));
    }

    [Fact]
    public void An_explosion_pushes_nearer_bodies_harder_and_leaves_far_ones_alone()
    {
        using var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var near = PhysicsScenes.Box(world, new Vector3(2, 0, 0), Vector3.One * 0.5f);
        var mid = PhysicsScenes.Box(world, new Vector3(0, 0, 6), Vector3.One * 0.5f);
        var far = PhysicsScenes.Box(world, new Vector3(-12, 0, 0), Vector3.One * 0.5f);
        world.Frames(1);

        foreach (var body in new[] { near, mid, far })
        {
            // The push fades linearly to nothing at radius 10: at distance 2 it is 10 · (1 - 2/10)
            // = 8, at 6 it is 4, and at 12 it is 0. Mass is 1, so the impulse equals the speed.
            // Distance counts to the box centre.
            body.GetComponent<Rigidbody>()!.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);
        }
        var vNear = near.GetComponent<Rigidbody>()!.Velocity;
        var vMid = mid.GetComponent<Rigidbody>()!.Velocity;

        Assert.Equal(8f, vNear.Length(), 3);
        Assert.Equal(4f, vMid.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(vNear), Vector3.UnitX) > 0.999f);
        Assert.Equal(Vector3.Zero, far.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void The_upward_modifier_lifts_bodies_level_with_the_blast()
    {
        using var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var box = PhysicsScenes.Box(world, new Vector3(3, 0, 0), Vector3.One * 0.5f);
        world.Frames(1);
        // The box is level with the blast, so any upward speed comes from the modifier of 3; with
        // 0 the push would run along X alone.
        box.GetComponent<Rigidbody>()!.AddExplosionForce(10f, Vector3.Zero, 10f, 3f, ForceMode.Impulse);
        var v = box.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(v.Y > 0.5f * v.X, $"{v}");
    }

    /// <summary>
    /// A push of 2 on mass 2. Force gives 2 / 2 · 0.02 = 0.02, and Acceleration skips the mass: 2 ·
    /// 0.02 = 0.04. Impulse gives 2 / 2 = 1, and VelocityChange gives 2 directly. The 0.02 is the
    /// time step in seconds.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void Force_modes_change_velocity_as_their_names_say(ForceMode mode, float expectedSpeed)
    {
        using var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var box = PhysicsScenes.Box(world, Vector3.Zero, Vector3.One, mass: 2f);
        world.Frames(1);
        var body = box.GetComponent<Rigidbody>()!;
        body.AddForce(new Vector3(2, 0, 0), mode);
        // Read without another step: AddForce shows in Velocity at once.
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void Layers_set_not_to_collide_pass_through_each_other()
    {
        using var world = new World();
        world.Physics.Layers.IgnoreLayerCollision(8, 9);
        var ground = PhysicsScenes.Ground(world);
        ground.Layer = 8;
        var box = PhysicsScenes.Box(world, new Vector3(0, 2, 0), Vector3.One);
        box.Layer = 9;
        world.Seconds(1.5f);
        // Had the layers collided, the box would rest with its centre at 0.5.
        Assert.True(box.Transform.Position.Y < -1f);
    }
}
