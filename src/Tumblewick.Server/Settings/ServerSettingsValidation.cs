/*
 * Yields one message for each number out of range; SettingsReader.Read joins them into a single
 * SettingsException, so one failed start shows them together.
 */
namespace Tumblewick.Server.Settings;

/// <summary>Checks the settings once at start, naming the key of every bad value.</summary>
internal static class ServerSettingsValidation
{
    internal static IEnumerable<string> Problems(ServerSettings s)
    {
        const string p = ServerSettings.Section + ":";
        // Null, an unset port, matches neither pattern and passes on to ServerPort.Resolve; 0
        // passes too.
        if (s.Port is < 0 or > 65535)
        {
            yield return $"{p}Port must be between 0 and 65535, not {s.Port}";
        }
        // Both bounds are inclusive: 256 and 65536 pass, 255 fails.
        if (s.MaxFormBytes is < 256 or > 65536)
        {
            yield return $"{p}MaxFormBytes must be between 256 and 65536, not {s.MaxFormBytes}";
        }
        // Only zero and negatives fail; there is no upper bound.
        if (s.RateLimit.Burst < 1)
        {
            yield return $"{p}RateLimit:Burst must be at least 1, not {s.RateLimit.Burst}";
        }
        if (s.RateLimit.PerSecond < 1)
        {
            yield return $"{p}RateLimit:PerSecond must be at least 1, not {s.RateLimit.PerSecond}";
        }
    }
}
