/*
 * Checks how tower files are read, how the library groups them and how parsed files are shared.
 * Broken and edited files are written to a temporary folder, while the library tests load the real
 * content. TowerFileReader turns one file into a tower or a TowerFileException, and SharedContent
 * wraps it to reuse results until the file changes.
 */
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Towers;

public sealed class TowerFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and repeated
    /// use of Broken.json cannot clash. Dispose removes the folder with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("towers").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Piece numbers in the faults count from 0, so a size of [1, 0, 1] on the first piece is
    /// reported for pieces[0]. The last row's JSON stops early and must still surface as a
    /// TowerFileException, since Assert.Throws accepts no other type.
    /// </summary>
    [Theory]
    [InlineData("""{ "Name": "A", "Pieces": [] }""", "at least one piece")]
    [InlineData("""{ "Name": "", "Pieces": [ {} ] }""", "name is missing")]
    [InlineData("""{ "Name": "A", "Pieces": [ { "Size": [1, 0, 1] } ] }""", "pieces[0]: size must be above 0")]
    [InlineData("""{ "Name": "A", "Pieces": [ { "Position": [1, 2] } ] }""", "pieces[0]: position needs 3 numbers")]
    [InlineData("""{ "Name": "A", "Pieces": [ { "WoodWeight": -1 } ] }""", "weights must be 0 or more")]
    [InlineData("""{ "Name": "A", "Pieces": [ { "Material": "Gold" } ] }""", "Material")]
    [InlineData("""{ "Name": "A", "Pieces": [ { "Colour": 3 } ] }""", "Colour")]
    [InlineData("""{ "Name": "A", "Tag": "Fill" }""", "a filler needs a collider")]
    [InlineData("""{ "Name": "A", "Tag": "Fill", "Collider": {}, "Visuals": [ { "Mesh": "Teapot" } ] }""", "mesh \"Teapot\"")]
    [InlineData("""{ "Name": "A", "Pieces": [ {} """, "")]
    public void A_bad_tower_file_is_reported_with_its_name_and_fault(string json, string fault)
    {
        string path = Path.Combine(_folder, "Broken.json");
        File.WriteAllText(path, json);

        var error = Assert.Throws<TowerFileException>(() => TowerFileReader.Read(path));

        // The message opens with the full path and a colon, so the faulty file can be found among
        // many.
        Assert.StartsWith(path + ":", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void The_library_holds_every_tier_the_tutorial_and_four_fillers()
    {
        var library = TowerLibrary.Load(ContentLocator.Find()!);

        Assert.All(library.Tiers, tier => Assert.True(tier.Count >= 8));
        // This compares the sequence, so the tutorial towers must come in order as well as being
        // present.
        Assert.Equal(["Tutorial0", "Tutorial1", "Tutorial2", "Tutorial3", "Tutorial4"], library.Tutorial.Select(t => t.Name));
        Assert.Equal(4, library.Fillers.Count);
        // A filler entry is looked up by name in Files, which holds the parsed file with its tag.
        Assert.All(library.Fillers, f => Assert.Equal("Fill", library.Files[f.Name].Tag));
    }

    [Fact]
    public void Libraries_share_their_files_and_an_edited_file_is_read_afresh()
    {
        var first = TowerLibrary.Load(ContentLocator.Find()!);
        var second = TowerLibrary.Load(ContentLocator.Find()!);
        // Both libraries hold the very same object, so a change made to a parsed file through one
        // would show in the other.
        Assert.Same(first.Files["E_Cross"], second.Files["E_Cross"]);

        string path = Path.Combine(_folder, "Edited.json");
        File.WriteAllText(path, """{ "Name": "A", "Pieces": [ {} ] }""");
        Assert.Equal("A", SharedContent.Read(path, TowerFileReader.Read).Name);
        // The new name makes the file longer as well as different. The next read must return AB,
        // not the result kept from the read before.
        File.WriteAllText(path, """{ "Name": "AB", "Pieces": [ {} ] }""");
        Assert.Equal("AB", SharedContent.Read(path, TowerFileReader.Read).Name);
        File.WriteAllText(path, """{ "Name": "", "Pieces": [ {} ] }""");
        // a bad file's fault is told to every reader, not only the first
        Assert.Contains("name is missing", Assert.Throws<TowerFileException>(() => SharedContent.Read(path, TowerFileReader.Read)).Message);
        Assert.Contains("name is missing", Assert.Throws<TowerFileException>(() => SharedContent.Read(path, TowerFileReader.Read)).Message);
    }
}
