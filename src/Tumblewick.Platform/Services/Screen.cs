using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Services;

/// <summary>The screen the world is shown on; headless worlds get a 1280×720 screen at 96 dpi.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public float Dpi { get; set; } = 96f;
}

/// <summary>Screen size, DPI and conversions, read from the world's <see cref="ScreenInfo"/>.</summary>
public static class Screen
{
    public static ScreenInfo Of(World world)
    {
        var info = world.GetService<ScreenInfo>();
        if (info == null)
        {
            info = new ScreenInfo();
            world.SetService(info);
        }
        return info;
    }

    public static Vector2 Size(World world)
    {
        var info = Of(world);
        return new Vector2(info.Width, info.Height);
    }

    public static float Aspect(World world)
    {
        var info = Of(world);
        return info.Height <= 0 ? 1f : (float)info.Width / info.Height;
    }

    public static Vector2 ToViewport(World world, Vector2 screenPoint)
    {
        var size = Size(world);
        return new Vector2(size.X <= 0 ? 0 : screenPoint.X / size.X, size.Y <= 0 ? 0 : screenPoint.Y / size.Y);
    }
}
