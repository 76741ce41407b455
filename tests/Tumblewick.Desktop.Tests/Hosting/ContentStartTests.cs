/*
 * Runs the built game as a child process on a private copy of the content, with chosen files
 * damaged, and reads the exit code and the lines it prints. CopyContent makes the copy inside a
 * temporary folder and GameProcess.RunWith points the game at it, so the build's own content stays
 * whole. A normal headless start reports on standard error, while --check-content reports on
 * standard output and ends with a summary line.
 */
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>
/// Content is checked before the game starts: a broken required file (settings, missions, the
/// English texts) stops it in one line with exit 1; a broken tower or other-language file is left
/// out with one line and the game plays on. --check-content lists every fault.
/// </summary>
public sealed class ContentStartTests
{
    /// <summary>
    /// Opens a JSON object but goes on with a bare word where a quoted name must stand, so a JSON
    /// parser fails on it whatever the file should hold.
    /// </summary>
    private const string Broken = "{ this is not json";

    /// <summary>
    /// Exit 1 marks a file the game cannot start without, and exit 0 one it leaves out. The German
    /// texts are optional while the English ones are required.
    /// </summary>
    [Theory]
    [InlineData("settings/prices.json", 1, "prices.json: ")]
    [InlineData("settings/vehicles.json", 1, "vehicles.json: ")]
    [InlineData("missions/league2.json", 1, "league2.json: not valid JSON")]
    [InlineData("localisation/en.json", 1, "en.json: ")]
    [InlineData("localisation/de.json", 0, "skipped ")]
    [InlineData("towers/easy/E_Cross.json", 0, "skipped ")]
    public void A_broken_file_stops_the_start_or_is_left_out_in_one_line(string file, int exit, string says)
    {
        using var folder = new TempFolder().Created();
        string content = CopyContent(folder);
        File.WriteAllText(Path.Combine(content, file), Broken);

        // The runs that survive the broken file need --quit-after to end. The data folder sits
        // beside the content copy, so neither disturbs the other.
        var (code, _, errors) = GameProcess.RunWith(content, "--headless", "--quit-after", "1", "--data-dir", folder.File("data"));

        Assert.Equal(exit, code);
        string line = Assert.Single(errors.TrimEnd().Split('\n'));
        // Cuts the file's folder out of the line so the table can hold short texts: "Tumblewick:
        // <content>/settings/prices.json: ..." is compared as "Tumblewick: prices.json: ...".
        Assert.StartsWith("Tumblewick: " + says, line.Replace(Path.Combine(content, Path.GetDirectoryName(file)!) + Path.DirectorySeparatorChar, ""));
        // The "skipped " cases do not name a file in the table, so this ties the line to the file
        // that was broken.
        Assert.Contains(Path.GetFileName(file), line, StringComparison.Ordinal);
    }

    // content that reads but would make the game unplayable
    [Theory]
    [InlineData("settings/aim.json", "{ \"DragDegreesPer100Pixels\": \"fast\" }", "error: ", "aim.json")]
    [InlineData("settings/aim.json", "{ \"DragDegreesPer100Pixels\": 1e308 }", "error: ", "DragDegreesPer100Pixels must be at most 1000")]
    [InlineData("towers/hard/H_Fortress.json", "", "skipped: ", "129 pieces, more than the 128 a module may have")]
    public void Check_content_refuses_what_would_make_the_game_unplayable(string file, string text, string kind, string says)
    {
        using var folder = new TempFolder().Created();
        string content = CopyContent(folder);
        string path = Path.Combine(content, file);
        // An empty text means the shipped tower is kept but padded to 129 pieces, one over the
        // limit of 128. It stays valid JSON, so only the count can be at fault.
        File.WriteAllText(path, text.Length > 0 ? text : WithPieces(File.ReadAllText(path), 129));

        var (code, output, _) = GameProcess.RunWith(content, "--check-content");

        // A check exits 1 even for a tower that would only be skipped, where a normal start plays
        // on and exits 0.
        Assert.Equal(1, code);
        // The summary line is set aside, and exactly one fault must remain, so a single bad file
        // may not be reported twice.
        string line = Assert.Single(output.TrimEnd().Split('\n'), l => !l.StartsWith("content:", StringComparison.Ordinal));
        Assert.StartsWith(kind, line, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(file), line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Repeats the tower's first piece until there are count of them. The tower needs at least one
    /// piece to copy, and one that already has count or more is returned with its pieces unchanged.
    /// </summary>
    private static string WithPieces(string tower, int count)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(tower)!;
        var pieces = node["Pieces"]!.AsArray();
        string first = pieces[0]!.ToJsonString();
        while (pieces.Count < count)
        {
            // Parsed anew each time because a JsonNode can have only one parent; adding the same
            // node twice would throw.
            pieces.Add(System.Text.Json.Nodes.JsonNode.Parse(first));
        }
        return node.ToJsonString();
    }

    [Fact]
    public void Check_content_lists_every_fault_and_exits_1_or_0_when_there_is_none()
    {
        using var folder = new TempFolder().Created();
        string content = CopyContent(folder);
        // The untouched copy must pass first, so the faults counted below can come only from the
        // three files written next.
        Assert.Equal(0, GameProcess.RunWith(content, "--check-content").Code);

        File.WriteAllText(Path.Combine(content, "settings", "pricing.json"), Broken);
        // GetFiles returns the path with its folder, and Path.Combine drops whatever stands before
        // a rooted path, so with a rooted content folder the result is the found file itself.
        // Which tower comes first is not fixed, so the check below looks only for "hard".
        File.WriteAllText(Path.Combine(content, "towers", "hard", Directory.GetFiles(Path.Combine(content, "towers", "hard"))[0]), Broken);
        File.WriteAllText(Path.Combine(content, "localisation", "fr.json"), Broken);
        var (code, output, errors) = GameProcess.RunWith(content, "--check-content");

        Assert.Equal(1, code);
        Assert.Equal("", errors);
        var lines = output.TrimEnd().Split('\n');
        // Three faults and the summary line make four.
        Assert.Equal(4, lines.Length);
        Assert.Contains(lines, l => l.StartsWith("error: ", StringComparison.Ordinal) && l.Contains("pricing.json", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("skipped: ", StringComparison.Ordinal) && l.Contains("fr.json", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("skipped: ", StringComparison.Ordinal) && l.Contains("hard", StringComparison.Ordinal));
        Assert.Equal("content: 3 fault(s)", lines[^1]);
    }

    // the content the game reads, without the fonts a headless run never opens
    private static string CopyContent(TempFolder folder)
    {
        string source = ContentLocator.Find()!;
        string target = folder.File("content");
        foreach (var area in new[] { "settings", "missions", "localisation", "towers" })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(source, area), "*", SearchOption.AllDirectories))
            {
                // The path relative to the source keeps the subfolders, so
                // towers/easy/E_Cross.json lands in the same place under the copy.
                string copy = Path.Combine(target, Path.GetRelativePath(source, file));
                // File.Copy does not create folders. Creating one that already exists does
                // nothing, so this can run for each file.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
        return target;
    }
}
