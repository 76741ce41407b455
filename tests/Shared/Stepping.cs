using Tumblewick.Platform.Core;

namespace Tumblewick.Testing;

/// <summary>
/// Runs a world at fixed 60 Hz frames, the way the headless host does. One copy, compiled into every
/// test project that steps a world, so the fixtures share it instead of each writing their own.
/// </summary>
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

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public static bool StepUntil(this World world, Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            world.Step(Frame);
        }
        return condition();
    }

    /// <summary>
    /// Steps until the condition holds with game time never running ahead of real time, so a loopback
    /// request on a loaded machine answers within the game's own budgets (which count game time, as
    /// they would in a window); false after the real time.
    /// </summary>
    public static bool StepUntilInRealTime(this World world, Func<bool> condition, float realSeconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double gameSeconds = 0;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
            {
                return false;
            }
            world.Step(Frame);
            gameSeconds += Frame;
            double ahead = gameSeconds - clock.Elapsed.TotalSeconds;
            Thread.Sleep(ahead > 0 ? TimeSpan.FromSeconds(ahead) : TimeSpan.FromMilliseconds(1));
        }
        return true;
    }
}
