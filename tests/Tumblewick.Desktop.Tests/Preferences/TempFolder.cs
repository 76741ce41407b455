namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>A folder path of its own under the temp folder, not created until something needs it.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tumblewick-prefs-" + Guid.NewGuid().ToString("N"));

    public string PrefsFile => File("prefs.db");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public TempFolder Created()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    /// <summary>The names in the folder, sorted, so a test can see nothing was lost or left behind.</summary>
    public string[] Names() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
