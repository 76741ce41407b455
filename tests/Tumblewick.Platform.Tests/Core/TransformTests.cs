/*
 * Checks the conversion between Euler angles and quaternions, and how position, rotation and scale
 * pass from parent to child.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Platform.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 300, 15)]
    public void Euler_angles_round_trip_in_0_to_360(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Different angle triples can describe one rotation, so the rotations are compared and not
        // the numbers.
        Assert.True(Euler.Angle(Euler.ToQuaternion(back), Euler.ToQuaternion(x, y, z)) < 0.05f, $"{back}");
    }

    [Fact]
    public void A_negative_yaw_reads_back_as_its_0_to_360_form()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -30f * Euler.Deg2Rad);
        // -30 + 360 = 330, compared to 2 decimals.
        Assert.Equal(330f, Euler.FromQuaternion(q).Y, 2);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0, 0) and
        // moved by (10, 0, 0).
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), child.Transform.LossyScale);

        var other = world.CreateObject("other");
        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        // The new parent has no turn or scale, so the local position is the world position less
        // (0, 5, 0).
        AssertClose(new Vector3(12, -5, 0), child.Transform.LocalPosition);

        // Moving the old parent shows that the child no longer hangs on it.
        parent.Transform.LocalPosition = Vector3.Zero;
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
    }

    /// <summary>
    /// Turning by floats leaves small remainders, so positions are compared by distance.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
