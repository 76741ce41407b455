/*
 * Renders the looping menu music into one buffer, bar by bar. Create walks the sixteen bars and
 * gives the parts their slice of the tables: a melody row per bar, and a root and chord that
 * repeat every four bars. Lead, Bass, Harmony and Drums add their notes at absolute times in
 * seconds, and the full flag, false for the first four bars, thins each of them. Two crashes
 * follow, then the tail past the loop's end is folded back and the clip is made.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Audio.Synth;
using static Tumblewick.Platform.Audio.Synth.Oscillator;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>
/// The menu music: sixteen bars over C–G–Am–F that loop. Four quiet bars lead to a fanfare on the
/// downbeat of bar five, exactly at the start jingle's time, so a run starts on a bang.
/// </summary>
internal static class MenuTrack
{
    public const int Bars = 16;
    public const int IntroBars = 4;

    /// <summary>Sixteen beats fill the time before the jingle.</summary>
    public const float Beat = Music.JingleStart / (IntroBars * 4);

    /// <summary>
    /// Sixty-four beats, which is four times Music.JingleStart, so moving the jingle changes the
    /// tempo and length of the whole tune.
    /// </summary>
    public const float Length = Bars * 4 * Beat;

    private const float Eighth = Beat / 2f;
    /// <summary>
    /// Negative, so Lead's test for slots of 0 or less passes over ties as well as rests.
    /// </summary>
    private const int Tie = -1;

    /// <summary>
    /// Indexed by bar % 4 together with Chords, so both tables need four entries in the same chord
    /// order.
    /// </summary>
    private static readonly int[] Roots = [48, 43, 45, 41];

    private static readonly int[][] Chords = [[60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65]];

    // eight eighth-notes a bar; 0 rests, Tie holds the note before
    private static readonly int[][] Melody =
    [
        [76, Tie, 79, Tie, 76, Tie, 72, Tie], [74, Tie, Tie, 71, 74, Tie, 79, Tie],
        [72, Tie, 76, Tie, 81, Tie, 79, 76], [77, Tie, 76, Tie, 74, Tie, Tie, Tie],
        [84, Tie, Tie, 79, 84, 88, Tie, Tie], [86, Tie, 83, 79, 86, Tie, 83, Tie],
        [84, Tie, 81, 76, 81, 84, 88, Tie], [89, Tie, 88, 86, 84, Tie, 81, Tie],
        [79, 76, 79, 84, Tie, 79, 76, 79], [83, 79, 83, 86, Tie, 83, 79, 0],
        [81, 76, 81, 84, 88, Tie, 86, 84], [81, Tie, 84, Tie, 89, Tie, 88, 86],
        [88, Tie, 86, 84, 79, Tie, 84, Tie], [86, Tie, 84, 83, 79, Tie, 83, 86],
        [84, Tie, 83, 81, 76, Tie, 81, 84], [81, Tie, 79, 77, 76, Tie, 74, 0],
    ];

    public static AudioClip Create()
    {
        // The extra 1.5 seconds hold what still rings when the last bar ends; FoldToLoop brings it
        // back to the start.
        var b = new SynthBuffer(Length + 1.5f);
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 4 * Beat;
            bool full = bar >= IntroBars;
            Lead(b, at, Melody[bar], full);
            Bass(b, at, Roots[bar % 4], full);
            Harmony(b, at, Chords[bar % 4], full);
            Drums(b, at, full, bar);
        }
        Crash(b, IntroBars * 4 * Beat);
        Crash(b, 12 * 4 * Beat);
        return b.FoldToLoop(Length).ToClip("menu music", 0.85f, keepLength: true);
    }

    private static void Lead(SynthBuffer b, float barStart, int[] slots, bool full)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            // Neither a rest nor a tie starts a note; a tie was already counted by the note before
            // it. Holds stop at the bar's end, so a tie in slot 0 would be silent.
            if (slots[i] <= 0)
            {
                continue;
            }
            // For [74, Tie, Tie, 71, ...] held reaches 3, so the 74 lasts 3 × 0.92 = 2.76 eighths,
            // which leaves a small gap before the 71.
            int held = 1;
            while (i + held < slots.Length && slots[i + held] == Tie)
            {
                held++;
            }
            float hz = Note(slots[i]);
            float duration = held * Eighth * 0.92f;
            var env = new Envelope(0.008f, 0.35f);
            b.Tone(barStart + i * Eighth, duration, hz, hz, Waveform.Triangle, full ? 0.42f : 0.32f, env, 5.5f, 0.12f);
            if (full)
            {
                b.Tone(barStart + i * Eighth, duration, hz, hz, Waveform.Square, 0.09f, env);
            }
        }
    }

    /// <summary>Root and octave in quarters ("oom-pah"), just the root in the intro.</summary>
    private static void Bass(SynthBuffer b, float barStart, int root, bool full)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            if (!full && beat % 2 == 1)
            {
                continue;
            }
            // With root 48 the full band plays 48, 60, 55, 60. The intro has skipped the odd beats
            // and plays 48, 55, so beat 2 takes the fifth in both.
            int note = full && beat % 2 == 1 ? root + 12 : beat == 2 ? root + 7 : root;
            float hz = Note(note);
            b.Tone(barStart + beat * Beat, Beat * (full ? 0.8f : 1.8f), hz, hz, Waveform.Triangle, 0.55f, new Envelope(0.005f, 0.25f));
        }
    }

    /// <summary>Off-beat chord stabs in the full band, a soft held chord in the intro.</summary>
    private static void Harmony(SynthBuffer b, float barStart, int[] chord, bool full)
    {
        foreach (int note in chord)
        {
            float hz = Note(note);
            if (!full)
            {
                b.Tone(barStart, 4 * Beat, hz, hz, Waveform.Triangle, 0.07f, new Envelope(0.3f, 1.2f));
                continue;
            }
            for (int beat = 0; beat < 4; beat++)
            {
                b.Tone(barStart + beat * Beat + Eighth, Eighth * 0.8f, hz, hz, Waveform.Square, 0.045f, Envelope.Pluck(0.06f));
            }
        }
    }

    private static void Drums(SynthBuffer b, float barStart, bool full, int bar)
    {
        for (int eighth = 0; eighth < 8; eighth++)
        {
            float at = barStart + eighth * Eighth;
            // The seeds run from 1 to 128 over the tune, so no two of these strokes share one.
            b.Noise(at, 0.05f, full ? 0.3f : 0.15f, 6000f, 10000f, Envelope.Pluck(0.012f), (uint)(bar * 8 + eighth + 1));
        }
        Kick(b, barStart, full ? 0.9f : 0.5f);
        if (!full)
        {
            return;
        }
        Kick(b, barStart + 2 * Beat, 0.9f);
        Kick(b, barStart + 2.5f * Beat, 0.9f);
        Snare(b, barStart + Beat, (uint)bar);
        // The added 100 gives the bar's two snares different seeds: in bar 4 they become 504 and
        // 604 once Snare adds its 500, above the range used by the eighth-note strokes.
        Snare(b, barStart + 3 * Beat, (uint)bar + 100);
    }

    private static void Kick(SynthBuffer b, float at, float amp) =>
        b.Tone(at, 0.3f, 150f, 45f, Waveform.Sine, amp, Envelope.Pluck(0.07f));

    private static void Snare(SynthBuffer b, float at, uint seed) => b
        .Noise(at, 0.2f, 0.7f, 1200f, 7000f, Envelope.Pluck(0.045f), seed + 500)
        .Tone(at, 0.1f, 210f, 160f, Waveform.Triangle, 0.35f, Envelope.Pluck(0.03f));

    private static void Crash(SynthBuffer b, float at) =>
        b.Noise(at, 1.4f, 0.5f, 3000f, 10000f, Envelope.Pluck(0.3f), 999);
}
