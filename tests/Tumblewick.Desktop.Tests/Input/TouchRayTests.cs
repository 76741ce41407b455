/*
 * Checks that Camera.TouchPointToRay turns window Y, which grows downwards, into an upward aim: on
 * a 720 high screen, Y 0 gives a rising ray, 720 a falling one and 360 a level one.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Input;

public class TouchRayTests
{
    [Theory]
    [InlineData(640f, 0f, 1)]
    [InlineData(640f, 720f, -1)]
    [InlineData(640f, 360f, 0)]
    public void A_finger_near_the_top_of_the_window_aims_up(float x, float y, int upwards)
    {
        using var world = new World();
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        var camera = world.CreateObject("camera").AddComponent<Camera>();

        var ray = camera.TouchPointToRay(new Vector2(x, y));

        // Rounding to 4 decimals lets a tiny float error at the centre count as 0.
        Assert.Equal(upwards, Math.Sign(MathF.Round(ray.Direction.Y, 4)));
    }
}
