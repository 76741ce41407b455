/*
 * Renders the four purchase clips: each recipe draws the vehicle's call into a buffer with about
 * 0.9 seconds to spare after the till's start, and KaChing adds the till and makes the clip.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Audio.Synth;
using static Tumblewick.Platform.Audio.Synth.Oscillator;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>Vehicle purchases: the vehicle's own call (horn, whistle, boom), then a till's "ka-ching".</summary>
internal static class PurchaseRecipes
{
    public static AudioClip Wagon() => KaChing(new SynthBuffer(1.2f)
        .Tone(0f, 0.15f, 300f, 180f, Waveform.Triangle, 0.8f, Envelope.Pluck(0.04f))
        .Tone(0.12f, 0.15f, 330f, 200f, Waveform.Triangle, 0.8f, Envelope.Pluck(0.04f)), 0.3f, "buy wagon");

    /// <summary>
    /// Two honks on the same pair of notes, at 0 to 0.13 and 0.18 to 0.38 seconds. The low-pass is
    /// called before KaChing adds the till.
    /// </summary>
    public static AudioClip Car() => KaChing(new SynthBuffer(1.3f)
        .Tone(0f, 0.13f, Note(69), Note(69), Waveform.Square, 0.6f, Envelope.Held(0.005f))
        .Tone(0f, 0.13f, Note(73), Note(73), Waveform.Square, 0.4f, Envelope.Held(0.005f))
        .Tone(0.18f, 0.2f, Note(69), Note(69), Waveform.Square, 0.6f, Envelope.Held(0.005f))
        .Tone(0.18f, 0.2f, Note(73), Note(73), Waveform.Square, 0.4f, Envelope.Held(0.005f))
        .LowPass(2500f), 0.42f, "buy car");

    public static AudioClip Train()
    {
        var b = new SynthBuffer(1.7f).Mix(EffectRecipes.TrainWhistle(), 0f);
        return KaChing(b, 0.8f, "buy train");
    }

    public static AudioClip Tank() => KaChing(new SynthBuffer(1.3f)
        .Tone(0f, 0.4f, 90f, 35f, Waveform.Sine, 1f, Envelope.Pluck(0.08f))
        .Noise(0f, 0.4f, 1f, 20f, 700f, Envelope.Pluck(0.08f), 301), 0.35f, "buy tank");

    /// <summary>
    /// The click falls at the given time and the ring and coin 0.06 seconds later, so 0.42 and 0.48
    /// for the car. The calls add to b itself, so their results can be dropped.
    /// </summary>
    private static AudioClip KaChing(SynthBuffer b, float at, string name)
    {
        b.Noise(at, 0.05f, 0.7f, 1500f, 8000f, Envelope.Pluck(0.01f), 311);
        EffectRecipes.Metal(b, at + 0.06f, Note(93), 0.6f, 0.12f);
        EffectRecipes.Coin(b, at + 0.06f, Note(88), 0.8f);
        return b.ToClip(name);
    }
}
