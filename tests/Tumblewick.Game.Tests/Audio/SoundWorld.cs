/*
 * Wires the music and effect objects into a test world and gives the audio tests short ways to
 * play effects, pass time and reach the sources. Each instance owns its world and must be
 * disposed, while the clip library is shared by all instances and is to be treated as read-only.
 */
using Tumblewick.Game.Audio;
using Tumblewick.Game.Audio.Synth;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Audio;

/// <summary>A world with the sound objects built, stepped at 60 Hz; the clips are made once for all tests.</summary>
internal sealed class SoundWorld : IDisposable
{
    /// <summary>
    /// Made on first use and only once, even when test classes run in parallel, because Lazy is
    /// thread-safe by default.
    /// </summary>
    private static readonly Lazy<SoundLibrary> SharedClips = new(SoundLibrary.Create);

    public SoundWorld(int soundState = 1)
    {
        World = new World();
        // Must be set before the scene is built, since it decides whether the menu music starts.
        World.Record<GameMemoryShared>().SOUNDSTATE = soundState;
        (SoundMusic, Music) = SoundScene.Build(World, Clips);
        // One frame lets the start-up work run before a test looks at the result.
        Frames(1);
    }

    public static SoundLibrary Clips => SharedClips.Value;

    public World World { get; }
    public SoundMusic SoundMusic { get; }
    public Music Music { get; }
    public SoundMusicShared Shared => World.Record<SoundMusicShared>();
    public MusicShared MusicShared => World.Record<MusicShared>();
    public AudioSource MusicPlayer => Music.MusicPlayer!;

    /// <summary>Effect sources by their number: 1 is <c>Effect</c>, 2 is <c>Effect2</c> …</summary>
    public AudioSource Effect(int number) => World.Scene.Find(SoundScene.SoundMusicObjectName)!.Components.OfType<AudioSource>().ElementAt(number - 1);

    /// <summary>
    /// Counts from 1 to match Effect. The query is lazy, so each enumeration looks the sources up
    /// again.
    /// </summary>
    public IEnumerable<AudioSource> EffectSources => Enumerable.Range(1, SoundScene.EffectSourceCount).Select(Effect);

    public void Play(EffectType effect) => Game.Audio.SoundMusic.PlayEffect(World, effect);

    public void Frames(int count) => World.Frames(count);

    public void Seconds(float seconds) => World.Seconds(seconds);

    public void Dispose() => World.Dispose();
}
