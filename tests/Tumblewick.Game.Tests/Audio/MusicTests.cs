/*
 * Drives the static Music functions on a SoundWorld and reads the outcome from its music source
 * and shared record. A fade runs as a routine of the world, so it moves only when a test steps
 * frames or seconds. PlayStateShared.CurrentlyIngame decides whether a fade heads for its target
 * or ends at the normal volume.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;

namespace Tumblewick.Game.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly SoundWorld _sound = new();

    public void Dispose() => _sound.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_menu_music_starts_with_the_scene_only_while_sound_is_on(int soundState, bool playing)
    {
        using var sound = new SoundWorld(soundState);
        Assert.Equal(playing, sound.MusicPlayer.IsPlaying);
        // The menu clip is in place in both cases; the switch decides only whether it plays.
        Assert.Same(SoundWorld.Clips.MenuMusic, sound.MusicShared.SMenu);
    }

    [Fact]
    public void A_run_starts_muted_then_restored_with_the_jingle_from_its_fanfare()
    {
        Music.MuteMusic(_sound.World);
        Assert.True(_sound.MusicShared.IsMuted);
        Assert.Equal(0f, _sound.MusicPlayer.Volume);
        Music.UnMuteMusic(_sound.World);
        Music.PlayJingleStart(_sound.World);
        Assert.False(_sound.MusicShared.IsMuted);
        Assert.Equal(Music.NormalVolume, _sound.MusicPlayer.Volume);
        // The exact time holds because no frame is stepped after the jingle starts.
        Assert.Equal(6.132f, _sound.MusicPlayer.Time);
        Assert.True(_sound.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void A_fade_that_starts_when_no_run_is_on_ends_at_once_at_the_normal_volume()
    {
        Music.MuteMusic(_sound.World);
        Music.FadeMusicAbs(_sound.World, 2f, 0.3f, 0f);
        // Two frames are far less than the 2 seconds asked for, so 0.75 instead of 0.3 shows that
        // the fade was cut short.
        _sound.Frames(2);
        Assert.Equal(0.75f, _sound.MusicPlayer.Volume);
        Assert.True(_sound.MusicShared.IsFaded);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.75f, 2f)]
    [InlineData(0.5f, 0f)] // no duration: straight to the target
    public void During_a_run_a_fade_reaches_its_target_and_stays_there(float target, float seconds)
    {
        _sound.World.Record<PlayStateShared>().CurrentlyIngame = true;
        // Starts away from the target, or a fade that did nothing would pass.
        _sound.MusicPlayer.Volume = target == 0f ? 0.75f : 0f;
        Music.FadeMusicAbs(_sound.World, seconds, target, 0.2f);
        // Still inside the 0.2 second delay, so even the fade without duration has not moved to
        // its target. A fade of 1 second is due at 1.2, and the last check comes at 1.45.
        _sound.Seconds(0.15f);
        Assert.NotEqual(target, _sound.MusicPlayer.Volume);
        _sound.Seconds(seconds + 0.3f);
        Assert.Equal(target, _sound.MusicPlayer.Volume);
        Assert.Equal(0, _sound.World.Routines.RunningCount);
    }

    [Fact]
    public void Stopping_a_fade_leaves_the_music_where_it_got_to()
    {
        _sound.World.Record<PlayStateShared>().CurrentlyIngame = true;
        Music.FadeMusicAbs(_sound.World, 1f, 0f, 0f);
        _sound.Seconds(0.5f);
        Music.StopMusicFade(_sound.World);
        _sound.Frames(2);
        float level = _sound.MusicPlayer.Volume;
        _sound.Seconds(1f);
        // The band leaves out silence and the normal volume, so the fade was under way but not
        // finished.
        Assert.InRange(level, 0.1f, 0.65f);
        Assert.Equal(level, _sound.MusicPlayer.Volume);
        Assert.False(_sound.Shared.StopPlayNow);
    }
}
