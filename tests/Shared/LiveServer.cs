using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Tumblewick.Server;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Testing;

/// <summary>The real game web server, in this process, on a free loopback port over a fresh database.</summary>
internal sealed class LiveServer : IDisposable
{
    private readonly WebApplication _app;

    /// <param name="proofWorkers">Workers that play uploaded replays; none by default, where a test proves scores itself (<see cref="Prove"/>).</param>
    /// <param name="port">The loopback port to listen on; 0 takes a free one.</param>
    public LiveServer(int proofWorkers = 0, int port = 0)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "issue18-online-" + Guid.NewGuid().ToString("N"));
        _app = ServerApp.Build(["--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", DataDir, "--Tumblewick:DurableWrites=false", "--Logging:LogLevel:Default=Warning",
            // no load balancer to drain for: a stop that waited its drain time would cost every test that time
            "--Tumblewick:DrainSeconds=0",
            $"--Tumblewick:Proofs:Workers={proofWorkers}"]);
        _app.StartAsync().GetAwaiter().GetResult();
        Address = _app.Urls.Single(u => u.StartsWith("http://127.0.0.1:", StringComparison.Ordinal));
    }

    public string DataDir { get; }

    public string Address { get; }

    public void AddVoucher(string code, string kinds, string amounts, int uses = 1, DateTimeOffset? expires = null)
    {
        // an expiry in the past is made as if on a day before it, as an operator would have
        var now = expires is { } e && e < DateTimeOffset.UtcNow ? e.AddDays(-1) : DateTimeOffset.UtcNow;
        Assert.True(VoucherDefinition.TryCreate(code, kinds, amounts, uses, expires, now, out var voucher, out var error), error);
        _app.Services.GetRequiredService<VoucherStore>().AddAsync(voucher!, CancellationToken.None).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Stores <paramref name="score"/> as the player's proven best, as a worker does after playing the
    /// run's replay (the tests of proofs themselves play real replays).
    /// </summary>
    public void Prove(string id, string secret, int score)
    {
        var proofs = _app.Services.GetRequiredService<Tumblewick.Server.Storage.ProofStore>();
        Assert.Equal(Tumblewick.Server.Storage.ProofQueued.Queued, proofs.QueueAsync(id, secret, score, [1], int.MaxValue, CancellationToken.None).GetAwaiter().GetResult());
        var claimed = proofs.ClaimAsync(TimeSpan.FromMinutes(1), CancellationToken.None).GetAwaiter().GetResult();
        proofs.FinishAsync(claimed!, proven: true, CancellationToken.None).GetAwaiter().GetResult();
    }

    /// <summary>A player's standing as friends see it: proven score, sheep, rank.</summary>
    public string Fetch(string id)
    {
        using var http = new HttpClient();
        var answer = http.PostAsync(Address + "/fetch.php", new FormUrlEncodedContent([KeyValuePair.Create("user", id)])).GetAwaiter().GetResult();
        return answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// A write as another player's own game sends it: with the writer's secret (the giver's, for a
    /// gift), and a giver the server already knows.
    /// </summary>
    public void Post(string path, params (string Name, string Value)[] fields)
    {
        using var http = new HttpClient();
        string writer = fields.First(f => f.Name == (path == "/Bacon.php" ? "sendid" : "user")).Value;
        string secret = "a-test-player-secret-of-" + writer;
        if (path == "/Bacon.php")
        {
            _app.Services.GetRequiredService<Tumblewick.Server.Storage.PlayerSecrets>().BindAsync(writer, secret).GetAwaiter().GetResult();
        }
        var form = new FormUrlEncodedContent(fields.Append((Name: "secret", Value: secret)).Select(f => KeyValuePair.Create(f.Name, f.Value)));
        http.PostAsync(Address + path, form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
