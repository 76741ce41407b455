/*
 * Plays an effect into a world with the audio backend attached, headless and not, and steps both
 * together for half a second; the world's error count must stay zero and the music must still be
 * playing.
 */
using Tumblewick.Desktop.Audio;
using Tumblewick.Game.Audio;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Audio;

public class AudioBackendTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a window asks for the device; a machine without one must still run, silently
    public void The_game_runs_its_sound_with_or_without_a_device(bool headless)
    {
        using var world = new World();
        world.SetService(new LaunchSettings { Headless = headless });
        SoundScene.Build(world);
        using var backend = AudioBackend.Attach(world);
        Assert.Same(backend, world.GetService<IAudioBackend>());
        // Only headless has a sure answer; with a window, audibility depends on the machine.
        if (headless)
        {
            Assert.False(backend.IsAudible);
        }
        SoundMusic.PlayEffect(world, EffectType.GuiUp);
        for (int i = 0; i < 30; i++)
        {
            world.Step(1f / 60f);
            backend.Update();
        }
        Assert.Equal(0, world.ErrorCount);
        Assert.True(Music.PlayerOf(world)!.IsPlaying);
    }
}
