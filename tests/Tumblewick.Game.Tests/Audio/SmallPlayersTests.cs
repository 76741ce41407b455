/*
 * Tests small components that each work one AudioSource. Built puts the component and its source
 * on a new object in the world, and the tests then watch that source while _sound.Seconds moves
 * time on. PlaySound waits to be called, while the others act by themselves once built.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Audio;

public sealed class SmallPlayersTests : IDisposable
{
    private readonly SoundWorld _sound = new();

    public void Dispose() => _sound.Dispose();

    private GameObject Built(Action<GameObject, AudioSource> build)
    {
        // The return disposes the batch on its way out, so a test gets the object only after the
        // batch has closed.
        using (_sound.World.BeginBatch())
        {
            var obj = _sound.World.CreateObject("player");
            build(obj, obj.AddComponent<AudioSource>());
            return obj;
        }
    }

    [Fact]
    public void A_spawned_sound_plays_once_and_removes_its_object_when_the_clip_ends()
    {
        var clip = SoundWorld.Clips.BallVanish;
        var obj = Built((o, source) => o.AddComponent(new SoundSpawnKill { AC = clip, AS = source }));
        Assert.True(obj.GetComponent<AudioSource>()!.IsPlaying);
        _sound.Seconds(clip.Length + 0.1f);
        Assert.True(obj.IsDestroyed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void RandomPitch_plays_near_its_centre_pitch(float centre)
    {
        var obj = Built((o, source) =>
        {
            // RandomPitch is handed a source and a pitch but no clip, so the clip has to be on the
            // source beforehand.
            source.Clip = SoundWorld.Clips.PickUpGold;
            o.AddComponent(new RandomPitch { ADS = source, t = centre });
        });
        var played = obj.GetComponent<AudioSource>()!;
        Assert.True(played.IsPlaying);
        // The pitch is drawn at random, so only its range around the centre can be checked.
        Assert.InRange(played.Pitch, centre - RandomPitch.Spread, centre + RandomPitch.Spread);
    }

    [Fact]
    public void PlaySound_puts_its_clip_on_and_plays_when_asked()
    {
        var obj = Built((o, source) => o.AddComponent(new PlaySound { OwnAudio = SoundWorld.Clips.PigUp, OwnSource = source }));
        var source = obj.GetComponent<AudioSource>()!;
        // Adding the component must not start the sound by itself.
        Assert.False(source.IsPlaying);
        obj.GetComponent<PlaySound>()!.PlaySoundNow();
        Assert.True(source.IsPlaying);
        Assert.Same(SoundWorld.Clips.PigUp, source.Clip);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_train_whistles_now_and_then_only_during_a_run(bool runIsOn, bool whistled)
    {
        _sound.World.Record<PlayStateShared>().CurrentlyIngame = runIsOn;
        var obj = Built((o, source) =>
        {
            source.Clip = SoundWorld.Clips.TrainWhistle;
            // The first whistle falls between 0.5 and 0.6 seconds: too early at the 0.4 check, due
            // by the one at 0.7.
            o.AddComponent(new TrainChoo { ChooSource = source, RandomStart = 0.5f, RandomEnd = 0.6f });
        });
        var source = obj.GetComponent<AudioSource>()!;
        _sound.Seconds(0.4f);
        Assert.False(source.IsPlaying);
        _sound.Seconds(0.3f);
        Assert.Equal(whistled, source.IsPlaying);
        // The next whistle stays scheduled even when no run is on, so the train is not silenced
        // for good by a call that found no run.
        Assert.True(obj.GetComponent<TrainChoo>()!.IsInvoking(nameof(TrainChoo.PlayChoo)));
    }
}
