/*
 * Collects the server's log lines in memory. The logging framework calls CreateLogger for its
 * categories, and the loggers it gets all write to the sink's one queue, which is concurrent
 * because requests can log from several threads; Lines hands out a snapshot of it.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tumblewick.Server.Tests;

/// <summary>Keeps the server's log lines, with the values of their fields, for a test to read.</summary>
internal sealed class LogSink : ILoggerProvider
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => [.. _lines];

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void Dispose()
    {
    }

    private sealed class Logger(LogSink sink) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Accepts every level, so the configured log levels alone decide what arrives here.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Adds the fields as Key=Value after the message: the template "Took {Ms}" with 5
            // gives "Took 5 Ms=5", followed by the template itself.
            var fields = state is IEnumerable<KeyValuePair<string, object?>> pairs ? string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}")) : "";
            sink._lines.Enqueue((logLevel, formatter(state, exception) + " " + fields));
        }
    }
}
