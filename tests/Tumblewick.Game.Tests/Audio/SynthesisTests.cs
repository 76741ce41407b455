/*
 * Measures the raw samples of the generated clips, without playing them. The per-clip tests take
 * names and look the clip up again through Named, so a failure shows which clip is at fault.
 * Loudness is judged by peak and by root mean square, and clicks by the size of the jump between
 * samples.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Audio.Synth;
using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Tests.Audio;

/// <summary>The synthesised clips: none clips, none is silent, the loops join and the jingle lands on the fanfare.</summary>
public class SynthesisTests
{
    // the game's library and the clips the arena's templates carry
    private static IEnumerable<AudioClip> AllClips => SoundWorld.Clips.All.Concat(ImpactSounds.Clips.All);

    public static TheoryData<string> ClipNames => [.. AllClips.Select(c => c.Name)];

    /// <summary>
    /// Returns the first match, so two clips of the same name would leave the second untested; the
    /// uniqueness test below guards against that.
    /// </summary>
    private static AudioClip Named(string name) => AllClips.First(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_and_stays_within_full_scale(string name)
    {
        var clip = Named(name);
        var samples = clip.ToArray();
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1f);
        // A single spike could satisfy the peak check, so the average loudness is checked as well.
        Assert.True(Rms(samples) > 0.01, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_ends_quietly_so_it_does_not_click(string name) =>
        Assert.InRange(MathF.Abs(Named(name).ToArray()[^1]), 0f, 0.05f);

    [Fact]
    public void Clip_names_are_unique_so_exported_files_do_not_overwrite_each_other() =>
        Assert.Equal(AllClips.Count(), AllClips.Select(c => c.Name).Distinct().Count());

    [Theory]
    [InlineData("wheel drive")]
    [InlineData("drive idle")]
    [InlineData("menu music")]
    [InlineData("rocket flight")]
    public void Loops_join_without_a_click(string name)
    {
        var s = Named(name).ToArray();
        // On repeat, the first sample follows the last, so this is the jump heard at the join.
        float seam = MathF.Abs(s[0] - s[^1]);
        // Sorts the steps between neighbouring samples and takes the 99th percentile: 1000 samples
        // give 999 steps, and index 990 is used. The join may then be as large as a big step
        // within the clip, which suits loud and quiet loops alike.
        float usualStep = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order().ElementAt(s.Length * 99 / 100);
        Assert.True(seam <= usualStep, $"seam {seam} against the 99th-percentile step {usualStep}");
    }

    [Fact]
    public void The_menu_track_outlasts_the_jingle_start_and_bursts_out_there()
    {
        var music = SoundWorld.Clips.MenuMusic;
        Assert.InRange(music.Length, 20f, 32f);
        // Compares the half seconds on either side of the jingle's start; the later one must be
        // over 1.5 times as loud.
        double before = Rms(Window(music, Music.JingleStart - 0.5f, 0.5f));
        double after = Rms(Window(music, Music.JingleStart, 0.5f));
        Assert.True(after > before * 1.5, $"loudness before the jingle {before:0.000}, after {after:0.000}");
    }

    /// <summary>
    /// Turns seconds into sample positions with an exclusive end: at 1000 samples a second, start 2
    /// and length 0.5 give samples 2000 to 2499. A window that reaches beyond the clip throws.
    /// </summary>
    private static float[] Window(AudioClip clip, float start, float seconds) =>
        clip.ToArray()[(int)(start * clip.SampleRate)..(int)((start + seconds) * clip.SampleRate)];

    /// <summary>
    /// Squares as doubles to keep precision over long clips; an empty array would make Average
    /// throw.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
