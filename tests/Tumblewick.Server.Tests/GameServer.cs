using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server.Tests;

/// <summary>An answer as the game sees it: status, text and content type.</summary>
internal readonly record struct Answer(HttpStatusCode Status, string Text, string? ContentType);

/// <summary>The server started in-process over a fresh data folder, with a clock the test sets.</summary>
internal sealed class GameServer : WebApplicationFactory<Program>
{
    private readonly (string Key, string Value)[] _settings;
    private readonly bool _ownsDataDir;
    private HttpClient? _client;

    public GameServer(params (string Key, string Value)[] settings) : this(NewDataDir(), true, settings)
    {
    }

    private GameServer(string dataDir, bool ownsDataDir, (string Key, string Value)[] settings)
    {
        DataDir = dataDir;
        _ownsDataDir = ownsDataDir;
        _settings = settings;
    }

    public string DataDir { get; }

    public TestClock Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    /// <summary>A second server over the same files, as after a restart; the files stay with the first.</summary>
    public static GameServer Over(string dataDir) => new(dataDir, false, []);

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "tw-server-tests", Guid.NewGuid().ToString("N"));

    public HttpClient Client => _client ??= CreateClient();

    public T Service<T>() where T : notnull => Services.GetRequiredService<T>();

    public Task<Answer> PostAsync(string path, params (string Name, string Value)[] fields) =>
        SendAsync(path, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))));

    public async Task<Answer> SendAsync(string path, HttpContent content)
    {
        using var response = await Client.PostAsync(path, content);
        return await ReadAsync(response);
    }

    public static async Task<Answer> ReadAsync(HttpResponseMessage response) =>
        new(response.StatusCode, await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.MediaType);

    public long Rows(string table) => Service<Database>().Read(c => c.Count(table));

    /// <summary>Everything a request could have written, in one figure.</summary>
    public long StoredRows() =>
        Rows("players") + Rows("bacon_gifts") + Rows("voucher_redemptions") + Rows("vouchers");

    public Task AddVoucherAsync(string code, string kinds, string amounts, int uses = 1, DateTimeOffset? expires = null)
    {
        Assert.True(VoucherDefinition.TryCreate(code, kinds, amounts, uses, expires, Clock.GetUtcNow(), out var v, out var error), error);
        return Service<VoucherStore>().AddAsync(v!, CancellationToken.None);
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("Tumblewick:DataDir", DataDir);
        builder.UseSetting("Logging:LogLevel:Default", "Warning");
        foreach (var (key, value) in _settings)
        {
            builder.UseSetting(key, value);
        }
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(Clock));
    }

    protected override void Dispose(bool disposing)
    {
        _client?.Dispose();
        base.Dispose(disposing);
        if (disposing && _ownsDataDir && Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}

/// <summary>A clock that stands still until the test moves it.</summary>
internal sealed class TestClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
