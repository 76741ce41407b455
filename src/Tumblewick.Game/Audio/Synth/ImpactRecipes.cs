using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Audio.Synth;
using static Tumblewick.Platform.Audio.Synth.Oscillator;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>The arena's impacts: a rocket cow's blast-off, flight and sputter, a bomb's bang, and a ball striking wood, metal, a cow or a critter.</summary>
internal static class ImpactRecipes
{
    /// <summary>A roaring whoosh that rises as the rocket leaves the tower.</summary>
    public static AudioClip RocketBlastOff() => new SynthBuffer(1.1f)
        .Noise(0f, 1.1f, 1f, 200f, 4000f, new Envelope(0.15f, 0.6f))
        .Tone(0f, 1f, 90f, 320f, Waveform.Saw, 0.35f, new Envelope(0.1f, 0.5f))
        .Noise(0f, 0.12f, 0.8f, 0f, 900f, Envelope.Pluck(0.05f), 5)
        .ToClip("rocket blast-off");

    /// <summary>The steady hiss and rumble of a rocket in flight, made to loop.</summary>
    public static AudioClip RocketFlight() => new SynthBuffer(1.6f)
        .Noise(0f, 1.6f, 0.9f, 300f, 5000f, Envelope.Held(0.01f), 9)
        .Tone(0f, 1.6f, 70f, 70f, Waveform.Saw, 0.25f, Envelope.Held(0.01f), tremoloHz: 11f, tremoloDepth: 0.4f)
        .FoldToLoop(1.4f)
        .ToClip("rocket flight", 0.6f);

    /// <summary>A few coughs as the fuel runs out.</summary>
    public static AudioClip RocketFlightEnd()
    {
        var b = new SynthBuffer(0.7f);
        for (int i = 0; i < 3; i++)
        {
            b.Noise(i * 0.2f, 0.14f, 0.9f - i * 0.25f, 200f, 3000f, Envelope.Pluck(0.04f), (uint)(11 + i));
        }
        return b.ToClip("rocket flight end", 0.6f);
    }

    /// <summary>A deep boom with a crackle on top.</summary>
    public static AudioClip BombBang() => new SynthBuffer(1.4f)
        .Tone(0f, 1.2f, 110f, 35f, Waveform.Sine, 1f, Envelope.Pluck(0.25f))
        .Noise(0f, 1.3f, 1f, 0f, 1500f, Envelope.Pluck(0.3f), 21)
        .Noise(0.02f, 0.5f, 0.4f, 2000f, 8000f, Envelope.Pluck(0.08f), 22)
        .LowPass(6000f)
        .ToClip("bomb bang");

    /// <summary>A hollow wooden knock.</summary>
    public static AudioClip HitWood() => new SynthBuffer(0.25f)
        .Tone(0f, 0.2f, 240f, 180f, Waveform.Sine, 1f, Envelope.Pluck(0.03f))
        .Tone(0f, 0.12f, 620f, 560f, Waveform.Triangle, 0.35f, Envelope.Pluck(0.015f))
        .Noise(0f, 0.05f, 0.6f, 300f, 2500f, Envelope.Pluck(0.008f), 31)
        .ToClip("hit wood", 0.7f);

    /// <summary>A ringing clang of inharmonic partials.</summary>
    public static AudioClip HitMetal() => EffectRecipes.Metal(new SynthBuffer(0.6f), 0f, 880f, 0.8f, 0.12f)
        .Pipe(b => EffectRecipes.Metal(b, 0f, 1370f, 0.4f, 0.09f))
        .Noise(0f, 0.03f, 0.5f, 2000f, 9000f, Envelope.Pluck(0.005f), 41)
        .ToClip("hit metal", 0.7f);

    /// <summary>A soft thud and a startled little moo.</summary>
    public static AudioClip HitCow() => new SynthBuffer(0.6f)
        .Tone(0f, 0.12f, 150f, 90f, Waveform.Sine, 0.9f, Envelope.Pluck(0.03f))
        .Tone(0.06f, 0.45f, Note(45), Note(40), Waveform.Saw, 0.3f, new Envelope(0.04f, 0.2f), tremoloHz: 6f, tremoloDepth: 0.2f)
        .LowPass(1800f)
        .ToClip("hit cow", 0.7f);

    /// <summary>A woolly bump and a short bleat.</summary>
    public static AudioClip HitCritter() => new SynthBuffer(0.5f)
        .Noise(0f, 0.06f, 0.7f, 0f, 900f, Envelope.Pluck(0.015f), 51)
        .Tone(0.05f, 0.35f, Note(62), Note(60), Waveform.Saw, 0.25f, new Envelope(0.02f, 0.15f), tremoloHz: 14f, tremoloDepth: 0.6f)
        .LowPass(3000f)
        .ToClip("hit critter", 0.6f);
}
