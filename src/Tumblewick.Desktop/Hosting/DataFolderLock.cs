namespace Tumblewick.Desktop.Hosting;

/// <summary>Two games on one data folder would interleave their writes and lose progress.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"the data folder {folder} is in use by another Tumblewick; close it or pass another --data-dir");

/// <summary>The lock file could not be made for a reason of the folder's own (permission, a folder in its place).</summary>
public sealed class DataFolderLockException(string message) : IOException(message);

/// <summary>
/// Holds the data folder for one game process: an exclusive lock on a file in it, released when
/// the process ends however it ends (the operating system drops the lock with the handle).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tumblewick.lock";

    // errno values as .NET hands them over in IOException.HResult on Linux and macOS
    private const int ReadOnlyFileSystem = 30;
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream) => _stream = stream;

    /// <summary>False on a read-only folder: nothing can be saved there, so there is nothing to guard.</summary>
    public bool Held => _stream != null;

    /// <summary>
    /// Takes the lock. A read-only folder gives a lock that holds nothing (the game plays on without
    /// saving); another game's lock, a permission the folder refuses or a folder where the lock file
    /// belongs stop the start with a line saying which.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            throw new DataFolderLockException($"the data folder {folder} cannot be locked: {path} is a folder, not a file; remove it or pass another --data-dir");
        }
        try
        {
            // FileShare.None is an exclusive lock on every platform .NET runs on
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex.HResult == ReadOnlyFileSystem)
        {
            return new DataFolderLock(null);
        }
        catch (UnauthorizedAccessException)
        {
            throw new DataFolderLockException($"the data folder {folder} cannot be locked: no permission to write {path}; pass another --data-dir");
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            throw new DataFolderInUseException(folder);
        }
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new DataFolderLockException($"the data folder {folder} cannot be locked: {ex.Message}");
        }
    }

    public void Dispose() => _stream?.Dispose();
}
