/*
 * Runs a PlayerTowerStore over a temporary folder and checks saving, loading, renaming, deleting,
 * keeping a friend's tower and the fault check. Towers come from WorkshopTowers, and some tests
 * write files straight into the store's folder to get past its own checks. The name inside a file
 * has to match its file name, which is why renaming changes both and the fault check compares
 * them.
 */
using System.Text.Json;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>The player's towers in DATA/towers: saved in the content towers' format, read back untrusted.</summary>
public sealed class PlayerTowerStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty folder of its
    /// own, which Dispose removes with all its contents.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("workshop").FullName;
    private readonly PlayerTowerStore _store;

    public PlayerTowerStoreTests() => _store = new PlayerTowerStore(_data);

    public void Dispose() => Directory.Delete(_data, true);

    /// <summary>
    /// Comparing the serialised text compares pieces and cows by content, in order, whatever
    /// equality their collections have.
    /// </summary>
    private static string Json(TowerFile tower) => JsonSerializer.Serialize(tower, TowerFileReader.Options);

    [Fact]
    public void A_saved_tower_reads_back_identical_through_the_content_reader_and_passes_the_check()
    {
        var gate = WorkshopTowers.Gate();
        _store.Save(gate);

        string path = Path.Combine(_data, "towers", "Gate.json");
        Assert.Equal(Json(gate), Json(_store.Load("Gate")));
        Assert.Equal(Json(gate), Json(TowerFileReader.Read(path)));
        Assert.Empty(_store.Faults());
        Assert.Equal(["Gate"], _store.Names());
    }

    [Fact]
    public void Rename_moves_the_file_and_the_name_inside_it_and_delete_removes_it()
    {
        _store.Save(WorkshopTowers.Gate("Gate"));
        _store.Save(WorkshopTowers.Gate("Other"));

        // Renaming onto a taken name is refused, and the rename that follows shows that Gate was
        // still there afterwards.
        Assert.Throws<TowerFileException>(() => _store.Rename("Gate", "Other"));
        _store.Rename("Gate", "Arch 2");
        Assert.Equal(["Arch 2", "Other"], _store.Names());
        Assert.Equal("Arch 2", _store.Load("Arch 2").Name);
        _store.Delete("Other");
        Assert.Equal(["Arch 2"], _store.Names());
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData(" padded")]
    [InlineData("CON")]
    [InlineData("dot.json")]
    [InlineData("a name that is much longer than forty letters")]
    public void A_name_that_is_no_safe_file_name_is_refused_and_nothing_is_written(string name)
    {
        Assert.Throws<TowerFileException>(() => _store.Save(WorkshopTowers.Gate(name)));
        Assert.Throws<TowerFileException>(() => _store.Load(name));
        // The folder may be missing or empty; either way the refused save left nothing behind.
        Assert.False(Directory.Exists(_store.Folder) && Directory.EnumerateFileSystemEntries(_store.Folder).Any());
    }

    [Fact]
    public void The_check_names_each_bad_file_in_one_line()
    {
        _store.Save(WorkshopTowers.Gate());
        File.WriteAllText(Path.Combine(_store.Folder, "Broken.json"), "{ not json");
        // Sound JSON, but the tower inside is called Elsewhere while the file is called Moved, so
        // its fault must give both names.
        File.WriteAllText(Path.Combine(_store.Folder, "Moved.json"), Json(WorkshopTowers.Gate("Elsewhere")));

        var faults = _store.Faults();

        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.StartsWith(Path.Combine(_store.Folder, "Broken.json") + ":", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("Moved.json", StringComparison.Ordinal) && f.Contains("Elsewhere", StringComparison.Ordinal));
        Assert.All(faults, f => Assert.DoesNotContain('\n', f));
    }

    [Fact]
    public void A_friend_s_tower_is_kept_beside_the_player_s_own_of_that_name_and_once_only()
    {
        string longName = new('W', PlayerTowerNames.MostLength);
        _store.Save(Named(WorkshopTowers.Overhang(), "Gate"));
        _store.Save(Named(WorkshopTowers.Overhang(), longName));

        Assert.Equal("Gate 2", _store.Keep(WorkshopTowers.Gate("Gate")));
        // Keeping the same tower again finds the equal copy and returns its name instead of making
        // a Gate 3.
        Assert.Equal("Gate 2", _store.Keep(WorkshopTowers.Gate("Gate")));
        // A name already at full length loses its last two characters to make room for the space
        // and the digit.
        Assert.Equal(new string('W', PlayerTowerNames.MostLength - 2) + " 2", _store.Keep(WorkshopTowers.Gate(longName)));
        Assert.Equal("Fresh", _store.Keep(WorkshopTowers.Gate("Fresh")));

        // The piece counts tell the towers apart: the player's overhang has two, the friend's gate
        // three, so neither has overwritten the other.
        Assert.Equal(2, _store.Load("Gate").Pieces.Count);
        Assert.Equal(3, _store.Load("Gate 2").Pieces.Count);
        Assert.Empty(_store.Faults());
    }

    private static TowerFile Named(TowerFile tower, string name) => tower with { Name = name };
}
