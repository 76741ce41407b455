/*
 * Checks how the server works out its port and how it reports settings it cannot use. The port
 * tests write a network.json into a temporary folder and resolve it with ServerPort. The others
 * check three separate stages: SettingsReader refuses unknown keys and unreadable values,
 * ServerSettingsValidation finds values out of range, and ProxyList parses the proxy text. None of
 * them starts a server.
 */
using Microsoft.Extensions.Configuration;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Tests;

/// <summary>The listening port follows the game's server address; bad settings are named by key.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-settings").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// An address without a port gives 80, the default for http. A file without ServerAddress and a
    /// missing file, the null case, both give the fallback port.
    /// </summary>
    [Theory]
    [InlineData("{\"ServerAddress\": \"http://127.0.0.1:5080\"}", 5080)]
    [InlineData("{\"ServerAddress\": \"http://127.0.0.1:6123\", \"PingTargets\": []}", 6123)]
    [InlineData("{\"ServerAddress\": \"http://127.0.0.1\"}", 80)]
    [InlineData("{\"PingTargets\": []}", ServerPort.Fallback)]
    [InlineData(null, ServerPort.Fallback)]
    public void The_port_is_the_one_of_the_games_server_address(string? networkJson, int port)
    {
        if (networkJson is not null)
        {
            File.WriteAllText(Path.Combine(_dir, "network.json"), networkJson);
        }

        // The file name is relative here, so this also checks that it is looked up in the folder
        // passed as second argument.
        Assert.Equal(port, ServerPort.Resolve(new ServerSettings { NetworkSettingsFile = "network.json" }, _dir));
    }

    [Fact]
    public void A_port_setting_wins_over_the_games_address()
    {
        File.WriteAllText(Path.Combine(_dir, "network.json"), "{\"ServerAddress\": \"http://127.0.0.1:6123\"}");

        Assert.Equal(7001, ServerPort.Resolve(new ServerSettings { NetworkSettingsFile = "network.json", Port = 7001 }, _dir));
    }

    /// <summary>
    /// The cases are JSON that breaks off, a scheme other than http, and a number where text is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("{\"ServerAddress\": ", "not valid JSON")]
    [InlineData("{\"ServerAddress\": \"ftp://127.0.0.1:21\"}", "ServerAddress must be")]
    [InlineData("{\"ServerAddress\": 5080}", "ServerAddress must be")]
    public void A_bad_network_file_is_reported_with_file_and_key(string networkJson, string problem)
    {
        var file = Path.Combine(_dir, "network.json");
        File.WriteAllText(file, networkJson);

        // The full path is given as the setting, so the message can be checked for exactly that
        // path.
        var error = Assert.Throws<SettingsException>(() => ServerPort.Resolve(new ServerSettings { NetworkSettingsFile = file }, _dir));

        Assert.Contains(file, error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Gives settings with one fault each and the rest at their defaults. Text after a space tells
    /// apart several faults of one key. The last arm serves RateLimit:PerSecond but also catches
    /// any key without its own arm, so a new case needs an arm here or its test gets the wrong
    /// fault. NaN has its own case because it compares false with every number, so a plain check
    /// for less than zero would let it pass; the /33 network exceeds the 32 bits of an IPv4
    /// address.
    /// </summary>
    private static ServerSettings Bad(string key) => key switch
    {
        "Tumblewick:Port" => new ServerSettings { Port = 70000 },
        "Tumblewick:MaxFormBytes" => new ServerSettings { MaxFormBytes = 16 },
        "Tumblewick:RateLimit:Burst" => new ServerSettings { RateLimit = new RateLimitSettings { Burst = 0 } },
        "Tumblewick:MonitoringPort" => new ServerSettings { MonitoringPort = 0 },
        "Tumblewick:MonitoringPort same" => new ServerSettings { Port = 5080, MonitoringPort = 5080 },
        "Tumblewick:MonitoringAddress" => new ServerSettings { MonitoringAddress = "localhost" },
        "Tumblewick:PostgresPoolSize" => new ServerSettings { PostgresPoolSize = 0 },
        "Tumblewick:PostgresPoolSize large" => new ServerSettings { PostgresPoolSize = 1001 },
        "Tumblewick:DatabaseRetrySeconds" => new ServerSettings { DatabaseRetrySeconds = -1 },
        "Tumblewick:DrainSeconds" => new ServerSettings { DrainSeconds = -0.5 },
        "Tumblewick:DrainSeconds NaN" => new ServerSettings { DrainSeconds = double.NaN },
        "Tumblewick:TrustedProxies" => new ServerSettings { TrustedProxies = "127.0.0.1, nginx.internal" },
        "Tumblewick:TrustedProxies network" => new ServerSettings { TrustedProxies = "10.0.0.0/33" },
        "Tumblewick:TrustedProxies slash" => new ServerSettings { TrustedProxies = "10.0.0.1/" },
        _ => new ServerSettings { RateLimit = new RateLimitSettings { PerSecond = 0 } },
    };

    [Theory]
    [InlineData("Tumblewick:Port")]
    [InlineData("Tumblewick:MaxFormBytes")]
    [InlineData("Tumblewick:RateLimit:Burst")]
    [InlineData("Tumblewick:RateLimit:PerSecond")]
    [InlineData("Tumblewick:MonitoringPort")]
    [InlineData("Tumblewick:MonitoringPort same")]
    [InlineData("Tumblewick:MonitoringAddress")]
    [InlineData("Tumblewick:PostgresPoolSize")]
    [InlineData("Tumblewick:PostgresPoolSize large")]
    [InlineData("Tumblewick:DatabaseRetrySeconds")]
    [InlineData("Tumblewick:DrainSeconds")]
    [InlineData("Tumblewick:DrainSeconds NaN")]
    [InlineData("Tumblewick:TrustedProxies")]
    [InlineData("Tumblewick:TrustedProxies network")]
    [InlineData("Tumblewick:TrustedProxies slash")]
    public void A_bad_setting_names_its_key(string key)
    {
        // Exactly one problem is expected, so a default that became invalid, or a fault reported
        // twice, would fail here too.
        var problem = Assert.Single(ServerSettingsValidation.Problems(Bad(key)));

        // Cuts the case's suffix off: "Tumblewick:DrainSeconds NaN" is compared as
        // "Tumblewick:DrainSeconds".
        Assert.StartsWith(key.Split(' ')[0], problem);
    }

    /// <summary>
    /// The last case mixes comma, semicolon and repeated spaces as separators, and IPv4 with IPv6.
    /// Entries with a slash count as networks, the others as addresses, and empty text is valid and
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("127.0.0.1", 1, 0)]
    [InlineData("127.0.0.1, ::1;10.0.0.0/8  192.168.0.0/16", 2, 2)]
    public void Trusted_proxies_are_addresses_and_networks(string text, int addresses, int networks)
    {
        var (list, problem) = ProxyList.Parse(text);

        Assert.Null(problem);
        Assert.Equal((addresses, networks), (list.Addresses.Count, list.Networks.Count));
    }

    /// <summary>
    /// The first two keys are misspelt, one at the top level and one inside a section. The third is
    /// a real key whose value "x" is not a number.
    /// </summary>
    [Theory]
    [InlineData("Tumblewick:DataDri", "unknown setting Tumblewick:DataDri")]
    [InlineData("Tumblewick:RateLimit:Brust", "unknown setting Tumblewick:RateLimit:Brust")]
    [InlineData("Tumblewick:MaxFormBytes", "Failed to convert configuration value 'x' at 'Tumblewick:MaxFormBytes'")]
    public void A_mistyped_or_unreadable_setting_from_any_source_stops_the_start(string key, string problem)
    {
        // The correctly spelt DataDir is there too, so the error must single out the bad key among
        // valid ones.
        var configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { [key] = "x", ["Tumblewick:DataDir"] = _dir }).Build();

        var error = Assert.Throws<SettingsException>(() => SettingsReader.Read(configuration));

        Assert.StartsWith(problem, error.Message);
    }
}
