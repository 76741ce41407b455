/*
 * Builds replay files by hand and checks that each is refused for the expected reason. Json and
 * Packed make the header and the frames, and ReplayFile.Assemble joins them; WithLengths and
 * OfFormat then alter fields outside those two parts and call Redigest, so the digest still
 * matches. The main theory hands the bytes to ReplayFile.Decode and also limits what it allocates.
 * The other tests enter elsewhere: ReplayStartCheck judges a header alone, a real game process is
 * given a late clock, ReplayPrefs reads stored values, and ReplayArchive takes a snapshot of a
 * profile.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Tumblewick.Desktop.Replays;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Desktop.Tests.Replays;

/// <summary>
/// Files made by hand the way an attacker would, with a good digest: each is refused in one line
/// before play, quickly and without taking memory its size does not explain.
/// </summary>
public class CraftedReplayTests
{
    /// <summary>
    /// The good header that the cases vary through with-expressions, one or two properties at a
    /// time. What is not set here keeps its default, which is why a case that sets only Width to 0
    /// is refused as a screen of 0x720.
    /// </summary>
    private static readonly ReplayHeader Header = new() { GameVersion = "v1", ContentDigest = "d", ClockStart = "2026-05-01T09:00:00.0000000" };

    // frame flags as the file spells them
    private const byte NewDelta = 1, NewSize = 2, HasTouches = 4, HasHeld = 8;

    private static byte[] Json(ReplayHeader header) => JsonSerializer.SerializeToUtf8Bytes(header);

    /// <summary>
    /// Compresses whatever the callback writes, with no check of its own, so a case can put any
    /// count, flag or number in the frames.
    /// </summary>
    private static byte[] Packed(Action<BinaryWriter> write)
    {
        using var packed = new MemoryStream();
        // Both the writer and the gzip stream must be disposed before ToArray is called:
        // GZipStream writes its last block and trailer only when it closes, and without them the
        // data would be cut short.
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        using (var writer = new BinaryWriter(zip, Encoding.UTF8))
        {
            write(writer);
        }
        return packed.ToArray();
    }

    /// <summary>A first frame of 1/60 s on a 1280x720 screen, then <paramref name="more"/> for the rest.</summary>
    private static byte[] Frames(int count, Action<BinaryWriter>? more = null) => Packed(w =>
    {
        // The count is written as asked, whatever follows. A caller that passes 2 writes the
        // second frame through the callback, while one that passes 1 and still writes more leaves
        // data after the last frame.
        w.Write(count);
        // The flag byte comes first and says which fields follow: here 1 | 2 = 3, so the seconds
        // come next and then the width and height.
        w.Write((byte)(NewDelta | NewSize));
        w.Write(1f / 60f);
        w.Write(1280);
        w.Write(720);
        more?.Invoke(w);
    });

    /// <summary>
    /// A second frame that sets only HasTouches, so no seconds or size stand before the touch. One
    /// finger follows, with x and y from the caller and zero in the other fields, so the position
    /// is the only thing that differs between its cases.
    /// </summary>
    private static byte[] OneTouchAt(float x, float y) => Frames(2, w =>
    {
        w.Write(HasTouches);
        w.Write((byte)1);
        w.Write(0);
        w.Write(x);
        w.Write(y);
        w.Write(0f);
        w.Write(0f);
        w.Write((byte)0);
    });

    /// <summary>
    /// Lays the file out again with length fields that may be false, while the header and frames
    /// themselves stay whole. The order is nine leading bytes, header length, header, body length,
    /// body, digest. Each case passes one true length, so only the other can be the reason for the
    /// refusal.
    /// </summary>
    private static byte[] WithLengths(int headerLength, int bodyLength)
    {
        byte[] file = ReplayFile.Assemble(Json(Header), Frames(1));
        using var output = new MemoryStream();
        using var writer = new BinaryWriter(output);
        // These nine bytes come from a good file and end with the format number at index 8, the
        // byte OfFormat changes.
        writer.Write(file.AsSpan(0, 9));
        writer.Write(headerLength);
        writer.Write(Json(Header));
        writer.Write(bodyLength);
        writer.Write(Frames(1));
        writer.Flush();
        // The 32 zero bytes only make room for the digest; Redigest overwrites them.
        return Redigest([.. output.ToArray(), .. new byte[32]]);
    }

    /// <summary>
    /// Computes SHA-256 over all but the last 32 bytes and stores it in those 32. It changes the
    /// array in place and returns the same one, so it must come after every other change to the
    /// bytes; the array must hold at least 32.
    /// </summary>
    private static byte[] Redigest(byte[] bytes)
    {
        System.Security.Cryptography.SHA256.HashData(bytes.AsSpan(0, bytes.Length - 32), bytes.AsSpan(bytes.Length - 32));
        return bytes;
    }

    /// <summary>
    /// Only the text, the bytes and the frame differ between cases; left alone, the answer is empty
    /// and belongs to frame 0, which a file of one frame does have.
    /// </summary>
    private static WebAnswer Answer(string text = "", string bytes = "", long frame = 0) => new(0, frame, false, "", text, bytes, -1);

    /// <summary>
    /// Each row holds a description, a function that builds the file, and a piece of the expected
    /// message. Several files claim far more than they carry: the name of 1 &lt;&lt; 30 =
    /// 1073741824 bytes is only a length, five bytes in the 7-bit encoding, with no text after it.
    /// Others really are too big, such as the answer of 5 &lt;&lt; 20 = 5242880 characters against
    /// a limit of 2097152.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Crafted => new()
    {
        { "a frame count of 2^31-1 over 2 MB of zeros (a gzip bomb)", () => ReplayFile.Assemble(Json(Header), Packed(w => { w.Write(int.MaxValue); w.Write(new byte[2 << 20]); })), "a frame count of 2147483647" },
        { "zeros after the last frame", () => ReplayFile.Assemble(Json(Header), Frames(1, w => w.Write(new byte[1 << 20]))), "data after the last frame" },
        { "a negative frame count", () => ReplayFile.Assemble(Json(Header), Frames(-1)), "a frame count of -1" },
        { "a header length of int.MaxValue", () => WithLengths(int.MaxValue, Frames(1).Length), "the header claim 2147483647 bytes" },
        { "a negative header length", () => WithLengths(-5, Frames(1).Length), "the header claim -5 bytes" },
        { "a body length of int.MaxValue", () => WithLengths(Json(Header).Length, int.MaxValue), "the frames claim 2147483647 bytes" },
        { "a negative body length", () => WithLengths(Json(Header).Length, -1), "the frames claim -1 bytes" },
        { "a lead-in of 10^15 frames", () => ReplayFile.Assemble(Json(Header with { LeadFrames = 1_000_000_000_000_000 }), Frames(1)), "a lead-in of 1000000000000000 frames" },
        { "a run that starts after the last frame", () => ReplayFile.Assemble(Json(Header with { RunStartFrame = 5 }), Frames(1)), "a run that starts in frame 5 of 1" },
        { "a screen of 0 pixels", () => ReplayFile.Assemble(Json(Header with { Width = 0 }), Frames(1)), "a screen of 0x720" },
        { "a web answer whose bytes are not base64", () => ReplayFile.Assemble(Json(Header with { Web = [Answer(bytes: "not base64!")] }), Frames(1)), "its bytes are not base64" },
        { "a 5 MB web answer", () => ReplayFile.Assemble(Json(Header with { Web = [Answer(text: new string('x', 5 << 20))] }), Frames(1)), "an answer of 5242880 bytes (at most 2097152)" },
        { "a web answer after the session", () => ReplayFile.Assemble(Json(Header with { Web = [Answer(frame: 9)] }), Frames(1)), "in frame 9 (after frame 0, of 1)" },
        { "a header without its lists", () => ReplayFile.Assemble("""{"GameVersion":"v1","ContentDigest":"d","Prefs":null}"""u8, Frames(1)), "Prefs" },
        { "a stored key with a line break", () => ReplayFile.Assemble(Json(Header with { Prefs = [new StoredPref("K\nerror: forged", "int", "x")] }), Frames(1)), "a stored preference whose key holds a control character" },
        { "a NaN touch position", () => ReplayFile.Assemble(Json(Header), OneTouchAt(float.NaN, 3)), "a position or push of (NaN, 3)" },
        { "an infinite touch position", () => ReplayFile.Assemble(Json(Header), OneTouchAt(1, float.PositiveInfinity)), "a position or push of (1, Infinity)" },
        { "a frame of NaN seconds", () => ReplayFile.Assemble(Json(Header), Frames(2, w => { w.Write(NewDelta); w.Write(float.NaN); })), "frame 1 lasts NaN s" },
        { "a frame of an hour", () => ReplayFile.Assemble(Json(Header), Frames(2, w => { w.Write(NewDelta); w.Write(3600f); })), "frame 1 lasts 3600 s" },
        { "a held action's name of 1 GB", () => ReplayFile.Assemble(Json(Header), Frames(2, w => { w.Write(HasHeld); w.Write((byte)1); w.Write7BitEncodedInt(1 << 30); })), "a name of 1073741824 bytes" },
        { "200 fingers in a frame", () => ReplayFile.Assemble(Json(Header), Frames(2, w => { w.Write(HasTouches); w.Write((byte)200); })), "200 fingers in one frame" },
        { "a run started in no known way", () => ReplayFile.Assemble(Json(Header with { StartRun = "cheat" }), Frames(1)), "a run started in a way the game has not" },
        { "a tower of 1 MB", () => ReplayFile.Assemble(Json(Header with { Tower = new string(' ', 1 << 20) }), Frames(1)), "a tower of 1048576 characters (at most 98304)" },
        { "a tower name of 1000 characters", () => ReplayFile.Assemble(Json(Header with { Tower = "{}", TowerName = new string('a', 1000) }), Frames(1)), "a tower name longer" },
        { "a daily on a player's tower", () => ReplayFile.Assemble(Json(Header with { StartRun = ReplayHeader.DailyRun, Tower = "{}" }), Frames(1)), "a daily run on a player's tower" },
        { "a session of minus one runs", () => ReplayFile.Assemble(Json(Header with { AutoplayState = new ReplayAutoplay(RunsBegun: -1) }), Frames(1)), "a session of -1 runs" },
        { "a file of a whole session, from before", () => OfFormat(1), "holds a whole session (format 1, from an earlier build)" },
    };

    private static byte[] OfFormat(byte format)
    {
        byte[] file = ReplayFile.Assemble(Json(Header), Frames(1));
        // The digest covers this byte too, so it has to be computed again after the change.
        file[8] = format;
        return Redigest(file);
    }

    /// <summary>What a run starts from is judged by the game's own rules before its world is built.</summary>
    public static TheoryData<string, Func<ReplayHeader, ReplayHeader>, string> BadStarts => new()
    {
        { "an upgrade past the shop's top", h => h with { Prefs = [new StoredPref(Game.Profile.ProfileKeys.CashCowUpgradeLevel, "int", "99")] }, "the replay's profile is outside the game's ranges" },
        { "a tower that is not JSON", h => h with { Tower = "not a tower", TowerName = "T" }, "the replay's tower:" },
        { "a tower off the pit's plate", h => h with { Tower = """{"Name":"T","Pieces":[{"Position":[99,0,0]}]}""", TowerName = "T" }, "the replay's tower:" },
        { "a tower name with a line break", h => h with { Tower = "{}", TowerName = "T\nerror: forged" }, "a name with a control character" },
        { "a tower name without its tower", h => h with { TowerName = "T" }, "names a tower it does not hold" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_run_start_outside_the_games_rules_is_refused(string why, Func<ReplayHeader, ReplayHeader> change, string reason)
    {
        // Only the header is judged here; no file is assembled or decoded.
        string? problem = ReplayStartCheck.Problem(change(Header));
        // Comparing with true makes a null problem, meaning nothing was refused, fail with the
        // case's description instead of throwing.
        Assert.True(problem?.Contains(reason, StringComparison.Ordinal) == true, $"{why}: {problem}");
        // The name with a line break in it must not put a second line, made to look like an error,
        // into the message.
        Assert.DoesNotContain('\n', problem!);
    }

    [Theory]
    [MemberData(nameof(Crafted))]
    public void A_crafted_replay_is_refused_in_one_line_before_play(string why, Func<byte[]> craft, string reason)
    {
        // The file is built before the first reading of the counter, so the large arrays some
        // cases need are not charged to the decoder.
        byte[] file = craft();
        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it; work the decoder did on another thread would not be seen either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayFile.Decode(file, "c.twreplay"));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(refused.Message.Contains(reason, StringComparison.Ordinal), $"{why}: {refused.Message}");
        Assert.DoesNotContain('\n', refused.Message);
        // the file itself and a bounded read of it, never what the file claims
        Assert.True(allocated < 4 * file.Length + (16 << 20), $"{why}: {allocated >> 20} MB for a {file.Length >> 10} KB file");
    }

    [Fact]
    public void A_clock_near_the_end_of_the_calendar_is_refused_by_the_game()
    {
        using var folder = new Tests.Preferences.TempFolder().Created();
        // Version and content digest are those of the running build, so neither can be the cause
        // of the refusal. The clock start is a valid DateTime, less than a second before
        // DateTime.MaxValue.
        var header = Header with { GameVersion = Desktop.Hosting.GameVersion.Text, ContentDigest = ContentDigest.Of(Platform.Services.ContentLocator.Find()), ClockStart = "9999-12-31T23:59:59.0000000" };
        var file = ReplayFile.Encode(header, [new(1f / 60f, 1280, 720, [], [], [])]);
        string path = folder.File("late.twreplay");
        File.WriteAllBytes(path, file);
        var (code, output, errors) = Tests.Hosting.GameProcess.Run("--headless", "--replay", path, "--data-dir", folder.File("data"));
        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.Equal("Tumblewick: replay has an unreadable clock start '9999-12-31T23:59:59.0000000'", errors.Trim());
    }

    /// <summary>
    /// A null expectation means the value is left out and logged. 1e39 is past the largest float,
    /// about 3.4e38, and the long row of nines does not fit even a 64-bit integer.
    /// </summary>
    public static TheoryData<string, string, string, PrefEntry?> StoredValues => new()
    {
        { "a number that is words", "int", "lots", null },
        { "a number past an int", "int", "99999999999999999999", null },
        { "a float past a float", "float", "1e39", null },
        { "a kind the store has not", "blob", "x", null },
        { "a good int", "int", "-7", PrefEntry.Int("K", -7) },
        { "a float the store keeps as NaN", "float", "NaN", PrefEntry.Float("K", float.NaN) },
        { "a text", "string", "lots", PrefEntry.String("K", "lots") },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_replays_stored_values_read_as_the_profile_reads_its_store(string why, string kind, string value, PrefEntry? expected)
    {
        var lines = new List<string>();
        var read = ReplayPrefs.Read([new StoredPref("K", kind, value)], lines.Add);
        if (expected is { } entry)
        {
            // The NaN row relies on PrefEntry equality treating NaN as equal to itself, as
            // float.Equals does and the == operator does not.
            Assert.True(read.SequenceEqual([entry]), why);
            Assert.Empty(lines);
        }
        else
        {
            Assert.Empty(read);
            // One line per dropped value, naming the key and the kind but not repeating the value.
            Assert.Equal($"replay: preference 'K' of kind '{kind}' holds an unreadable value; left out, so it reads as never stored", Assert.Single(lines));
        }
    }

    [Fact]
    public void A_kept_replay_holds_the_profile_but_not_the_players_secret()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("MEID", "ABCDEFGHJKLMNPQR");
        prefs.SetString(Game.Online.PlayerSecret.Key, "ABCDEFGHJKLMNPQRSTUVWXYZ23456789");
        // The whole list of keys is compared, so the test fails if the secret is kept and also if
        // the player's id is lost.
        Assert.Equal(["MEID"], ReplayArchive.Snapshot(prefs).Select(p => p.Key));
    }
}
