using Prometheus;

namespace Tumblewick.Server.Operations;

/// <summary>
/// The figures at /metrics, in a registry of this server's own (several servers in one process, as
/// in tests, keep theirs apart). Every label has a bounded set of values: a made-up method or path
/// counts under "other", so no client can grow the page.
/// </summary>
internal sealed class ServerMetrics
{
    public const string Other = "other";

    private static readonly string[] Methods = ["GET", "POST", "HEAD"];

    private readonly Counter _requests;
    private readonly Histogram _durations;
    private readonly Gauge _draining;

    public ServerMetrics()
    {
        Registry = Metrics.NewCustomRegistry();
        DotNetStats.Register(Registry);
        var factory = Metrics.WithCustomRegistry(Registry);
        factory.CreateGauge("tumblewick_build_info", "The server's version; always 1.", "version").WithLabels(ServerVersion.Text).Set(1);
        _requests = factory.CreateCounter("tumblewick_http_requests_total",
            "Requests answered, by method, path and status; every status counts, server faults (500) and turned-away requests (429) included.",
            "method", "path", "code");
        _durations = factory.CreateHistogram("tumblewick_http_request_duration_seconds", "Time from a request's start to its answer, by path.",
            new HistogramConfiguration { LabelNames = ["path"], Buckets = Histogram.ExponentialBuckets(0.001, 2, 14) });
        _draining = factory.CreateGauge("tumblewick_draining", "1 while the server drains before it stops (/health answers 503), else 0.");
    }

    public CollectorRegistry Registry { get; }

    public void Count(string method, string path, int status, TimeSpan duration)
    {
        var methodLabel = Array.Find(Methods, m => m.Equals(method, StringComparison.OrdinalIgnoreCase)) ?? Other;
        var code = status is >= 100 and <= 599 ? status.ToString(System.Globalization.CultureInfo.InvariantCulture) : Other;
        _requests.WithLabels(methodLabel, path, code).Inc();
        _durations.WithLabels(path).Observe(duration.TotalSeconds);
    }

    public void SetDraining(bool draining) => _draining.Set(draining ? 1 : 0);
}
