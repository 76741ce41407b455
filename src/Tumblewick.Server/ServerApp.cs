using System.Net;
using Microsoft.Extensions.Options;
using Prometheus;
using Tumblewick.Server.Endpoints;
using Tumblewick.Server.Http;
using Tumblewick.Server.Settings;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Vouchers;

namespace Tumblewick.Server;

/// <summary>Builds the server: settings, storage, limits, endpoints. Shared by the executable, tests and the load test.</summary>
internal static class ServerApp
{
    public const string HealthPath = "/health";
    public const string MetricsPath = "/metrics";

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
        services.AddSingleton(OpenDatabase);
        services.AddSingleton<PlayerStore>();
        services.AddSingleton<BaconStore>();
        services.AddSingleton<VoucherStore>();
        services.AddSingleton<ServerLog>();
        services.AddHostedService<DatabaseStartup>();
        services.AddRateLimiter(ClientRateLimit.Configure);
        services.AddHealthChecks().AddCheck<DatabaseHealthCheck>("database");
    }

    private static Database OpenDatabase(IServiceProvider services)
    {
        var settings = services.GetRequiredService<IOptions<ServerSettings>>().Value;
        Database db = settings.PostgresConnectionString.Length > 0
            ? PostgresDatabase.OpenAndMigrate(settings.PostgresConnectionString, settings.DurableWrites)
            : SqliteDatabase.OpenAndMigrate(DataDirectory(settings), settings.DurableWrites);
        services.GetRequiredService<ServerLog>().DatabaseReady(db.Location, db.SchemaVersion);
        return db;
    }

    internal static string DataDirectory(ServerSettings settings) =>
        settings.DataDir.Length > 0
            ? Path.GetFullPath(settings.DataDir)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tumblewick", "Server");

    /// <summary>
    /// Listening addresses follow the platform's conventions (--urls, ASPNETCORE_URLS, Kestrel endpoint
    /// settings); with none given, only 127.0.0.1 at the configured port, so a fresh server is never
    /// reachable from outside by accident.
    /// </summary>
    private static void ConfigureKestrel(WebApplicationBuilder builder) =>
        builder.WebHost.ConfigureKestrel((context, kestrel) =>
        {
            var settings = SettingsReader.Read(context.Configuration);
            if (!HasListeningAddresses(context.Configuration))
            {
                kestrel.Listen(IPAddress.Loopback, ServerPort.Resolve(settings, AppContext.BaseDirectory));
            }
            kestrel.Limits.MaxRequestBodySize = settings.MaxFormBytes;
            kestrel.AddServerHeader = false;
        });

    private static bool HasListeningAddresses(IConfiguration configuration) =>
        !string.IsNullOrWhiteSpace(configuration["urls"])
        || !string.IsNullOrWhiteSpace(configuration["http_ports"])
        || !string.IsNullOrWhiteSpace(configuration["https_ports"])
        || configuration.GetSection("Kestrel:Endpoints").Exists();

    private static void UsePipeline(WebApplication app)
    {
        ErrorAnswers.Use(app);
        // counted before the limiter, so turned-away requests show in the figures too
        app.UseHttpMetrics();
        app.UseRateLimiter();
        app.MapHealthChecks(HealthPath);
        app.MapMetrics(MetricsPath);
        ScoreEndpoints.Map(app);
        BaconEndpoints.Map(app);
        VoucherEndpoints.Map(app);
    }
}
