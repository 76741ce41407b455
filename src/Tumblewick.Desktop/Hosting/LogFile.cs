namespace Tumblewick.Desktop.Hosting;

/// <summary>The log file in the data folder: every line of the game's log, timestamped, flushed as written.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "tumblewick.log";

    private readonly StreamWriter _writer;

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        _writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(string line) => _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");

    public void Dispose() => _writer.Dispose();
}
