using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tumblewick.Server.Tests;

/// <summary>A log line as a test reads it: level, category, text with its fields, the scopes' fields, and whether it carries a fault.</summary>
internal sealed record LogLine(LogLevel Level, string Category, string Text, string Scopes, Exception? Fault);

/// <summary>Keeps the server's log lines, with the values of their fields and scopes, for a test to read.</summary>
internal sealed class LogSink : ILoggerProvider, ISupportExternalScope
{
    private readonly ConcurrentQueue<LogLine> _lines = new();
    private IExternalScopeProvider _scopes = new LoggerExternalScopeProvider();

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => [.. _lines.Select(l => (l.Level, l.Text))];

    public IReadOnlyList<LogLine> Entries => [.. _lines];

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void SetScopeProvider(IExternalScopeProvider scopeProvider) => _scopes = scopeProvider;

    public void Dispose()
    {
    }

    private static string Fields(object? state) =>
        state is IEnumerable<KeyValuePair<string, object?>> pairs ? string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}")) : "";

    private sealed class Logger(LogSink sink, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => sink._scopes.Push(state);

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            var scopes = new List<string>();
            sink._scopes.ForEachScope((scope, list) => list.Add(Fields(scope)), scopes);
            sink._lines.Enqueue(new LogLine(logLevel, category, formatter(state, exception) + " " + Fields(state), string.Join(" ", scopes), exception));
        }
    }
}
