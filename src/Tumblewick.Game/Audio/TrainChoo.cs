using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>The train whistles now and then during a run.</summary>
public sealed class TrainChoo : Component
{
    public AudioSource? ChooSource;

    /// <summary>Seconds between whistles, drawn uniformly from this range.</summary>
    public float RandomStart = 8f;
    public float RandomEnd = 20f;

    protected override void Start() => ScheduleNext();

    public void PlayChoo()
    {
        if (SoundMusicReads.RunIsOn(World))
        {
            ChooSource?.Play();
        }
        ScheduleNext();
    }

    private void ScheduleNext() => Invoke(PlayChoo, SoundRandom.Of(World).Range(RandomStart, RandomEnd));
}
