namespace Tumblewick.Platform.Core;

/// <summary>The debug log: plain lines, kept in memory and passed to the host's sink (a log file).</summary>
public sealed class GameLog
{
    private const int KeptLines = 2000;

    private readonly Queue<string> _recent = new();

    /// <summary>Where each line also goes (the host's log file, the console).</summary>
    public Action<string>? Sink { get; set; }

    public int ErrorCount { get; private set; }

    public IEnumerable<string> Recent => _recent;

    public void Info(string line) => Write(line);

    public void Error(string line)
    {
        ErrorCount++;
        Write("error: " + line);
    }

    private void Write(string line)
    {
        if (_recent.Count >= KeptLines)
        {
            _recent.Dequeue();
        }
        _recent.Enqueue(line);
        Sink?.Invoke(line);
    }
}
