/*
 * Builds clips in memory for the audio tests; the sample count is seconds times rate, cut to an
 * integer, so 0.5 s at Rate gives 500 samples.
 */
using Tumblewick.Platform.Audio;

namespace Tumblewick.Platform.Tests.Audio;

internal static class Clips
{
    public const int Rate = 1000;

    public static AudioClip Constant(string name, float seconds, float level) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), Rate);

    public static AudioClip Sine(float seconds, float hertz, int rate) =>
        new("sine", Enumerable.Range(0, (int)(seconds * rate)).Select(i => MathF.Sin(MathF.Tau * hertz * i / rate)).ToArray(), rate);
}
