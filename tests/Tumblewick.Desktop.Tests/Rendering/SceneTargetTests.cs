/*
 * Checks the scene size SceneTarget.SizeFor picks for a window, with the pixel cap on and off.
 */
using Tumblewick.Desktop.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class SceneTargetTests
{
    /// <summary>
    /// 3440x1440 shrinks by sqrt(1440000 / 4953600), about 0.539, to 1855x776: the pixel count of
    /// 1600x900 in the wider shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true, 1280, 720)]
    [InlineData(1600, 900, true, 1600, 900)]
    [InlineData(2560, 1440, false, 2560, 1440)]
    [InlineData(2560, 1440, true, 1600, 900)]
    [InlineData(1920, 1080, true, 1600, 900)]
    [InlineData(3440, 1440, true, 1855, 776)]
    [InlineData(800, 450, true, 800, 450)]
    public void The_scene_is_drawn_smaller_only_past_the_pixel_cap_and_keeps_its_shape(int width, int height, bool capped, int sceneWidth, int sceneHeight)
    {
        Assert.Equal((sceneWidth, sceneHeight), SceneTarget.SizeFor(width, height, capped));
    }
}
