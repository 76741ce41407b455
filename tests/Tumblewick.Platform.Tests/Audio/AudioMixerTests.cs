/*
 * Renders short stretches of sound into a buffer and checks the sample values, with no audio
 * device involved. Each test makes sources through Speaker in a fresh world, sets volumes on the
 * shared listener, and pulls samples with Render, which moves the playing sources onward. Clips of
 * constant value make the expected sample a plain product of clip value and volumes.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly World _world = new();
    private readonly AudioListener _listener;
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        _listener = AudioListener.Of(_world);
        // The output runs at twice the clips' rate, so the mixer has to stretch each clip sample
        // over two output samples.
        _mixer = new AudioMixer(_listener, 2 * Clips.Rate);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The source comes back silent, with its clip and volume set and one frame run; the caller
    /// starts it.
    /// </summary>
    private AudioSource Speaker(AudioClip clip, float volume = 1f)
    {
        var source = _world.CreateObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        _world.Frames(1);
        return source;
    }

    private float[] Render(int samples)
    {
        var buffer = new float[samples];
        _mixer.Render(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0f, 0.5f, 0f)] // master volume 0: silent, though still playing
    public void Sources_are_scaled_by_their_volume_and_the_master_volume(float master, float volume, float expected)
    {
        // The clip's value is 0.5, so the first case gives 0.5 × 0.5 × 1 = 0.25.
        Speaker(Clips.Constant("hum", 1f, 0.5f), volume).Play();
        _listener.Volume = master;
        Assert.All(Render(100), s => Assert.Equal(expected, s, 0.001f));
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0.2f)]
    public void Music_plays_at_the_music_volume_and_everything_else_at_the_effects_volume(bool music, float expected)
    {
        var source = Speaker(Clips.Constant("track", 1f, 0.5f));
        source.IsMusic = music;
        source.Play();
        // Set after Play, so the mixer has to use the volumes current at rendering: 0.5 × 0.8 =
        // 0.4 for music, 0.5 × 0.4 = 0.2 for the rest.
        _listener.MusicVolume = 0.8f;
        _listener.EffectsVolume = 0.4f;
        Assert.All(Render(100), s => Assert.Equal(expected, s, 0.001f));
    }

    [Fact]
    public void Overlapping_sources_add_up_but_never_past_full_scale()
    {
        Speaker(Clips.Constant("a", 1f, 0.7f)).Play();
        Speaker(Clips.Constant("b", 1f, 0.7f)).Play();
        // 0.7 + 0.7 would be 1.4; the sum is cut to exactly 1, hence no tolerance.
        Assert.All(Render(50), s => Assert.Equal(1f, s));
    }

    [Theory]
    [InlineData(1f, 2000)] // a one-second clip at half the output rate lasts 2000 output samples
    [InlineData(2f, 1000)]
    public void Pitch_changes_how_long_a_clip_lasts(float pitch, int lastSoundingSample)
    {
        var source = Speaker(Clips.Constant("tone", 1f, 0.5f));
        source.Pitch = pitch;
        source.Play();
        var mixed = Render(3000);
        // Checked just either side of the end, at 1998 and 2001 for pitch 1, which leaves a sample
        // or two for rounding.
        Assert.NotEqual(0f, mixed[lastSoundingSample - 2]);
        Assert.Equal(0f, mixed[lastSoundingSample + 1]);
    }

    [Fact]
    public void A_restart_jumps_back_to_the_start()
    {
        // The value rises with the position, so a sample tells where playback stands: near 0 means
        // the start.
        var clip = new AudioClip("ramp", [.. Enumerable.Range(0, Clips.Rate).Select(i => i / (float)Clips.Rate)], Clips.Rate);
        var source = Speaker(clip);
        source.Play();
        Render(1000);
        source.PlayFrom(0f);
        Assert.Equal(0f, Render(1)[0], 0.001f);
    }

    [Fact]
    public void The_low_pass_filter_muffles_high_tones()
    {
        // The shared mixer's output rate is too low to carry a 5000 Hz tone, so this test makes
        // its own at 22050.
        var mixer = new AudioMixer(_listener, 22050);
        var source = Speaker(Clips.Sine(0.5f, 5000f, 22050));
        source.Play();
        float open = Peak(mixer, 4000);
        source.GameObject.AddComponent<AudioLowPassFilter>().CutoffFrequency = 300f;
        source.Play();
        float muffled = Peak(mixer, 4000);
        Assert.True(muffled < open * 0.2f, $"muffled peak {muffled} against open {open}");
    }

    private static float Peak(AudioMixer mixer, int samples)
    {
        var buffer = new float[samples];
        mixer.Render(buffer);
        // Only the second half is measured, so the filter's first moments, before it settles, do
        // not count.
        return buffer.Skip(samples / 2).Max(MathF.Abs);
    }
}
