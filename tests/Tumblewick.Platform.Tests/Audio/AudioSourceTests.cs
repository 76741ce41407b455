/*
 * Checks the playback state that AudioSource keeps as the world's time passes, with no mixer
 * involved. The constructor prepares a source with a one-second clip, and the tests start it, step
 * the world and read IsPlaying, Time and StartSerial.
 */
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly World _world = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _source = _world.CreateObject("speaker").AddComponent<AudioSource>();
        _source.Clip = Clips.Constant("one second", 1f, 0.5f);
        _world.Frames(1);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0f, 0.5f)] // a paused game still plays its sounds
    [InlineData(1f, 0.25f, 2f)]
    public void Position_follows_unscaled_time_at_the_pitch(float timeScale, float seconds, float pitch = 1f)
    {
        _world.Time.TimeScale = timeScale;
        _source.Pitch = pitch;
        _source.Play();
        _world.Seconds(seconds);
        Assert.True(_source.IsPlaying);
        // A quarter of a second at pitch 2 gives position 0.5. The cases stay short of the clip's
        // end, where playback would stop.
        Assert.Equal(seconds * pitch, _source.Time, 0.02f);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_and_a_looping_one_wraps()
    {
        _source.Play();
        _world.Seconds(1.1f);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        _world.Seconds(1.25f);
        Assert.True(_source.IsPlaying);
        // After 1.25 seconds the one-second clip has wrapped once, which leaves 0.25.
        Assert.Equal(0.25f, _source.Time, 0.02f);
    }

    [Fact]
    public void Playing_again_restarts_and_playing_from_a_time_starts_there()
    {
        _source.Play();
        _world.Seconds(0.5f);
        int serial = _source.StartSerial;
        _source.Play();
        Assert.Equal(0f, _source.Time);
        // IsPlaying is true before and after a restart, so the changed serial is what tells the
        // two starts apart.
        Assert.NotEqual(serial, _source.StartSerial);

        _source.PlayFrom(0.75f);
        Assert.Equal(0.75f, _source.Time);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_changing_the_clip_stops_it()
    {
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);

        _source.Enabled = true;
        // Started again first, so that the stop below can come only from the new clip.
        _source.Play();
        _source.Clip = Clips.Constant("other", 1f, 0.5f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        // Removes the clip that the constructor assigned.
        _source.Clip = null;
        _source.Play();
        Assert.False(_source.IsPlaying);
    }
}
