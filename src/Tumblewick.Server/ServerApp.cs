using System.Net;
using Microsoft.Extensions.Options;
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

    /// <summary>Short forms of the settings most often given on the command line.</summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--data-dir"] = $"{ServerSettings.Section}:DataDir",
        ["--port"] = $"{ServerSettings.Section}:Port",
    };

    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            // appsettings.json sits next to the binary, whatever folder the server is started from
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Configuration.AddCommandLine(args, Switches);
        AddServices(builder);
        ListenOnLoopback(builder);
        var app = builder.Build();
        UsePipeline(app);
        return app;
    }

    private static void AddServices(WebApplicationBuilder builder)
    {
        var services = builder.Services;
        services.AddOptions<ServerSettings>().Bind(builder.Configuration.GetSection(ServerSettings.Section)).ValidateOnStart();
        services.AddSingleton<IValidateOptions<ServerSettings>, ServerSettingsValidation>();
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
        var db = Database.OpenAndMigrate(DataDirectory(settings), settings.DurableWrites);
        services.GetRequiredService<ServerLog>().DatabaseReady(db.FilePath, SchemaMigrations.Latest);
        return db;
    }

    internal static string DataDirectory(ServerSettings settings) =>
        settings.DataDir.Length > 0
            ? Path.GetFullPath(settings.DataDir)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tumblewick", "Server");

    /// <summary>Only 127.0.0.1: players reach the server through a front server, never directly.</summary>
    private static void ListenOnLoopback(WebApplicationBuilder builder) =>
        builder.WebHost.ConfigureKestrel((context, kestrel) =>
        {
            var settings = context.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
            kestrel.Listen(IPAddress.Loopback, ServerPort.Resolve(settings, AppContext.BaseDirectory));
            kestrel.Limits.MaxRequestBodySize = settings.MaxFormBytes;
            kestrel.AddServerHeader = false;
        });

    private static void UsePipeline(WebApplication app)
    {
        ErrorAnswers.Use(app);
        app.UseRateLimiter();
        app.MapHealthChecks(HealthPath);
        ScoreEndpoints.Map(app);
        BaconEndpoints.Map(app);
        VoucherEndpoints.Map(app);
    }
}
