namespace Tumblewick.Desktop.Hosting;

/// <summary>
/// The log file in the data folder: every line of the game's log, timestamped, flushed as written.
/// A log that cannot be written (a full disk, a read-only folder) never stops the game: the lines
/// are dropped while it fails and writing goes on once it works again.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "tumblewick.log";

    private StreamWriter? _writer;
    private bool _failing;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        TryOpen();
    }

    public string Path { get; }

    /// <summary>Why the last line could not be written, or null while writing works.</summary>
    public string? Failure { get; private set; }

    public void Write(string line)
    {
        if (_writer == null && !TryOpen())
        {
            return;
        }
        try
        {
            _writer!.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            if (_failing)
            {
                _failing = false;
                Failure = null;
            }
        }
        catch (IOException ex)
        {
            Fail(ex);
        }
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // the last buffered line could not be written: nothing left to tell it to
        }
    }

    private bool TryOpen()
    {
        try
        {
            _writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail(ex);
            return false;
        }
    }

    // a failed flush leaves the line in the writer's buffer: a fresh writer starts clean next time
    private void Fail(Exception ex)
    {
        _failing = true;
        Failure = ex.Message;
        var broken = _writer;
        _writer = null;
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
