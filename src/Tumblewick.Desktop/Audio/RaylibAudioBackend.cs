using Raylib_cs;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Audio;

/// <summary>
/// One Raylib audio stream fed from the platform's mixer on the main thread, so pitch, volume,
/// the master volume and low-pass filters all sound the way the model says.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int SampleRate = 44100;

    /// <summary>Frames per stream buffer: two of them hold about 90 ms, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioStream _stream;
    private readonly AudioMixer _mixer;
    private readonly float[] _mix = new float[BufferFrames];
    private readonly short[] _pcm = new short[BufferFrames];
    private bool _disposed;

    private RaylibAudioBackend(AudioStream stream, AudioListener listener)
    {
        _stream = stream;
        _mixer = new AudioMixer(listener, SampleRate);
    }

    public bool IsAudible => !_disposed;

    /// <summary>Opens the sound device and a stream, or returns null (logged) where there is none.</summary>
    public static RaylibAudioBackend? TryOpen(AudioListener listener, GameLog log, bool verbose)
    {
        try
        {
            InitDevice(verbose);
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Info("audio: no sound device");
                // the one line a player sees about it; the libraries' own lines need --verbose
                Console.Error.WriteLine("Tumblewick: no sound device; playing silently");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(SampleRate, 16, 1);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                log.Info("audio: the sound device refused a stream");
                Raylib.CloseAudioDevice();
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new RaylibAudioBackend(stream, listener);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info($"audio: native audio unavailable ({ex.GetType().Name})");
            return null;
        }
    }

    private static void InitDevice(bool verbose)
    {
        if (verbose)
        {
            Raylib.InitAudioDevice();
            return;
        }
        using var quiet = new QuietStderr();
        Raylib.InitAudioDevice();
    }

    public void Update()
    {
        if (_disposed)
        {
            return;
        }
        // Raylib double-buffers the stream: refill each half it has finished playing, never more
        for (int refill = 0; refill < 2 && Raylib.IsAudioStreamProcessed(_stream); refill++)
        {
            _mixer.Render(_mix);
            AudioMixer.ToPcm16(_mix, _pcm);
            fixed (short* data = _pcm)
            {
                Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
