/*
 * Records one real replay, damages copies of it at random and reports the copies that the game
 * neither refuses in one line nor plays through within limits. Run makes and measures the
 * original, Fuzz spreads the mutants over up to three workers, Mutate picks a layer and an
 * operation, and Try plays the result in a GameHost and names the outcome. Parts holds the
 * header's JSON and the inflated frames, so damage can go in beneath the compression and the
 * digest. The workers share those arrays, so an operation must never write into its input.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Numerics;
using System.Text.RegularExpressions;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Replays;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Bench;

/// <summary>
/// Mutates a real replay many thousand times and plays each mutant headless, the way a stranger's
/// file would be played: bits flipped, parts cut, spliced and repeated, lengths and numbers grown to
/// extremes, in the file, its header's JSON or its inflated frames, with the digest made anew (anyone
/// can). A mutant must be refused in one line or play without an error, a hang or a burst of memory.
/// $TUMBLEWICK_FUZZ_COUNT mutants (default 5000), seed $TUMBLEWICK_FUZZ_SEED (default 1).
/// </summary>
public static partial class ReplayFuzz
{
    /// <summary>
    /// Handed to the recorded session as its quit time, so a longer session makes a larger original
    /// and every mutant slower to play.
    /// </summary>
    private const int SessionSeconds = 60;
    /// <summary>
    /// Wall seconds one mutant may play before it becomes a finding, looked at after each step.
    /// </summary>
    private const double SlowPlaySeconds = 60;

    public static void Run()
    {
        // Only a missing or unreadable value gives 5000. A 0 is taken as it is: the original is
        // still recorded and played, but no mutant is.
        int count = int.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_FUZZ_COUNT"), out int n) ? n : 5000;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_FUZZ_SEED"), out int s) ? s : 1;
        string work = Directory.CreateTempSubdirectory("tumblewick-fuzz-").FullName;
        try
        {
            var original = WithHands(RecordSession(work));
            Console.WriteLine($"original: {original.Length} bytes, the last run of a {SessionSeconds} s autoplay session on a player's tower, seed 1, with a player's fingers, keys and sticks added");
            // The original is played first, under number -1, so its folder m-1 meets no mutant's.
            // No baseline is known yet, so a huge one switches the allocation check off; the
            // division by 64 keeps Try's 20-fold product within a long.
            string first = Try(work, -1, original, long.MaxValue / 64, out string? fault);
            Console.WriteLine($"original {first}{(fault != null ? ": " + fault : "")}");
            var parts = Parts.Of(original);
            // The yardstick for the mutants: Try's allocation limit grows with this figure.
            long baseline = DecodeAllocation(original);
            Console.WriteLine($"original decode allocates {baseline / 1024} KB; header {parts.Json.Length} B, frames {parts.Frames.Length} B inflated");
            Fuzz(work, parts, count, seed, baseline);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void Fuzz(string work, Parts parts, int count, int seed, long baseline)
    {
        // Keys look like "header/cut -> played", so the summary counts each kind of damage with
        // each way it ended.
        var outcomes = new ConcurrentDictionary<string, int>(StringComparer.Ordinal);
        var findings = new ConcurrentQueue<string>();
        var clock = Stopwatch.StartNew();
        int done = 0;
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i =>
        {
            // each mutant has its own random source from the seed and its number: a finding is reproduced alone
            var random = new Random(HashCode.Combine(seed, i));
            var (how, bytes) = Mutate(parts, random);
            string outcome = Try(work, i, bytes, baseline, out string? finding);
            outcomes.AddOrUpdate($"{how} -> {outcome}", 1, (_, c) => c + 1);
            if (finding != null)
            {
                findings.Enqueue($"mutant {i} ({how}): {finding}");
                // at once as well: a mutant that hangs its start would keep the summary from ever printing
                Console.WriteLine($"  finding: mutant {i} ({how}): {finding}");
            }
            // The value Increment returns is this worker's own, so exactly one worker meets each
            // multiple of 500. The done printed below is read again and may have moved on.
            if (Interlocked.Increment(ref done) % 500 == 0)
            {
                Console.WriteLine($"  {done}/{count} in {clock.Elapsed.TotalSeconds:0} s, {findings.Count} findings");
            }
        });
        Console.WriteLine($"{count} mutants, seed {seed}, in {clock.Elapsed.TotalMinutes:0.0} min");
        // Sorting by key puts the outcomes of one layer and operation next to each other.
        foreach (var (key, c) in outcomes.OrderBy(o => o.Key, StringComparer.Ordinal))
        {
            Console.WriteLine($"  {c,6}  {key}");
        }
        Console.WriteLine($"findings: {findings.Count}");
        // The summary stops at 50; each finding was already printed when it came up.
        foreach (var f in findings.Take(50))
        {
            Console.WriteLine($"  {f}");
        }
    }

    /// <summary>
    /// The last run of an autoplay session on a player's tower, as the game keeps it: its header holds
    /// every part a run's start has (profile, seed, clock, the tower's file), so mutants reach them all.
    /// </summary>
    private static byte[] RecordSession(string work)
    {
        string data = Path.Combine(work, "session");
        string tower = Path.Combine(work, "Cross.json");
        // The copy under a new name is written as a separate file and played through PlayTower.
        var cross = Game.Towers.TowerLibrary.Load(Platform.Services.ContentLocator.Find()!).Files["E_Cross"] with { Name = "Cross", Probes = [] };
        File.WriteAllText(tower, Game.Towers.TowerFileReader.Write(cross));
        int exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, Autoplay = true, Seed = 1, SeedGiven = true, QuitAfter = SessionSeconds, DataDir = data, ServerAddress = "http://127.0.0.1:9", PlayTower = tower });
        // The last run is the last file name in ordinal order. Last throws if the session kept no
        // replay.
        string file = Directory.EnumerateFiles(Path.Combine(data, ReplayArchive.FolderName), "*" + ReplayFile.Extension).OrderBy(f => f, StringComparer.Ordinal).Last();
        return exit == 0 ? File.ReadAllBytes(file) : throw new InvalidOperationException($"the session ended with {exit}");
    }

    /// <summary>
    /// The autoplay's fingers are the game's own and not kept, so a headless session's frames are
    /// all quiet: a drag now and then, a held key and a pushed stick make the frames' every part
    /// appear, as a window session's do.
    /// </summary>
    private static byte[] WithHands(byte[] file)
    {
        // The pattern repeats every 90 frames: a drag on 10 to 14, held keys on 40 and 41, a stick
        // on 60. Frame 101, for example, falls on 11, a moved touch at x = 640 + 101 % 7 = 643 and
        // y = 400 - 101 % 5 = 399.
        var read = ReplayFile.Decode(file, "session.twreplay");
        var frames = read.Frames.Select((f, i) => (i % 90) switch
        {
            10 => f with { Touches = [new Touch(0, new Vector2(640, 400), Vector2.Zero, TouchPhase.Began)], TouchesReported = true },
            11 or 12 or 13 => f with { Touches = [new Touch(0, new Vector2(640 + i % 7, 400 - i % 5), new Vector2(1, -1), TouchPhase.Moved)], TouchesReported = true },
            14 => f with { Touches = [new Touch(0, new Vector2(650, 395), Vector2.Zero, TouchPhase.Ended)], TouchesReported = true },
            40 or 41 => f with { Held = [GameActions.Fire, GameActions.DriveLeft] },
            60 => f with { Axes = [(GameActions.Aim, new Vector2(0.25f, -0.5f))] },
            _ => f,
        }).ToList();
        // Encoding again, rather than patching bytes, yields a whole file around the changed
        // frames, with the header as it was read.
        return ReplayFile.Encode(read.Header, frames);
    }

    /// <summary>
    /// Counts bytes allocated, not bytes still held, so a collection in between does not lower the
    /// result. Only the calling thread is counted, as in Try, so the two figures compare.
    /// </summary>
    private static long DecodeAllocation(byte[] bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        ReplayFile.Decode(bytes, "fuzz.twreplay");
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Plays one mutant; returns its outcome's kind and sets <paramref name="finding"/> to what went wrong, if anything.</summary>
    private static string Try(string work, int i, byte[] bytes, long baseline, out string? finding)
    {
        finding = null;
        // One folder per mutant number keeps the parallel workers out of each other's files.
        string folder = Path.Combine(work, $"m{i}");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "m.twreplay");
        File.WriteAllBytes(path, bytes);
        // Taken before the host is built, so the figure covers decoding and everything else the
        // constructor does on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            using var host = new GameHost(new LaunchOptions { Headless = true, ReplayPath = path, DataDir = Path.Combine(folder, "data") });
            long decoded = GC.GetAllocatedBytesForCurrentThread() - before;
            // The limit is 20 times the original's decode plus 64 MB: with a baseline of 2 MB, a
            // start may allocate 104 MB.
            if (decoded > 20 * baseline + (64 << 20))
            {
                finding = $"its start allocated {decoded >> 20} MB (the original's decode: {baseline >> 10} KB)";
            }
            var clock = Stopwatch.StartNew();
            host.StartInput();
            host.World.InputPhase = host.HostInput;
            // A mutant may end either way: the world asks to quit or the replay runs out.
            while (!host.World.QuitRequested && !host.ReplayOver)
            {
                host.World.Step(host.NextDelta(HeadlessRunner.FrameSeconds));
                host.ReloadIfAsked();
                if (clock.Elapsed.TotalSeconds > SlowPlaySeconds)
                {
                    // Here and for errors, ??= keeps an earlier finding, so an oversized start is
                    // not hidden by what followed from it.
                    finding ??= $"still playing after {SlowPlaySeconds} s, frame {host.World.Time.FrameCount}";
                    break;
                }
            }
            // Errors logged during play do not throw, so they have to be counted after the loop.
            if (host.World.ErrorCount > 0)
            {
                finding ??= $"played with {host.World.ErrorCount} errors: {FirstError(Path.Combine(folder, "data"))}";
            }
            return finding == null ? "played" : "FINDING";
        }
        catch (ReplayRefusedException ex)
        {
            // Refusal is a wanted outcome. A message of several lines becomes a finding, yet the
            // mutant is still counted under its refusal.
            if (ex.Message.Contains('\n', StringComparison.Ordinal))
            {
                finding = $"refused in more than one line: {ex.Message}";
            }
            return "refused: " + Reason(ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // File errors count as refusals too, without the one-line check.
            return "refused: " + Reason(ex.Message);
        }
        catch (Exception ex)
        {
            // Any other exception is a finding and replaces an earlier one. Line breaks become
            // spaces so that it stays one line in the list.
            finding = $"threw {ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")}";
            return "FINDING";
        }
        finally
        {
            // The host is disposed on leaving the try block, so it is gone before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string FirstError(string data)
    {
        string log = Path.Combine(data, LogFile.FileName);
        // Reads only as far as the first match. A missing log and a log without an error line give
        // the same answer.
        string? line = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(l => l.Contains("error: ", StringComparison.Ordinal)) : null;
        return line == null ? "(not in the log)" : line[..Math.Min(line.Length, 400)];
    }

    // the reason without the numbers, so outcomes group
    private static string Reason(string message)
    {
        // JSON messages carry paths and positions that differ from mutant to mutant, so they are
        // all folded into one reason.
        if (message.Contains("Path: $", StringComparison.Ordinal) || message.Contains("JSON", StringComparison.Ordinal))
        {
            return "is damaged (the header is not a header's JSON)";
        }
        // A text such as "7200 frames, most 3600" becomes "N frames, most N", so mutants that
        // differ only in their numbers share one line of the summary.
        string reason = Digits().Replace(message.Replace("replay m.twreplay ", "", StringComparison.Ordinal), "N");
        return reason.Length <= 90 ? reason : reason[..90];
    }

    /// <summary>
    /// Takes sign, fraction and exponent together, so 1.5E+20 turns into one N and not several.
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?(E[-+]?\d+)?")]
    private static partial Regex Digits();

    private static (string How, byte[] Bytes) Mutate(Parts parts, Random random)
    {
        // The three layers are equally likely, and so are the five operations. Half of the header
        // mutants then switch to json-value, which makes that one mutant in six overall.
        string layer = random.Next(3) switch { 0 => "file", 1 => "header", _ => "frames" };
        var (op, mutate) = Operations[random.Next(Operations.Length)];
        if (layer == "header" && random.Next(2) == 0)
        {
            (op, mutate) = ("json-value", JsonValue);
        }
        // Header and frame damage goes in before Assemble, so the container around it is built to
        // fit. File damage hits the finished container, its length fields and compressed bytes
        // included.
        byte[] bytes = layer switch
        {
            "file" => mutate(ReplayFile.Assemble(parts.Json, Pack(parts.Frames)), random),
            "header" => ReplayFile.Assemble(mutate(parts.Json, random), Pack(parts.Frames)),
            _ => ReplayFile.Assemble(parts.Json, Pack(mutate(parts.Frames, random))),
        };
        if (layer == "file")
        {
            // an attacker makes the digest anew; the file layer mutates everything before it
            bytes = Redigest(bytes);
        }
        // The label leads the outcome's key and the finding's text, so it has to name both layer
        // and operation.
        return ($"{layer}/{op}", bytes);
    }

    /// <summary>
    /// Each operation gets bytes that other workers may be reading, so it returns a new array, or
    /// the input itself when that is too short to change.
    /// </summary>
    private static readonly (string Name, Func<byte[], Random, byte[]> Apply)[] Operations =
    [
        ("flip", Flip),
        ("cut", Cut),
        ("splice", Splice),
        ("grow", GrowLength),
        ("repeat", Repeat),
    ];

    /// <summary>
    /// Flips one to eight bits in a copy. The same bit can be drawn twice, which puts it back, and
    /// an empty input comes back empty.
    /// </summary>
    private static byte[] Flip(byte[] input, Random random)
    {
        byte[] b = (byte[])input.Clone();
        for (int k = random.Next(1, 9); k > 0 && b.Length > 0; k--)
        {
            b[random.Next(b.Length)] ^= (byte)(1 << random.Next(8));
        }
        return b;
    }

    private static byte[] Cut(byte[] input, Random random)
    {
        if (input.Length < 2)
        {
            return input;
        }
        // Next excludes its upper bound, so 1 to 63 bytes go. At position 95 of 100 it is 1 to 4;
        // at the last byte, Max keeps the range at exactly 1.
        int at = random.Next(input.Length), length = random.Next(1, Math.Max(2, Math.Min(input.Length - at, 64)));
        return [.. input.AsSpan(0, at), .. input.AsSpan(Math.Min(input.Length, at + length))];
    }

    private static byte[] Splice(byte[] input, Random random)
    {
        // Copies up to 256 bytes to another place and removes nothing: "abcd" with from 1, length
        // 2 and to 3 becomes "abcbcd". The input must hold at least one byte.
        int from = random.Next(input.Length), length = random.Next(1, Math.Min(input.Length - from, 256) + 1), to = random.Next(input.Length);
        return [.. input.AsSpan(0, to), .. input.AsSpan(from, length), .. input.AsSpan(to)];
    }

    // four bytes anywhere become a length no real file has
    private static byte[] GrowLength(byte[] input, Random random)
    {
        if (input.Length < 4)
        {
            return input;
        }
        byte[] b = (byte[])input.Clone();
        int[] extremes = [int.MaxValue, int.MinValue, -1, 1 << 30, 0x7fff, 1 << 20, ReplayLimits.MostFrames + 1];
        // The start is at most Length - 4, so the four bytes fit. Little-endian is the order in
        // which Parts.Of reads the file's lengths, so a hit on one of them gives exactly the
        // chosen extreme.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(random.Next(b.Length - 3)), extremes[random.Next(extremes.Length)]);
        return b;
    }

    private static byte[] Repeat(byte[] input, Random random)
    {
        // The copies come on top of the original chunk: "abc" with "b" and times 3 becomes
        // "abbbbc". At most 64 bytes times 4999 are added, about 320 KB. The input must not be
        // empty.
        int from = random.Next(input.Length), length = random.Next(1, Math.Min(input.Length - from, 64) + 1), times = random.Next(2, 5000);
        var chunk = input.AsSpan(from, length).ToArray();
        using var output = new MemoryStream();
        output.Write(input, 0, from);
        for (int k = 0; k < times; k++)
        {
            output.Write(chunk);
        }
        output.Write(input, from, input.Length - from);
        return output.ToArray();
    }

    // a number or text in the header becomes an extreme one
    private static byte[] JsonValue(byte[] json, Random random)
    {
        string text = Encoding.UTF8.GetString(json);
        var tokens = JsonTokens().Matches(text);
        // Without a value to replace, the header goes back unchanged, and the mutant is the plain
        // original.
        if (tokens.Count == 0)
        {
            return json;
        }
        var token = tokens[random.Next(tokens.Count)];
        string[] numbers = ["2147483647", "-2147483648", "1000000000000000", "99999999999999999999", "-1", "1e308", "NaN", "\"lots\"", "null", "\"\"", "0.5"];
        string[] texts = ["\"lots\"", "\"99999999999999999999\"", "\"NaN\"", "\"Infinity\"", "\"-1e39\"", "null", "\"\"", "\"!!!\"", $"\"{new string('x', 100_000)}\"", "\"\\u0000\"", "\"9999-12-31T23:59:59.9999999\""];
        // The pool follows the old value's kind, but each pool also holds null and quoted text, so
        // a number can turn into a string. Everything around the token stays as it was.
        string[] pool = token.Value.StartsWith('"') ? texts : numbers;
        string mutated = text[..token.Index] + pool[random.Next(pool.Length)] + text[(token.Index + token.Length)..];
        return Encoding.UTF8.GetBytes(mutated);
    }

    /// <summary>
    /// Matches a string or number directly after a colon: in {"a":7,"b":[1,2]} only the 7. The
    /// string part steps over escaped quotes, so a value holding one is replaced whole.
    /// </summary>
    [GeneratedRegex(@"(?<=:)(""(?:[^""\\]|\\.)*""|-?\d+(\.\d+)?([eE][-+]?\d+)?)")]
    private static partial Regex JsonTokens();

    private static byte[] Pack(byte[] frames)
    {
        using var packed = new MemoryStream();
        // The inner block ends before ToArray because disposing the GZipStream writes its last
        // data and trailer; without that the packed frames would be cut short. leaveOpen keeps the
        // memory stream usable afterwards.
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zip.Write(frames);
        }
        return packed.ToArray();
    }

    /// <summary>
    /// Overwrites the last 32 bytes, in place, with the SHA-256 of all before them: in 1000 bytes,
    /// the hash of 0 to 967 lands on 968 to 999. After a cut or a splice those 32 bytes may be
    /// something other than the old digest. Anything shorter than 32 bytes is left alone.
    /// </summary>
    private static byte[] Redigest(byte[] bytes)
    {
        if (bytes.Length < 32)
        {
            return bytes;
        }
        System.Security.Cryptography.SHA256.HashData(bytes.AsSpan(0, bytes.Length - 32), bytes.AsSpan(bytes.Length - 32));
        return bytes;
    }

    /// <summary>The header's JSON and the inflated frames of a good file.</summary>
    private sealed record Parts(byte[] Json, byte[] Frames)
    {
        /// <summary>
        /// Expects an intact file and checks nothing itself. Nine bytes are skipped, then come the
        /// JSON's length, the JSON, the body's length and the gzip body. With 200 bytes of JSON,
        /// the length is at 9, the JSON at 13 to 212, the body's length at 213 and the body from
        /// 217.
        /// </summary>
        public static Parts Of(byte[] file)
        {
            int at = 9;
            int jsonLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at));
            byte[] json = file.AsSpan(at + 4, jsonLength).ToArray();
            at += 4 + jsonLength;
            int bodyLength = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at));
            // The stream covers only bodyLength bytes, so whatever follows the body in the file is
            // not fed to the decompressor.
            using var zip = new GZipStream(new MemoryStream(file, at + 4, bodyLength), CompressionMode.Decompress);
            using var frames = new MemoryStream();
            zip.CopyTo(frames);
            return new Parts(json, frames.ToArray());
        }
    }
}
