using System.Collections;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

// The engine hand-over of motorised vehicles: idle and drive loops overlap briefly both ways.
public sealed partial class SoundMusic
{
    private void StartWaitIdle() => _waitIdle = StartRoutine(WaitIdle());

    private void HandOverToIdle()
    {
        if (_waitIdle != null)
        {
            StopRoutine(_waitIdle);
            _waitIdle = null;
        }
        StartRoutine(WaitDrive());
    }

    /// <summary>The vehicle started driving: the idle loop ends shortly after.</summary>
    public IEnumerator WaitIdle()
    {
        yield return Wait.Seconds(EngineOverlap);
        Effect17?.Stop();
    }

    /// <summary>The vehicle came to rest: the drive loop ends shortly after, unless it drives again.</summary>
    public IEnumerator WaitDrive()
    {
        yield return Wait.Seconds(EngineOverlap);
        if (!SoundMusicReads.Driving(World))
        {
            Effect?.Stop();
        }
    }
}
