using System.Text.RegularExpressions;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Tests.Conventions;

/// <summary>
/// A class split into part-files (<c>Name.Part.cs</c>) keeps its fields in its main file, and every
/// part says in its first comment line what it holds, so a reader knows where to look.
/// </summary>
public partial class PartFileTests
{
    public static TheoryData<string> PartFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in SourceFiles().Where(f => Path.GetFileNameWithoutExtension(f).Contains('.', StringComparison.Ordinal)))
        {
            if (File.ReadAllText(file).Contains("partial class", StringComparison.Ordinal))
            {
                data.Add(Path.GetRelativePath(RepositoryRoot(), file));
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PartFiles))]
    public void A_part_file_says_what_it_holds_and_keeps_no_fields(string relativePath)
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), relativePath));
        int classLine = Array.FindIndex(lines, l => PartialClass().IsMatch(l));
        Assert.True(classLine > 0, "no partial class");
        Assert.StartsWith("// ", lines[classLine - 1]);
        var fields = lines.Where(l => FieldDeclaration().IsMatch(l)).ToList();
        Assert.True(fields.Count == 0, "fields belong in the main file: " + string.Join(" | ", fields.Select(f => f.Trim())));
    }

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    private static string RepositoryRoot() =>
        Path.GetDirectoryName(ContentLocator.Find() ?? throw new InvalidOperationException("no content folder"))!;

    [GeneratedRegex(@"^(public |internal )?(sealed |static )?partial class ")]
    private static partial Regex PartialClass();

    // a member line of the class with no call, body, arrow or property accessor: a field (constants aside)
    [GeneratedRegex(@"^    (public|private|internal|protected)\b(?!.*\bconst\b)(?!.*=>)[^(){}]*;\s*$")]
    private static partial Regex FieldDeclaration();
}
