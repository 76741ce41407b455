/*
 * Range checks over settings that are already bound, reported as text rather than thrown. Problems
 * is a lazy iterator, so nothing is checked until it is enumerated; SettingsReader collects the
 * whole list and joins it into one SettingsException. A failed check does not end the run, so
 * several bad values show up in one start. ProofProblems does the same for the nested proof
 * settings.
 */
namespace Tumblewick.Server.Settings;

/// <summary>Checks the settings once at start, naming the key of every bad value.</summary>
internal static class ServerSettingsValidation
{
    internal static IEnumerable<string> Problems(ServerSettings s)
    {
        const string p = ServerSettings.Section + ":";
        if (s.Port is < 0 or > 65535)
        {
            yield return $"{p}Port must be between 0 and 65535, not {s.Port}";
        }
        if (s.MaxFormBytes is < 256 or > 65536)
        {
            yield return $"{p}MaxFormBytes must be between 256 and 65536, not {s.MaxFormBytes}";
        }
        // Null matches neither range pattern, so an unset monitoring port passes here and in the
        // next check.
        if (s.MonitoringPort is < 1 or > 65535)
        {
            yield return $"{p}MonitoringPort must be between 1 and 65535, not {s.MonitoringPort}";
        }
        // Independent of the range checks: 70000 for both ports gives three messages, two for
        // range and this one.
        if (s.MonitoringPort is { } monitoring && monitoring == s.Port)
        {
            yield return $"{p}MonitoringPort must differ from {p}Port ({monitoring})";
        }
        // Takes only an address literal; a host name such as localhost, or null, is reported.
        if (!System.Net.IPAddress.TryParse(s.MonitoringAddress, out _))
        {
            yield return $"{p}MonitoringAddress must be an IP address, not \"{s.MonitoringAddress}\"";
        }
        if (s.PostgresPoolSize is < 1 or > 1000)
        {
            yield return $"{p}PostgresPoolSize must be between 1 and 1000, not {s.PostgresPoolSize}";
        }
        if (s.DatabaseRetrySeconds is < 0 or > 3600)
        {
            yield return $"{p}DatabaseRetrySeconds must be between 0 and 3600, not {s.DatabaseRetrySeconds}";
        }
        // NaN compares false with both bounds, so without its own test it would pass as in range.
        if (s.DrainSeconds is < 0 or > 300 || double.IsNaN(s.DrainSeconds))
        {
            yield return $"{p}DrainSeconds must be between 0 and 300, not {s.DrainSeconds}";
        }
        // The message is passed on as ProxyList.Parse words it, with no key prefix added here.
        if (ProxyList.Parse(s.TrustedProxies).Problem is { } proxies)
        {
            yield return proxies;
        }
        // The longer prefix makes nested messages name the full key, ending in Proofs:Workers for
        // example.
        foreach (var problem in ProofProblems(s.Proofs, p + "Proofs:"))
        {
            yield return problem;
        }
        if (s.RateLimit.Burst < 1)
        {
            yield return $"{p}RateLimit:Burst must be at least 1, not {s.RateLimit.Burst}";
        }
        if (s.RateLimit.PerSecond < 1)
        {
            yield return $"{p}RateLimit:PerSecond must be at least 1, not {s.RateLimit.PerSecond}";
        }
    }

    private static IEnumerable<string> ProofProblems(ProofSettings s, string p)
    {
        if (s.Workers is < 0 or > 64)
        {
            yield return $"{p}Workers must be between 0 and 64, not {s.Workers}";
        }
        if (s.QueueLength is < 1 or > 100_000)
        {
            yield return $"{p}QueueLength must be between 1 and 100000, not {s.QueueLength}";
        }
        if (s.Seconds is < 1 or > 600 || double.IsNaN(s.Seconds))
        {
            yield return $"{p}Seconds must be between 1 and 600, not {s.Seconds}";
        }
        if (s.MemoryMegabytes is < 64 or > 8192)
        {
            yield return $"{p}MemoryMegabytes must be between 64 and 8192, not {s.MemoryMegabytes}";
        }
        // The upper bound is 64 * 1024 * 1024 = 67108864, which the message spells out as text, so
        // change both together.
        if (s.MaxReplayBytes is < 1024 or > 64 * 1024 * 1024)
        {
            yield return $"{p}MaxReplayBytes must be between 1024 and 67108864, not {s.MaxReplayBytes}";
        }
    }
}
