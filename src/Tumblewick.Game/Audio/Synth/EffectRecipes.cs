/*
 * Synthesises the effects in code instead of loading recordings. Each recipe opens a SynthBuffer
 * of a given length in seconds, layers tones and noises at their start times, and ends with
 * ToClip, which names the result. Coin, Metal, WoodBlock and Brass add one small sound to a buffer
 * that the caller owns, and Fanfare builds a whole clip out of Brass notes. Noise and scatter take
 * fixed seeds written in the recipes. Note numbers count semitones, so 12 more is an octave.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Audio.Synth;
using static Tumblewick.Platform.Audio.Synth.Oscillator;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>The menu, reward and arena effects, each made from a few notes and noises.</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// The main sine rises from 700 to 1300 Hz; a much softer triangle above it adds the click and
    /// is gone after 0.05 seconds.
    /// </summary>
    public static AudioClip ButtonUp() => new SynthBuffer(0.09f)
        .Tone(0f, 0.08f, 700f, 1300f, Waveform.Sine, 1f, Envelope.Pluck(0.018f))
        .Tone(0f, 0.05f, 1800f, 2200f, Waveform.Triangle, 0.15f, Envelope.Pluck(0.01f))
        .ToClip("gui button up", 0.7f);

    /// <summary>
    /// One steady note with a quieter one an octave above, 88 and 100. Start and end pitch are
    /// equal, so nothing slides.
    /// </summary>
    public static AudioClip PointGain() => new SynthBuffer(0.14f)
        .Tone(0f, 0.13f, Note(88), Note(88), Waveform.Triangle, 1f, Envelope.Pluck(0.035f))
        .Tone(0f, 0.1f, Note(100), Note(100), Waveform.Sine, 0.3f, Envelope.Pluck(0.02f))
        .ToClip("point gain", 0.6f);

    /// <summary>Two bright coin pings, the second a fourth higher.</summary>
    public static AudioClip GoldGain() => Coin(new SynthBuffer(0.5f), 0f, Note(83))
        .Pipe(b => Coin(b, 0.075f, Note(88)))
        .ToClip("gold gain");

    /// <summary>Coins counted out onto a counter, falling in pitch.</summary>
    public static AudioClip GoldUse()
    {
        var b = new SynthBuffer(0.45f);
        int[] notes = [91, 88, 86, 83];
        for (int i = 0; i < notes.Length; i++)
        {
            Metal(b, i * 0.06f, Note(notes[i]), 0.7f, 0.05f);
            // The seed changes with each coin, 7 to 10, so the four clicks do not share one noise
            // pattern.
            b.Noise(i * 0.06f, 0.01f, 0.4f, 3000f, 9000f, Envelope.Pluck(0.003f), (uint)(7 + i));
        }
        return b.ToClip("gold use", 0.8f);
    }

    /// <summary>
    /// Four coins 0.045 seconds apart climb a major chord, and the last, 100, is an octave above
    /// the first, 88.
    /// </summary>
    public static AudioClip PickUpGold()
    {
        var b = new SynthBuffer(0.45f);
        int[] notes = [88, 92, 95, 100];
        for (int i = 0; i < notes.Length; i++)
        {
            Coin(b, i * 0.045f, Note(notes[i]));
        }
        return b.ToClip("pick up gold");
    }

    public static AudioClip PickUpPower()
    {
        // The low-pass runs before the notes are added, so it dulls only the saw sweep and leaves
        // the square notes bright. Moving it to the end would muffle both.
        var b = new SynthBuffer(0.6f).Tone(0f, 0.35f, 250f, 1200f, Waveform.Saw, 0.25f, Envelope.Held(0.02f)).LowPass(3000f);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            b.Tone(i * 0.07f, 0.25f, Note(notes[i]), Note(notes[i]), Waveform.Square, 0.35f, Envelope.Pluck(0.07f));
        }
        return b.ToClip("pick up power");
    }

    /// <summary>
    /// The thump falls from 190 to 65 Hz, while the noise on top lasts half as long and marks only
    /// the impact.
    /// </summary>
    public static AudioClip DriveOver() => new SynthBuffer(0.2f)
        .Tone(0f, 0.18f, 190f, 65f, Waveform.Sine, 1f, Envelope.Pluck(0.05f))
        .Noise(0f, 0.09f, 0.8f, 80f, 900f, Envelope.Pluck(0.025f), 3)
        .ToClip("drive over", 0.85f);

    /// <summary>
    /// Three run notes take 3 * 0.11 = 0.33 seconds, then the chord holds for 0.8; with the 0.1
    /// tail the buffer is 1.23 seconds long.
    /// </summary>
    public static AudioClip StageClear() => Fanfare("stage clear", [72, 76, 79], [84, 88, 91], 0.11f, 0.8f);

    public static AudioClip LevelUp() => Fanfare("level up", [67, 72, 76, 79], [84, 88, 91, 96], 0.12f, 1.2f);

    /// <summary>A china pig cracking, then its coins spilling.</summary>
    public static AudioClip OpenPiggy()
    {
        var b = new SynthBuffer(0.9f)
            .Noise(0f, 0.08f, 1.2f, 1500f, 7000f, Envelope.Pluck(0.018f), 11)
            .Tone(0f, 0.06f, 2600f, 1900f, Waveform.Sine, 0.4f, Envelope.Pluck(0.015f));
        var scatter = new NoiseSource(5);
        for (int i = 0; i < 9; i++)
        {
            // The random delay is at most 0.03 against a spacing of 0.06, so the coins stay in
            // order with uneven gaps of 0.03 to 0.09 seconds. Time and pitch draw from the same
            // source in turn, so an extra draw would change every later coin.
            Coin(b, 0.08f + i * 0.06f + scatter.Range(0f, 0.03f), Note(84 + (int)scatter.Range(0f, 12f)), 0.6f);
        }
        return b.ToClip("open piggy");
    }

    /// <summary>A crackling electric zap that sweeps down.</summary>
    public static AudioClip UseZapper()
    {
        var b = new SynthBuffer(0.7f);
        var jitter = new NoiseSource(21);
        for (int i = 0; i < 14; i++)
        {
            float at = i * 0.04f;
            // Each crackle starts 15 percent lower than the last before jitter: 2400 Hz at first,
            // about 290 Hz at the fourteenth. The jitter roughens the steps, and each tone then
            // falls to 60 percent of its own start.
            float f = 2400f * MathF.Pow(0.85f, i) * jitter.Range(0.8f, 1.25f);
            // A tone lasts 0.05 seconds but the next begins after 0.04, so the zap has no gaps.
            b.Tone(at, 0.05f, f, f * 0.6f, Waveform.Square, 0.5f, Envelope.Pluck(0.02f));
        }
        return b.Noise(0f, 0.6f, 0.5f, 2000f, 8000f, Envelope.Pluck(0.15f), 22).ToClip("use zapper", 0.8f);
    }

    /// <summary>A wooden crate dropped open, with a metal clank.</summary>
    public static AudioClip UseAmmoCrate()
    {
        var b = new SynthBuffer(0.5f)
            .Tone(0f, 0.22f, 130f, 60f, Waveform.Sine, 1f, Envelope.Pluck(0.05f))
            .Noise(0f, 0.12f, 0.9f, 200f, 1400f, Envelope.Pluck(0.03f), 31);
        // The clank comes 0.09 seconds after the thud, so it is heard as a separate knock.
        return Metal(b, 0.09f, 1250f, 0.5f, 0.08f).ToClip("use ammo crate");
    }

    /// <summary>
    /// Both directions share the rumble's shape; the flag picks the noise seed, the name and the
    /// sweep, 38 to 70 Hz going up and 70 to 34 Hz going down.
    /// </summary>
    public static AudioClip FloorMove(bool up) => new SynthBuffer(2f)
        .Noise(0f, 2f, 2.5f, 25f, 260f, new Envelope(0.6f, 0.9f), up ? 41u : 42u)
        .Tone(0f, 2f, up ? 38f : 70f, up ? 70f : 34f, Waveform.Triangle, 0.5f, new Envelope(0.5f, 1f), 7f, 0.5f)
        .ToClip(up ? "floor move up" : "floor move down", 0.8f);

    /// <summary>A swish with a little blip: up when the mission bar comes out, down when it goes in.</summary>
    public static AudioClip Notification(bool start) => new SynthBuffer(0.4f)
        .Noise(0f, 0.35f, 0.8f, 500f, 4000f, start ? new Envelope(0.2f, 0.05f) : Envelope.Pluck(0.08f), start ? 51u : 52u)
        .Tone(start ? 0.15f : 0f, 0.2f, start ? Note(76) : Note(83), start ? Note(83) : Note(76), Waveform.Sine, 0.6f, Envelope.Pluck(0.06f))
        .ToClip(start ? "notification start" : "notification end", 0.7f);

    /// <summary>One tick and one tock of a wooden clock, a second in all.</summary>
    public static AudioClip TicToc()
    {
        var b = new SynthBuffer(1f);
        WoodBlock(b, 0f, 1900f);
        WoodBlock(b, 0.5f, 1300f);
        // The tock is over at 0.58 seconds; keepLength retains the silence after it, so the clip
        // lasts the full second.
        return b.ToClip("tic toc time out", 0.8f, keepLength: true);
    }

    /// <summary>
    /// Two buzzes, the second lower, with a gap of 0.02 seconds between them. Here the low-pass
    /// comes last and softens both.
    /// </summary>
    public static AudioClip CantAfford() => new SynthBuffer(0.35f)
        .Tone(0f, 0.14f, 110f, 110f, Waveform.Square, 1f, new Envelope(0.005f, 0.12f))
        .Tone(0.16f, 0.18f, 87f, 87f, Waveform.Square, 1f, new Envelope(0.005f, 0.1f))
        .LowPass(900f)
        .ToClip("cant afford click", 0.7f);

    /// <summary>
    /// The tone climbs from 500 to 1500 Hz under a louder puff of noise.
    /// </summary>
    public static AudioClip BallVanish() => new SynthBuffer(0.35f)
        .Noise(0f, 0.3f, 1f, 300f, 2500f, new Envelope(0.01f, 0.06f), 61)
        .Tone(0f, 0.25f, 500f, 1500f, Waveform.Sine, 0.3f, Envelope.Pluck(0.06f))
        .ToClip("ball vanish", 0.75f);

    /// <summary>
    /// The falling tone, 1200 to 380 Hz, runs as long as the swish.
    /// </summary>
    public static AudioClip StarSkip() => new SynthBuffer(0.45f)
        .Noise(0f, 0.4f, 0.7f, 800f, 5000f, new Envelope(0.05f, 0.08f), 71)
        .Tone(0f, 0.4f, 1200f, 380f, Waveform.Triangle, 0.7f, new Envelope(0.01f, 0.12f))
        .ToClip("star skip", 0.75f);

    /// <summary>A shower of high pings over a bright held chord.</summary>
    public static AudioClip StarClaim()
    {
        var b = new SynthBuffer(1f)
            .Tone(0f, 0.9f, Note(88), Note(88), Waveform.Sine, 0.35f, new Envelope(0.02f, 0.25f), 6f, 0.3f)
            .Tone(0f, 0.9f, Note(95), Note(95), Waveform.Sine, 0.25f, new Envelope(0.02f, 0.25f), 5f, 0.3f);
        int[] pentatonic = [96, 98, 100, 103, 105, 108];
        var scatter = new NoiseSource(81);
        for (int i = 0; i < 14; i++)
        {
            // The cast drops the fraction, so a draw between 0 and 5.99 gives an index from 0 to
            // 5. The 0.01 keeps the index inside the array even if the draw hits its upper end.
            int note = pentatonic[(int)scatter.Range(0f, pentatonic.Length - 0.01f)];
            // The last ping starts at 0.67 seconds at the latest and ends by 0.87, inside the
            // one-second buffer.
            b.Tone(i * 0.05f + scatter.Range(0f, 0.02f), 0.2f, Note(note), Note(note), Waveform.Sine, 0.3f, Envelope.Pluck(0.04f));
        }
        return b.ToClip("star claim");
    }

    /// <summary>A springy "boing" up to a bell: a piggy on offer.</summary>
    public static AudioClip PigUp() => new SynthBuffer(0.7f)
        .Tone(0f, 0.3f, 280f, 620f, Waveform.Triangle, 0.8f, new Envelope(0.01f, 0.12f), 18f, 0.4f)
        .Tone(0.22f, 0.45f, Note(84), Note(84), Waveform.Sine, 0.6f, Envelope.Pluck(0.12f))
        .Tone(0.22f, 0.45f, Note(91), Note(91), Waveform.Sine, 0.3f, Envelope.Pluck(0.1f))
        .ToClip("pig up");

    /// <summary>The train's steam whistle: a held chord that wavers.</summary>
    public static AudioClip TrainWhistle(string name = "train choo")
    {
        var b = new SynthBuffer(0.9f);
        foreach (int note in (int[])[74, 77, 81])
        {
            // Each note begins three percent flat and slides up to pitch over the whole whistle.
            b.Tone(0f, 0.85f, Note(note) * 0.97f, Note(note), Waveform.Triangle, 0.45f, new Envelope(0.06f, 0.6f), 5.5f, 0.15f);
        }
        return b.Noise(0f, 0.85f, 0.25f, 1500f, 6000f, new Envelope(0.05f, 0.5f), 91).ToClip(name, 0.8f);
    }

    /// <summary>
    /// A square tone with a sine an octave above it; amp scales both, so the balance holds at any
    /// loudness. Returning the buffer lets callers chain it or use it in Pipe.
    /// </summary>
    internal static SynthBuffer Coin(SynthBuffer b, float at, float hz, float amp = 1f) => b
        .Tone(at, 0.35f, hz, hz, Waveform.Square, 0.25f * amp, Envelope.Pluck(0.06f))
        .Tone(at, 0.4f, hz * 2f, hz * 2f, Waveform.Sine, 0.5f * amp, Envelope.Pluck(0.08f));

    /// <summary>A struck piece of metal: a tone and an out-of-tune partial.</summary>
    internal static SynthBuffer Metal(SynthBuffer b, float at, float hz, float amp, float halfLife) => b
        .Tone(at, halfLife * 6f, hz, hz, Waveform.Sine, amp, Envelope.Pluck(halfLife))
        .Tone(at, halfLife * 4f, hz * 2.76f, hz * 2.76f, Waveform.Sine, amp * 0.4f, Envelope.Pluck(halfLife * 0.6f));

    /// <summary>
    /// The pitch also serves as the noise seed, so the tick at 1900 and the tock at 1300 get
    /// different noise.
    /// </summary>
    private static void WoodBlock(SynthBuffer b, float at, float hz)
    {
        b.Tone(at, 0.08f, hz, hz * 0.9f, Waveform.Sine, 1f, Envelope.Pluck(0.012f));
        b.Noise(at, 0.02f, 0.5f, 2000f, 8000f, Envelope.Pluck(0.004f), (uint)hz);
    }

    /// <summary>Quick rising notes, then a held chord.</summary>
    internal static AudioClip Fanfare(string name, int[] run, int[] chord, float step, float hold)
    {
        // The length follows from the notes plus 0.1 seconds, so a longer run or hold needs no
        // other change.
        var b = new SynthBuffer(run.Length * step + hold + 0.1f);
        for (int i = 0; i < run.Length; i++)
        {
            // Each run note lasts 1.2 steps and so overlaps the next by a fifth of a step; the
            // last one runs into the chord.
            Brass(b, i * step, step * 1.2f, run[i], 0.6f);
        }
        foreach (int note in chord)
        {
            // The chord notes are quieter because several sound at once, and they fade with a
            // half-life of a quarter of the hold, 0.2 seconds for stage clear.
            Brass(b, run.Length * step, hold, note, 0.35f, hold * 0.25f);
        }
        return b.ToClip(name);
    }

    private static void Brass(SynthBuffer b, float at, float duration, int note, float amp, float halfLife = 0f)
    {
        float hz = Note(note);
        // A half-life of 0 means none was given, and 0.8 of the duration is used: a run note of
        // 0.132 seconds gets about 0.106.
        var env = new Envelope(0.012f, halfLife > 0f ? halfLife : duration * 0.8f);
        b.Tone(at, duration, hz, hz, Waveform.Square, amp * 0.5f, env, 5f, 0.1f);
        b.Tone(at, duration, hz, hz, Waveform.Triangle, amp, env);
    }
}
