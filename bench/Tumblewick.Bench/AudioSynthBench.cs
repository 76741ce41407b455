/*
 * Times the synthesis of the whole sound library and the mixing of several voices, and separately
 * exports the clips for checking by ear and by figures. Run builds the library once cold and then
 * repeatedly warm, and hands the cold one on to MixerCost, so mixing is measured on real clips.
 * WriteWavs stands apart: it builds its own library and judges each clip by its peak and RMS
 * level.
 */
using System.Diagnostics;
using Tumblewick.Game.Audio.Synth;
using Tumblewick.Platform.Audio;

namespace Tumblewick.Bench;

/// <summary>
/// Synthesis of every clip, as start-up does it: the first (cold, with JIT) run and the median of
/// warm runs. And a tool that writes every clip to WAV files with its length and peak.
/// </summary>
internal static class AudioSynthBench
{
    private const int WarmRounds = 10;
    public const string WavFolderVariable = "TUMBLEWICK_WAV_DIR";

    public static void Run()
    {
        var cold = Stopwatch.StartNew();
        // This has to be the first build in the process: an earlier one would already have
        // compiled the synthesis code, and the cold figure would come out as another warm one.
        var library = SoundLibrary.Create();
        double coldMs = cold.Elapsed.TotalMilliseconds;
        var warm = new List<double>();
        for (int i = 0; i < WarmRounds; i++)
        {
            var watch = Stopwatch.StartNew();
            SoundLibrary.Create();
            warm.Add(watch.Elapsed.TotalMilliseconds);
        }
        var clips = library.All.ToList();
        double seconds = clips.Sum(c => c.Length);
        Console.WriteLine($"{clips.Count} clips, {seconds:0.0} s of sound on {Environment.ProcessorCount} cores");
        Console.WriteLine($"cold {coldMs:0.0} ms, warm median {Stats.Median(warm):0.0} ms (p95 {Stats.Percentile(warm, 95):0.0}); it runs beside start-up on other cores and must end well within its 1.0 s");
        MixerCost(library);
    }

    /// <summary>What the desktop backend spends mixing: the music and seven effects at once, one second of sound.</summary>
    private static void MixerCost(SoundLibrary library)
    {
        using var world = new Tumblewick.Platform.Core.World();
        AudioClip[] playing = [library.MenuMusic, library.WheelDriveM, library.DriveIdle, library.FloorMoveUpM, library.StarClaim, library.GoldGainM, library.TankShoot[0], library.TicTocTimeOut];
        foreach (var clip in playing)
        {
            // Looping keeps short effects sounding through all the rounds; without it they would
            // run out and later rounds would mix fewer voices.
            var source = world.CreateObject(clip.Name).AddComponent(new AudioSource { Clip = clip, Loop = true, Pitch = 1.1f });
            source.GameObject.AddComponent<AudioLowPassFilter>();
            source.Play();
        }
        world.Step(1f / 60f);
        var mixer = new AudioMixer(AudioListener.Of(world), 44100);
        var buffer = new float[2048];
        var times = new List<double>();
        for (int round = 0; round < 50; round++)
        {
            var watch = Stopwatch.StartNew();
            // Integer division gives 21 calls a round, which fill 21 x 2048 = 43008 floats.
            for (int i = 0; i < 44100 / buffer.Length; i++)
            {
                mixer.Render(buffer);
            }
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // One second is 1000 ms, so dividing by 10 gives the percentage: 5 ms is 0.5 %.
        Console.WriteLine($"mixing 1 s of {playing.Length} filtered voices at 44.1 kHz: median {Stats.Median(times):0.00} ms ({Stats.Median(times) / 10:0.00} % of one core)");
    }

    public static void WriteWavs()
    {
        string folder = Environment.GetEnvironmentVariable(WavFolderVariable) is { Length: > 0 } set
            ? set
            : Path.Combine(Path.GetTempPath(), "tumblewick-audio");
        Directory.CreateDirectory(folder);
        int problems = 0;
        foreach (var clip in SoundLibrary.Create().All)
        {
            var samples = clip.ToArray();
            // Max and Average throw on an empty array, so an empty clip gets zeros here and is
            // then reported as SILENT.
            float peak = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
            double rms = samples.Length == 0 ? 0 : Math.Sqrt(samples.Average(s => (double)s * s));
            // The peak is tested first, so a clip that goes over 1 reads CLIPS however quiet the
            // rest of it is.
            string verdict = peak > 1f ? "CLIPS" : rms < 0.01 ? "SILENT" : "ok";
            problems += verdict == "ok" ? 0 : 1;
            WavFile.Write(Path.Combine(folder, clip.Name.Replace(' ', '-') + ".wav"), clip);
            Console.WriteLine($"{clip.Name,-26} {clip.Length,6:0.000} s  peak {peak:0.000}  rms {rms:0.000}  {verdict}");
        }
        Console.WriteLine($"written to {folder}; {problems} problem clips");
    }
}
