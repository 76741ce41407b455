using Tumblewick.Desktop.Hosting;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Server.Tests.Proofs;

/// <summary>
/// A real run's replay, recorded once per test process by the game itself playing a short seeded
/// session headless: the first run that finished and is not a daily, with the score it ended with.
/// </summary>
internal sealed record RecordedRun(byte[] Bytes, ReplayFile.Contents Contents)
{
    private static readonly Lazy<RecordedRun> First = new(Record);

    public static RecordedRun Get() => First.Value;

    public int Score => Contents.Header.Score;

    /// <summary>The same replay with another header or other frames, whole again (its digest renewed).</summary>
    public byte[] With(Func<ReplayHeader, ReplayHeader>? header = null, Func<IReadOnlyList<InputFrame>, IReadOnlyList<InputFrame>>? frames = null) =>
        ReplayFile.Encode(header?.Invoke(Contents.Header) ?? Contents.Header, frames?.Invoke(Contents.Frames) ?? Contents.Frames);

    private static RecordedRun Record()
    {
        string folder = Directory.CreateTempSubdirectory("tumblewick-proof-session-").FullName;
        try
        {
            HeadlessRunner.Run(CommandLine.Parse(["--headless", "--autoplay", "--seed", "3", "--quit-after", "80", "--data-dir", folder]));
            var files = Directory.GetFiles(Path.Combine(folder, "replays"), "*" + ReplayFile.Extension).Order(StringComparer.Ordinal).ToList();
            // every file but the last was kept when the next run began, so its run has finished
            foreach (var file in files.SkipLast(1))
            {
                byte[] bytes = File.ReadAllBytes(file);
                var contents = ReplayFile.Decode(bytes, file);
                if (!contents.Header.Daily && contents.Header.Score > 0)
                {
                    return new RecordedRun(bytes, contents);
                }
            }
            throw new InvalidOperationException($"the recorded session kept no finished run: {string.Join(", ", files.Select(Path.GetFileName))}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
