using System.Net;
using Microsoft.Extensions.Options;
using Prometheus;
using Tumblewick.Server.Endpoints;
using Tumblewick.Server.Http;
using Tumblewick.Server.Operations;
using Tumblewick.Server.Settings;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server;

/// <summary>Builds the server: settings, storage, limits, endpoints. Shared by the executable, tests and the load test.</summary>
internal static class ServerApp
{
    /// <summary>Short forms of the settings most often given on the command line.</summary>
    internal static readonly Dictionary<string, string> Switches = new()
    {
        ["--data-dir"] = $"{ServerSettings.Section}:DataDir",
        ["--port"] = $"{ServerSettings.Section}:Port",
    };

    public static WebApplication Build(string[] args)
    {
        if (CommandLineOptions.Problem(args, Switches) is { } problem)
        {
            throw new SettingsException(problem);
        }
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            // appsettings.json sits next to the binary, whatever folder the server is started from
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Configuration.AddCommandLine(args, Switches);
        AddServices(builder);
        ConfigureKestrel(builder);
        var app = builder.Build();
        UsePipeline(app);
        return app;
    }

    private static void AddServices(WebApplicationBuilder builder)
    {
        var services = builder.Services;
        services.AddSingleton(SettingsReader.AsOptions);
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<WriteOutcomes>();
        services.AddSingleton<DatabaseStartup>();
        services.AddHostedService(s => s.GetRequiredService<DatabaseStartup>());
        services.AddSingleton(s => s.GetRequiredService<DatabaseStartup>().Database);
        services.AddSingleton<PlayerSecrets>();
        services.AddSingleton<PlayerStore>();
        services.AddSingleton<BaconStore>();
        services.AddSingleton<TowerStore>();
        services.AddSingleton<VoucherStore>();
        services.AddSingleton<ProofStore>();
        services.AddSingleton<Proofs.ReplayCheck>();
        services.AddSingleton<Proofs.ReplayProver>();
        services.AddSingleton<Proofs.ProofPool>();
        services.AddHostedService(s => s.GetRequiredService<Proofs.ProofPool>());
        services.AddSingleton<ServerLog>();
        services.AddSingleton<ServerMetrics>();
        services.AddSingleton<HealthProbe>();
        services.AddSingleton<GracefulDrain>();
        services.AddHostedService(s => s.GetRequiredService<GracefulDrain>());
        // the drain comes out of the stop's time, and requests in flight still get their 30 s after it
        services.AddOptions<HostOptions>().Configure<IOptions<ServerSettings>>((host, settings) =>
            host.ShutdownTimeout = TimeSpan.FromSeconds(settings.Value.DrainSeconds + 30));
        services.AddRateLimiter(ClientRateLimit.Configure);
        services.AddHealthChecks().AddCheck<DatabaseHealthCheck>("database").AddCheck<DrainHealthCheck>("drain");
    }

    /// <summary>
    /// Listening addresses follow the platform's conventions (--urls, ASPNETCORE_URLS, Kestrel endpoint
    /// settings); with none given, only 127.0.0.1 at the configured port, so a fresh server is never
    /// reachable from outside by accident. The monitoring port, when set, is one more listener.
    /// </summary>
    private static void ConfigureKestrel(WebApplicationBuilder builder) =>
        builder.WebHost.ConfigureKestrel((context, kestrel) =>
        {
            var settings = SettingsReader.Read(context.Configuration);
            if (!HasListeningAddresses(context.Configuration))
            {
                kestrel.Listen(IPAddress.Loopback, ServerPort.Resolve(settings, AppContext.BaseDirectory));
            }
            if (settings.MonitoringPort is { } monitoring)
            {
                if (HasListeningUrls(context.Configuration))
                {
                    // a listener set in code replaces the --urls ones, which would silently drop the game's addresses
                    throw new SettingsException($"{ServerSettings.Section}:MonitoringPort needs the game's addresses as {ServerSettings.Section}:Port or Kestrel:Endpoints settings, not --urls or ASPNETCORE_URLS");
                }
                kestrel.Listen(IPAddress.Parse(settings.MonitoringAddress), monitoring);
            }
            kestrel.Limits.MaxRequestBodySize = settings.MaxFormBytes;
            kestrel.AddServerHeader = false;
        });

    private static bool HasListeningAddresses(IConfiguration configuration) =>
        HasListeningUrls(configuration) || configuration.GetSection("Kestrel:Endpoints").Exists();

    private static bool HasListeningUrls(IConfiguration configuration) =>
        !string.IsNullOrWhiteSpace(configuration["urls"])
        || !string.IsNullOrWhiteSpace(configuration["http_ports"])
        || !string.IsNullOrWhiteSpace(configuration["https_ports"]);

    /// <summary>
    /// Outermost first: the player's address (trusted proxies only), then the log scope and the figures
    /// that use it, then the fault answers, the drain and the monitoring port, the rate limit, the endpoints.
    /// </summary>
    private static void UsePipeline(WebApplication app)
    {
        var settings = app.Services.GetRequiredService<IOptions<ServerSettings>>().Value;
        ForwardedClients.Use(app, settings);
        ClientLogScope.Use(app);
        RequestMetrics.Use(app);
        ErrorAnswers.Use(app);
        GracefulDrain.Use(app);
        MonitoringPaths.UseOwnPort(app, settings.MonitoringPort);
        app.UseRateLimiter();
        app.MapHealthChecks(MonitoringPaths.Health);
        app.MapMetrics(MonitoringPaths.Metrics, app.Services.GetRequiredService<ServerMetrics>().Registry);
        ScoreEndpoints.Map(app);
        BaconEndpoints.Map(app);
        VoucherEndpoints.Map(app);
        ProofEndpoints.Map(app);
        TowerEndpoints.Map(app);
    }
}
