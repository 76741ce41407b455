/*
 * Checks the camera's projection against its inverse at several screen sizes. A world point goes
 * to viewport coordinates, then back through a ray, and has to return to where it began. The
 * camera takes its aspect from the ScreenInfo service, which is therefore set before the camera is
 * made.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Tests.Rendering;

/// <summary>A narrower screen than 16:9 keeps the width of view; points and rays agree at every size.</summary>
public class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void A_point_seen_at_the_screen_edge_stays_there_and_its_ray_comes_back_to_it(int width, int height)
    {
        using var world = new World();
        world.SetService(new ScreenInfo { Width = width, Height = height });
        var camera = world.CreateObject("Camera").AddComponent(new Camera { FieldOfView = 60f });
        // a point at the right edge of a 16:9 view ten units ahead
        float halfWidth = MathF.Tan(30f * MathF.PI / 180f) * 16f / 9f * 10f;
        // The factor is negative because the screen's right edge lies along minus Right here.
        var edge = camera.Transform.Position + camera.Transform.Forward * 10f + camera.Transform.Right * -halfWidth;

        var viewport = camera.WorldToViewportPoint(edge);
        var ray = camera.ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        // viewport.Z is depth along Forward, while GetPoint wants distance along the slanted ray.
        // Dividing by the dot product converts one to the other.
        var back = ray.GetPoint(viewport.Z / Vector3.Dot(ray.Direction, camera.Transform.Forward));

        float aspect = (float)width / height;
        if (aspect <= 16f / 9f)
        {
            Assert.Equal(1f, viewport.X, 3);
        }
        else
        {
            // A wider screen shows more at the sides, so the point moves inward: at 2560×1080 it
            // lands at 0.5 + 0.5 · (1.778 / 2.370) = 0.875.
            Assert.InRange(viewport.X, 0.5f, 1f);
        }
        Assert.True(Vector3.Distance(edge, back) < 1e-3f, $"the ray missed the point by {Vector3.Distance(edge, back)}");
    }

    /// <summary>
    /// Covers the boundary itself and a wider screen. Narrower ones are left out, as keeping the
    /// width there needs a larger vertical angle.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(2.4f)]
    public void Screens_as_wide_as_16_9_or_wider_keep_the_set_vertical_angle(float aspect) =>
        Assert.Equal(60f, new Camera { FieldOfView = 60f }.VerticalFieldOfView(aspect), 3);
}
