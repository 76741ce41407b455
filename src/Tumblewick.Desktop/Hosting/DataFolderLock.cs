namespace Tumblewick.Desktop.Hosting;

/// <summary>Two games on one data folder would interleave their writes and lose progress.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"the data folder {folder} is in use by another Tumblewick; close it or pass another --data-dir");

/// <summary>
/// Holds the data folder for one game process: an exclusive lock on a file in it, released when
/// the process ends however it ends (the operating system drops the lock with the handle).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tumblewick.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    public static DataFolderLock Take(string folder)
    {
        try
        {
            // FileShare.None is an exclusive lock on every platform .NET runs on
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new DataFolderInUseException(folder);
        }
    }

    public void Dispose() => _stream.Dispose();
}
