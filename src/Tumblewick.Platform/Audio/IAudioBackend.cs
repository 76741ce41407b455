namespace Tumblewick.Platform.Audio;

/// <summary>What the host plugs in to make the world's audio sources heard.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False where no audio device exists; the game runs the same, silently.</summary>
    bool IsAudible { get; }

    /// <summary>Called once a frame after the world's step: hands freshly mixed sound to the device.</summary>
    void Update();
}
