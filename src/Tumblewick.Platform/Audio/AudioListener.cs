using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Audio;

/// <summary>The world's ears: the master volume, the music's and the effects' volumes, and every audio source that exists.</summary>
public sealed class AudioListener
{
    private readonly List<AudioSource> _sources = [];
    private float _volume = 1f;

    /// <summary>Master volume, 0 … 1; 0 silences everything without stopping it.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    private float _music = 1f, _effects = 1f;

    /// <summary>The music's share, 0 … 1 (sources marked <see cref="AudioSource.IsMusic"/>).</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Every other source's share, 0 … 1.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The listener of <paramref name="world"/>, made on first use.</summary>
    public static AudioListener Of(World world)
    {
        var listener = world.GetService<AudioListener>();
        if (listener == null)
        {
            listener = new AudioListener();
            world.SetService(listener);
        }
        return listener;
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
