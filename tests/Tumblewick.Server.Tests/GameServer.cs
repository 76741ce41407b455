using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Tumblewick.Server.Http;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server.Tests;

/// <summary>An answer as the game sees it: status, text and content type.</summary>
internal readonly record struct Answer(HttpStatusCode Status, string Text, string? ContentType);

/// <summary>The server started in-process over a fresh store, with a clock the test sets.</summary>
internal sealed class GameServer : WebApplicationFactory<Program>
{
    private readonly (string Key, string Value)[] _settings;
    private readonly bool _ownsTarget;
    private readonly Lock _clientLock = new();
    private HttpClient? _client;

    public GameServer(StoreKind store, params (string Key, string Value)[] settings) : this(StoreTarget.New(store), true, settings)
    {
    }

    private GameServer(StoreTarget target, bool ownsTarget, (string Key, string Value)[] settings)
    {
        Target = target;
        _ownsTarget = ownsTarget;
        _settings = settings;
    }

    public StoreTarget Target { get; }

    public string DataDir => Target.DataDir;

    /// <summary>
    /// Starts at noon UTC, so a test can move it by some hours without changing the date.
    /// </summary>
    public TestClock Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Every log line the server wrote at the levels its settings let through.</summary>
    public LogSink Logs { get; } = new();

    /// <summary>Another server over the same store, as after a restart or a second instance; the store stays with its owner.</summary>
    public static GameServer Over(StoreTarget target, params (string Key, string Value)[] settings) => new(target, false, settings);

    /// <summary>The first call starts the in-process server; callers racing for it get the same one.</summary>
    public HttpClient Client
    {
        get
        {
            lock (_clientLock)
            {
                return _client ??= CreateClient();
            }
        }
    }

    public T Service<T>() where T : notnull => Services.GetRequiredService<T>();

    /// <summary>
    /// Posts as the players' own games do: a write without a <c>secret</c> field gets its writer's
    /// (<see cref="SecretOf"/>), and a gift's giver is one the server knows. <see cref="PostAsIsAsync"/> sends only what it is given.
    /// </summary>
    public async Task<Answer> PostAsync(string path, params (string Name, string Value)[] fields)
    {
        if (Writer(path, fields) is not { } writer || fields.Any(f => f.Name == "secret"))
        {
            return await PostAsIsAsync(path, fields);
        }
        if (path == "/Bacon.php" && FieldRules.IdProblem(writer) is null)
        {
            await Service<PlayerSecrets>().BindAsync(writer, SecretOf(writer));
        }
        return await PostAsIsAsync(path, [.. fields, ("secret", SecretOf(writer))]);
    }

