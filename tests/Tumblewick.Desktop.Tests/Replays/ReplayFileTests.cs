/*
 * Tests the replay format from both sides: what Encode writes must come back from Decode
 * unchanged, and Read must refuse a file that is damaged, foreign, or recorded with another game
 * version or other content. The refusal cases start from one good recording and spoil it, then
 * compare the whole message, so changing its wording means changing it here as well.
 */
using System.Numerics;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Desktop.Tests.Replays;

public class ReplayFileTests
{
    /// <summary>
    /// Read is given this version and digest as those of the running game; a header that differs in
    /// either is refused.
    /// </summary>
    private const string Version = "v1.4";
    private const string Digest = "0123456789abcdef";

    private static readonly ReplayHeader Header = new() { GameVersion = Version, ContentDigest = Digest, Seed = 9, ClockStart = "2026-05-01T09:00:00.0000000", RunNumber = 2 };

    /// <summary>
    /// The three frames cover an idle frame, one with a touch, a held action and an axis, and a
    /// paused one with another step and window size.
    /// </summary>
    private static readonly InputFrame[] Frames =
    [
        new(1f / 60f, 1280, 720, [], [], []),
        new(1f / 60f, 1280, 720, [new Touch(0, new Vector2(300, 200), Vector2.Zero, TouchPhase.Began)], [GameActions.Fire], [(GameActions.Aim, new Vector2(0.5f, -1f))], TouchesReported: true),
        new(0.021f, 1024, 600, [], [], [], Paused: true, TouchesReported: true),
    ];

    [Fact]
    public void A_written_replay_reads_back_frame_for_frame()
    {
        var read = ReplayFile.Decode(ReplayFile.Encode(Header, Frames), "a.twreplay");
        Assert.Equal(Header.Seed, read.Header.Seed);
        Assert.Equal(Header.RunNumber, read.Header.RunNumber);
        Assert.Equal(Frames.Length, read.Frames.Count);
        for (int i = 0; i < Frames.Length; i++)
        {
            var (a, b) = (Frames[i], read.Frames[i]);
            // The step time is compared exactly, with no tolerance, so the format must keep each
            // bit of the float.
            Assert.Equal((a.Delta, a.Width, a.Height, a.Paused, a.TouchesReported), (b.Delta, b.Width, b.Height, b.Paused, b.TouchesReported));
            // Collections get asserts of their own because Assert.Equal compares them element by
            // element.
            Assert.Equal(a.Touches, b.Touches);
            Assert.Equal(a.Held, b.Held);
            Assert.Equal(a.Axes, b.Axes);
        }
    }

    /// <summary>
    /// Each case holds a name, a way to spoil the good bytes and the expected message. The last two
    /// ignore the bytes and encode a new, undamaged file with one header field changed, so that the
    /// refusal comes from that field and not from damage.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refusals => new()
    {
        { "cut short", bytes => bytes[..(bytes.Length / 2)], "replay r.twreplay is damaged (cut short or changed) and is not played" },
        { "one byte changed", bytes => { var b = (byte[])bytes.Clone(); b[40] ^= 1; return b; }, "replay r.twreplay is damaged (cut short or changed) and is not played" },
        { "not a replay", _ => "hello"u8.ToArray(), "r.twreplay is not a Tumblewick replay" },
        { "other content", _ => ReplayFile.Encode(Header with { ContentDigest = "fedcba9876543210" }, Frames),
            "replay r.twreplay was recorded with other content (towers, settings or texts changed since), which would play it differently" },
        { "other version", _ => ReplayFile.Encode(Header with { GameVersion = "v1.3" }, Frames),
            "replay r.twreplay was recorded by Tumblewick v1.3; this is v1.4, which would play it differently" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_replay_that_would_not_play_the_same_is_refused_in_one_line(string why, Func<byte[], byte[]> spoil, string line)
    {
        string folder = Directory.CreateTempSubdirectory("tumblewick-replay-").FullName;
        try
        {
            string path = Path.Combine(folder, "r.twreplay");
            File.WriteAllBytes(path, spoil(ReplayFile.Encode(Header, Frames)));
            var refused = Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(path, Version, Digest));
            // Assert.True is used so that a failure names the case and shows the message that came
            // instead.
            Assert.True(line == refused.Message, $"{why}: {refused.Message}");
        }
        finally
        {
            // Runs after a failed assert as well, so no folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
