using Tumblewick.Platform.Audio;

namespace Tumblewick.Desktop.Audio;

/// <summary>No device: the sources still run their play positions, nothing is heard.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