    public Task<Answer> PostAsIsAsync(string path, params (string Name, string Value)[] fields) =>
        SendAsync(path, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))));

    /// <summary>The secret a player's game sends in these tests.</summary>
    public static string SecretOf(string id) =>
        "secret-" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(id)))[..24];

    // whose secret a write carries: the giver's for a gift, the player's for the others; null for reads
    private static string? Writer(string path, (string Name, string Value)[] fields) =>
        path switch
        {
            "/Bacon.php" => fields.FirstOrDefault(f => f.Name == "sendid").Value,
            "/redirect.php" or "/RankUp.php" or "/BaconFetch.php" or "/BaconEat.php" or "/tower.php" => fields.FirstOrDefault(f => f.Name == "user").Value,
            _ => null,
        };

    public async Task<Answer> SendAsync(string path, HttpContent content)
    {
        using var response = await Client.PostAsync(path, content);
        return await ReadAsync(response);
    }

    public async Task<Answer> SendAsync(HttpRequestMessage request)
    {
        using var response = await Client.SendAsync(request);
        return await ReadAsync(response);
    }

    public async Task<Answer> GetAsync(string path)
    {
        using var response = await Client.GetAsync(path);
        return await ReadAsync(response);
    }

    /// <summary>
    /// Only the media type is kept, so text/plain; charset=utf-8 reads as text/plain; it is null
    /// when the response has no content type.
    /// </summary>
    public static async Task<Answer> ReadAsync(HttpResponseMessage response) =>
        new(response.StatusCode, await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.MediaType);

    /// <summary>
    /// The standing as posted, "score:sheep:rank" with the claimed score (fetch shows only a proven
    /// one), or "" for a player never seen: what the tests of the posts' own guarantees read.
    /// </summary>
    public async Task<string> ClaimedAsync(string user)
    {
        var rows = await Service<Database>().ReadAsync(c => c.Command("SELECT score, sheep, rank FROM players WHERE user_id = @user;", null, ("@user", user))
            .RowsOnceAsync(r => $"{r.GetInt32(0)}:{r.GetInt32(1)}:{r.GetInt32(2)}"));
        return rows.Count > 0 ? rows[0] : "";
    }

    public Task<long> RowsAsync(string table) => Service<Database>().CountAsync(table);

    /// <summary>Everything a request could have written, in one figure.</summary>
    public async Task<long> StoredRowsAsync() =>
        await RowsAsync("players") + await RowsAsync("bacon_gifts") + await RowsAsync("voucher_redemptions") + await RowsAsync("vouchers") + await RowsAsync("towers");

    public Task AddVoucherAsync(string code, string kinds, string amounts, int uses = 1, DateTimeOffset? expires = null)
    {
        // The definition is checked against the test's clock, not the real time, so expires must
        // be chosen relative to Clock. A refused definition fails the test with its error text,
        // which is why v can be taken as set below.
        Assert.True(VoucherDefinition.TryCreate(code, kinds, amounts, uses, expires, Clock.GetUtcNow(), out var v, out var error), error);
        return Service<VoucherStore>().AddAsync(v!, CancellationToken.None);
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("Logging:LogLevel:Default", "Warning");
        // a test's server stops at once unless the test is about the drain
        builder.UseSetting("Tumblewick:DrainSeconds", "0");
        foreach (var (key, value) in Target.Settings().Concat(_settings))
        {
            builder.UseSetting(key, value);
        }
        builder.ConfigureTestServices(services =>
        {
            services.AddSingleton<IStartupFilter, TestConnection>();
            services.AddSingleton<TimeProvider>(Clock);
            services.AddSingleton<Microsoft.Extensions.Logging.ILoggerProvider>(Logs);
        });
    }

    protected override void Dispose(bool disposing)
    {
        // Client and host go first and the store last, so the server is not left running over a
        // store that is already gone.
        _client?.Dispose();
        base.Dispose(disposing);
        if (disposing && _ownsTarget)
        {
            Target.Dispose();
        }
    }
}

/// <summary>
/// The in-process server has no sockets: a request says where it comes from (<see cref="PeerHeader"/>,
/// else 127.0.0.1, as from a front server on the same machine) and which local port it reached
/// (<see cref="LocalPortHeader"/>), before anything of the server's own sees it.
/// </summary>
internal sealed class TestConnection : IStartupFilter
{
    public const string PeerHeader = "X-Test-Peer";
    public const string LocalPortHeader = "X-Test-Local-Port";

    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        app.Use((context, nextMiddleware) =>
        {
            var headers = context.Request.Headers;
            context.Connection.RemoteIpAddress = IPAddress.Parse(headers[PeerHeader].FirstOrDefault() ?? "127.0.0.1");
            context.Connection.LocalPort = int.TryParse(headers[LocalPortHeader].FirstOrDefault(), out var port) ? port : 5080;
            return nextMiddleware(context);
        });
        next(app);
    };
}

/// <summary>A clock that stands still until the test moves it.</summary>
internal sealed class TestClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    /// <summary>
    /// Only the wall clock is replaced; timers and timestamps from the base class still follow real
    /// time.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => Now;
}
