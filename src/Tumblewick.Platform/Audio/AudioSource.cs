using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Audio;

/// <summary>
/// Plays one clip at a time. The play position runs on unscaled time (sound carries on through a
/// pause screen) at the speed of <see cref="Pitch"/>, so tests can follow playback without a device;
/// the host's mixer renders what the sources say.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _time;
    private bool _playing;

    public AudioSource() => IdleInUpdate = true;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip != value)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>0 … 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, which also shifts the pitch; negative values play forwards at the same speed.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Mixed at the music's volume rather than the effects'.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Starts playing when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying
    {
        get => _playing;
        private set
        {
            _playing = value;
            // a source that is not playing has nothing to advance: the frame leaves it out (most sources, most of the time)
            IdleInUpdate = !value;
        }
    }

    /// <summary>Play position in seconds; setting it seeks.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _clip == null ? 0f : Math.Clamp(value, 0f, _clip.Length);
            StartSerial++;
        }
    }

    /// <summary>Goes up on every play and seek, so the mixer knows to jump to <see cref="Time"/>.</summary>
    public int StartSerial { get; private set; }

    internal MixerVoice Voice { get; } = new();

    public void Play() => PlayFrom(0f);

    /// <summary>Plays from <paramref name="seconds"/>; a source already playing restarts there.</summary>
    public void PlayFrom(float seconds)
    {
        if (_clip == null)
        {
            return;
        }
        Time = seconds;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        _time = 0f;
    }

    /// <summary>Moves the play position on by <paramref name="seconds"/> of real time.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPlaying || _clip == null)
        {
            return;
        }
        float length = _clip.Length;
        _time += seconds * Math.Abs(Pitch);
        if (_time < length)
        {
            return;
        }
        if (Loop && length > 0f)
        {
            _time %= length;
        }
        else
        {
            Stop();
        }
    }

    protected internal override void Awake() => AudioListener.Of(World).Add(this);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update() => Advance(World.Time.UnscaledDeltaTime);

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => AudioListener.Of(World).Remove(this);
}
