/*
 * Feeds broken, oversized and misleading towers to the two ways in, PlayerTowerRules.ReadFile and
 * TowerCode.Decode, and checks that both refuse with a TowerFileException. One table of JSON texts
 * serves both, and AssertOneLine holds the messages to the same form. The remaining tests cover
 * the code itself: wrapping, a missing or empty body, a changed character and data that unpacks
 * too large.
 */
using System.Text;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>
/// A tower from outside (a file, a share code) is refused in one short line whatever it holds, as a
/// file and as a code alike, and a code survives being sent.
/// </summary>
public sealed class HostileTowerTests
{
    private const string Piece = """{"Position":[0,0.5,0],"Size":[1,1,1]}""";

    private static string Tower(string pieces, string extra = "") => $$"""{"Name":"T","Pieces":[{{pieces}}]{{extra}}}""";

    private static string Pieces(int n) => string.Join(",", Enumerable.Repeat(Piece, n));

    /// <summary>
    /// Each row pairs a JSON text with words its refusal must contain, so a tower refused for the
    /// wrong reason fails too. 1e39 is beyond a float's range of about 3.4e38. 129 pieces are
    /// refused by count, while 3000, over 110 kB of text, are refused by size before being counted.
    /// The 60-deep brackets are small enough to reach the parser and fail there.
    /// </summary>
    public static TheoryData<string, string> Hostile() => new()
    {
        { Tower("""{"Position":[NaN,0,0]}"""), "Position" },
        { Tower("""{"Position":["NaN",0,0]}"""), "Position" },
        { Tower("""{"Position":[1e39,0,0]}"""), "Position" },
        { Tower(Pieces(129)), "129 pieces" },
        { Tower(Pieces(3000)), "bytes" },
        { Tower(Piece, ""","Cows":[""" + string.Join(",", Enumerable.Repeat("{}", 5000)) + "]"), "5000 cows" },
        { new string('[', 100_000) + new string(']', 100_000), "bytes" },
        { Tower(Piece, ""","Cows":[{"Position":""" + new string('[', 60) + new string(']', 60) + "}]"), "Position" },
        { new string('[', 60) + new string(']', 60), "Path: $" },
        { Tower("""{"Position":[30,0.5,0]}"""), "off the plate" },
        { Tower("""{"Size":[1,50,1]}"""), "size is above" },
        { Tower(Piece, ""","Tag":"Fill","Collider":{}"""), "pieces and cows only" },
        { """{"Name":"../../x","Pieces":[{}]}""", "a tower's name" },
        { "null", "holds no tower" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_file_is_refused_in_one_line(string json, string says)
    {
        string path = Path.Combine(Path.GetTempPath(), $"hostile-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            var refused = Assert.Throws<TowerFileException>(() => PlayerTowerRules.ReadFile(path));
            AssertOneLine(refused, path, says);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_code_is_refused_in_one_line(string json, string says)
    {
        // Pack wraps raw bytes without checking them as a tower, which lets the bad JSON get as
        // far as Decode.
        var refused = Assert.Throws<TowerFileException>(() => TowerCode.Decode(TowerCode.Pack(Encoding.UTF8.GetBytes(json))));
        // a code too long to send is refused before it is unpacked
        AssertOneLine(refused, TowerCode.Source, refused.Message.Contains("characters") ? "characters" : says);
    }

    private static void AssertOneLine(TowerFileException refused, string source, string says)
    {
        Assert.StartsWith(source + ":", refused.Message);
        Assert.Contains(says, refused.Message, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain('\n', refused.Message);
        // The source is left out of the limit, because a temporary path's length differs between
        // machines.
        Assert.True(refused.Message.Length < 400 + source.Length, refused.Message);
    }

    [Fact]
    public void A_code_round_trips_through_a_chat_that_wraps_it()
    {
        var gate = WorkshopTowers.Gate();
        string code = TowerCode.Encode(gate);
        // Line breaks and indents every 40 characters stand for what a chat does to a long
        // message; Decode has to drop them.
        string wrapped = string.Join("\n  ", code.Chunk(40).Select(c => new string(c)));

        var back = TowerCode.Decode(wrapped);

        Assert.StartsWith(TowerCode.Prefix, code);
        Assert.Equal(TowerCode.Encode(back), code);
        Assert.Equal(gate.Pieces.Select(p => p.Position[0]), back.Pieces.Select(p => p.Position[0]));
    }

    /// <summary>
    /// The three rows fail at successive steps: no prefix, nothing after the prefix, and characters
    /// outside the code's alphabet.
    /// </summary>
    [Theory]
    [InlineData("not a code", "starts with")]
    [InlineData("TW1-", "cut short")]
    [InlineData("TW1-@@@@", "characters no tower code has")]
    public void A_code_that_is_no_code_is_refused(string code, string says) =>
        Assert.Contains(says, Assert.Throws<TowerFileException>(() => TowerCode.Decode(code)).Message);

    [Fact]
    public void A_code_changed_in_one_character_fails_its_checksum_or_its_unpacking()
    {
        string code = TowerCode.Encode(WorkshopTowers.Gate());
        int at = code.Length / 2;
        // Swaps the middle character for A, or for B where it is already A, so the code always
        // really changes.
        string changed = code[..at] + (code[at] == 'A' ? 'B' : 'A') + code[(at + 1)..];

        var refused = Assert.Throws<TowerFileException>(() => TowerCode.Decode(changed));
        Assert.Matches("checksum|damaged", refused.Message);
    }

    [Fact]
    public void A_small_code_that_unpacks_past_the_cap_is_refused_unpacked_no_further()
    {
        // Ten mebibytes of one repeated byte pack very small. The length check below shows that
        // the code is short enough to send, so only the cap on unpacked size can refuse it.
        string code = TowerCode.Pack(new byte[10 * 1024 * 1024]);

        Assert.True(code.Length < TowerCode.MostLength);
        Assert.Contains("unpacks to more", Assert.Throws<TowerFileException>(() => TowerCode.Decode(code)).Message);
    }
}
