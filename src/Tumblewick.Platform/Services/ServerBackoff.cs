using System.Collections.Concurrent;

namespace Tumblewick.Platform.Services;

/// <summary>
/// After a server refuses a connection, requests to it fail at once (offline) instead of trying
/// the socket again every time: the wait starts at a second and doubles up to half a minute, and
/// any answer from the server ends it. An offline game so tries its server a few times a minute.
/// </summary>
internal sealed class ServerBackoff(Func<TimeSpan> clock)
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<string, (TimeSpan Until, TimeSpan Wait)> _refused = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>How long requests to <paramref name="server"/> still wait, or null when it may be tried.</summary>
    public TimeSpan? Waiting(Uri server) =>
        _refused.TryGetValue(server.Authority, out var state) && state.Until > clock() ? state.Until - clock() : null;

    public void Refused(Uri server) =>
        _refused.AddOrUpdate(server.Authority, _ => (clock() + FirstWait, FirstWait), (_, state) =>
        {
            var wait = state.Until > clock() ? state.Wait : Min(state.Wait * 2, LongestWait);
            return (clock() + wait, wait);
        });

    public void Answered(Uri server) => _refused.TryRemove(server.Authority, out _);

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
}
