using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Tests;

/// <summary>Runs a world at fixed 60 Hz frames, the way the headless host does.</summary>
internal static class Stepping
{
    public const float Frame = 1f / 60f;

    public static void Frames(this World world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(Frame);
        }
    }

    public static void Seconds(this World world, float seconds) => world.Frames((int)MathF.Ceiling(seconds / Frame));
}
