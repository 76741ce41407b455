/*
 * Tests the camera's view volume with spheres placed by hand and with the projected size of a
 * sphere in pixels. Both tests use the camera built at the end of the class, so the numbers hold
 * only for its field of view and clip distances and for a 1280x720 screen.
 */
using System.Numerics;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class ViewVolumeTests
{
    // a 60-degree camera at the origin looking along +z, 1280x720, clipping from 0.3 to 100
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    [InlineData(30f, 0f, 10f, 0.5f, false)]
    [InlineData(-30f, 0f, 10f, 0.5f, false)]
    [InlineData(0f, 8f, 10f, 0.5f, false)]
    [InlineData(0f, 8f, 10f, 4f, true)]
    [InlineData(0f, 0f, 120f, 5f, false)]
    [InlineData(0f, 0f, 102f, 5f, true)]
    public void A_sphere_is_seen_unless_wholly_outside_a_plane(float x, float y, float z, float radius, bool seen)
    {
        // At z = 10 the view reaches 10 tan 30 = 5.77 upwards. A centre at y = 8 is then about
        // 1.93 outside the slanted top plane, so radius 0.5 is unseen and radius 4 seen. Likewise
        // z = 102 with radius 5 reaches back to 97, inside the far clip of 100.
        using var world = new World();
        var view = new ViewVolume(Camera(world), 1280, 720);

        Assert.Equal(seen, view.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Pixels_across_shrink_with_distance()
    {
        using var world = new World();
        var view = new ViewVolume(Camera(world), 1280, 720);

        float near = view.PixelsAcross(new Vector3(0f, 0f, 5f), 0.5f), far = view.PixelsAcross(new Vector3(0f, 0f, 50f), 0.5f);

        // one unit at 5 units fills 720 / (2 tan 30) / 5 pixels
        Assert.Equal(720f / (2f * MathF.Tan(MathF.PI / 6f)) / 5f, near, 0.01f);
        Assert.Equal(near / 10f, far, 0.01f);
        // A sphere round the camera itself has no distance to divide by; it must count as
        // endlessly large.
        Assert.Equal(float.MaxValue, view.PixelsAcross(Vector3.Zero, 0.5f));
    }

    /// <summary>
    /// MeshBatchesTests uses this camera too, so changing a value here also shifts which copies are
    /// in view there.
    /// </summary>
    internal static Camera Camera(World world)
    {
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 100f;
        return camera;
    }
}
