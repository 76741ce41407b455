using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Audio.Synth;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>
/// The two engine loops. Every periodic part completes whole cycles within the loop and the
/// noise that rings past the end is folded back onto the start, so the loops join without a seam.
/// </summary>
internal static class EngineRecipes
{
    public static AudioClip Idle() => Engine("drive idle", 1f, 40f, 5f, 0.6f, 500f, 101);

    public static AudioClip Drive() => Engine("wheel drive", 1f, 62f, 12f, 0.35f, 1100f, 102);

    private static AudioClip Engine(string name, float loop, float hz, float chugHz, float chugDepth, float cutoff, uint seed)
    {
        var b = new SynthBuffer(loop + 0.1f)
            .Tone(0f, loop, hz, hz, Waveform.Saw, 0.7f, Envelope.Held(0f), chugHz, chugDepth)
            .Tone(0f, loop, hz * 2f, hz * 2f, Waveform.Square, 0.2f, Envelope.Held(0f), chugHz, chugDepth)
            .Noise(0f, loop + 0.1f, 1.2f, 30f, cutoff * 0.6f, Envelope.Held(0f), seed)
            .LowPass(cutoff);
        return b.FoldToLoop(loop).ToClip(name, 0.7f, keepLength: true);
    }
}
