/*
 * Starts the server as a separate process with its address given in different ways, and checks
 * that it answers on a loopback address and exits with 0 when stopped. The store target belongs to
 * the test instance, which xUnit creates anew for each row and disposes after it.
 */
using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Listening addresses follow the platform's conventions; without any, 127.0.0.1 only; SIGTERM stops cleanly.</summary>
public sealed class HostingTests : IDisposable
{
    private readonly StoreTarget _target = StoreTarget.New(StoreKind.Sqlite);

    public void Dispose() => _target.Dispose();

    /// <summary>
    /// A row holds a label for the failure message, the arguments, and the value of
    /// ASPNETCORE_URLS, or null to leave it out. Port 0 is asked for throughout, so runs do not
    /// compete for a fixed port.
    /// </summary>
    public static TheoryData<string, string[], string?> Addresses => new()
    {
        { "no address given", ["--port", "0"], null },
        { "--urls", ["--urls", "http://127.0.0.1:0"], null },
        { "ASPNETCORE_URLS", [], "http://127.0.0.1:0" },
        { "Kestrel endpoint setting", ["--Kestrel:Endpoints:Game:Url=http://127.0.0.1:0"], null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public async Task The_server_listens_where_it_is_told_and_stops_on_sigterm(string how, string[] args, string? urlsVariable)
    {
        var environment = urlsVariable is null ? new Dictionary<string, string>() : new() { ["ASPNETCORE_URLS"] = urlsVariable };
        using var server = ServerProcess.Start(environment, [.. _target.Arguments(), .. args]);

        var address = await server.ListeningAsync();
        using var client = new HttpClient { BaseAddress = address };
        var health = await client.GetAsync("/health");

        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(address.Host)), $"{how}: {address}");
        // The address must show the port really bound, not the 0 that was asked for.
        Assert.NotEqual(0, address.Port);
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        Assert.Equal(0, await server.StopAsync());
    }
}
