using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Audio;

/// <summary>
/// Makes a world's audio heard: call <see cref="Attach"/> once after the world is built, the
/// backend's <see cref="IAudioBackend.Update"/> once a frame after the world's step, and dispose
/// it before the world. Headless launches, and machines without a sound device, get a silent backend.
/// </summary>
public static class AudioBackend
{
    public static IAudioBackend Attach(World world)
    {
        var launch = world.GetService<LaunchSettings>();
        bool headless = launch?.Headless ?? true;
        IAudioBackend backend = headless
            ? new SilentAudioBackend()
            : (IAudioBackend?)RaylibAudioBackend.TryOpen(AudioListener.Of(world), world.Log, launch?.Verbose ?? false) ?? new SilentAudioBackend();
        world.SetService(backend);
        world.Log.Info(backend.IsAudible ? "audio: playing through the sound device" : "audio: silent");
        return backend;
    }
}
