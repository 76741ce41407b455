using Tumblewick.Desktop.Preferences;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>One of the two stores, by name, so one table of cases runs against both.</summary>
internal sealed class StoreUnderTest : IDisposable
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";

    public static readonly string[] Names = [Memory, Sqlite];

    private readonly TempFolder? _folder;

    public StoreUnderTest(string name)
    {
        if (name == Sqlite)
        {
            _folder = new TempFolder();
            Store = SqlitePreferences.Open(_folder.Path, Log.Add);
        }
        else
        {
            Store = new MemoryPreferences();
        }
    }

    public IPreferences Store { get; private set; }

    public List<string> Log { get; } = [];

    /// <summary>Closes and opens the file again; the memory store has nothing to reopen.</summary>
    public void Reopen()
    {
        if (Store is SqlitePreferences sqlite && _folder is not null)
        {
            sqlite.Dispose();
            Store = SqlitePreferences.Open(_folder.Path, Log.Add);
        }
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        _folder?.Dispose();
    }
}
