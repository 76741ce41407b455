using Tumblewick.Platform.Audio.Synth;

namespace Tumblewick.Game.Audio.Synth;

internal static class SynthExtensions
{
    /// <summary>Runs a recipe step that is not one of the buffer's own methods, keeping the chain.</summary>
    public static SynthBuffer Pipe(this SynthBuffer buffer, Action<SynthBuffer> step)
    {
        step(buffer);
        return buffer;
    }
}
