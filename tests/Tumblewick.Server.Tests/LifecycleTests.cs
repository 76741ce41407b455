/*
 * Runs the server's executable as a child process and checks what it prints, logs and answers over
 * loopback connections. Each test starts its own process through ServerProcess, and the tests that
 * serve requests wait for ListeningAsync before they connect. The drain test is one timed
 * sequence: a POST is half sent while the server drains, held until the listener has closed, and
 * only then finished. UntilAsync does the waiting in it by polling, and the raw TCP helpers give
 * it control over when the body's bytes leave.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Tumblewick.Server.Operations;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>The server's executable as an operator runs it: --help and --version, the version first in its log, its drain on SIGTERM, its monitoring port.</summary>
public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// store.
    /// </summary>
    private readonly StoreTarget _target = StoreTarget.New(StoreKind.Sqlite);

    public void Dispose() => _target.Dispose();

    [Theory]
    [InlineData("--help", "Tumblewick:TrustedProxies = (empty)")]
    [InlineData("--help", "Tumblewick:DrainSeconds = 5")]
    [InlineData("--version", "Tumblewick server ")]
    public async Task Help_and_version_print_and_exit_0(string option, string shown)
    {
        var (exit, output, errors) = await ServerProcess.RunWithOutputAsync(option);

        Assert.Equal(0, exit);
        Assert.Empty(errors);
        Assert.Contains(output, l => l.Contains(shown, StringComparison.Ordinal));
        // Checked for all three cases, so --help has to print the version too.
        Assert.Contains(output, l => l.Contains(ServerVersion.Text, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_first_log_line_names_the_version()
    {
        using var server = ServerProcess.Start([.. _target.Arguments(), "--port", "0"]);
        await server.ListeningAsync();

        var first = JsonDocument.Parse(server.Output[0]).RootElement;

        Assert.Equal($"Tumblewick server {ServerVersion.Text} starting", first.GetProperty("Message").GetString());
    }

    [Fact]
    public async Task On_sigterm_health_drains_while_requests_are_served_then_the_listener_closes_and_requests_in_flight_finish()
    {
        var port = Ports.Free();
        // These 4 seconds are the window in which the poll for 503, the half-sent POST and the
        // fetch must all fit.
        using var server = ServerProcess.Start([.. _target.Arguments(), "--port", Ports.Text(port), "--Tumblewick:DrainSeconds=4"]);
        using var client = new HttpClient { BaseAddress = await server.ListeningAsync() };
        // Shows that the 503 awaited below comes from the signal and not from a server that was
        // unhealthy all along.
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/health")).StatusCode);

        server.Terminate();
        var drained = await UntilAsync(async () => (await client.GetAsync("/health")).StatusCode == HttpStatusCode.ServiceUnavailable);
        // a request whose body is still on its way when the listener closes; started first, so a loaded
        // machine's slow fetch cannot use up the drain before it connects
        using var inFlight = await StartPostAsync(port, "/RankUp.php", "user=p-9&rank=7&secret=" + GameServer.SecretOf("p-9"));
        using var served = await client.PostAsync("/fetch.php", new FormUrlEncodedContent([KeyValuePair.Create("user", "p-1")]));
        var closed = await UntilAsync(async () => !await AcceptsAsync(port));
        // Must come after the wait for the closed listener: finished earlier, the request would no
        // longer be in flight when it closes.
        var answer = await FinishPostAsync(inFlight);

        Assert.True(drained, "/health never answered 503");
        Assert.Equal(HttpStatusCode.OK, served.StatusCode);
        Assert.True(served.Headers.ConnectionClose, "a draining server asks clients to close their connections");
        Assert.True(closed, "the listener never closed");
        Assert.StartsWith("HTTP/1.1 200", answer);
        // The answer is raw HTTP text, so its end is the body's end; a chunked body would end in
        // its closing 0 instead.
        Assert.EndsWith("OK", answer);
        Assert.Equal(0, await server.ExitCodeAsync());
    }

    [Fact]
    public async Task A_monitoring_port_listens_beside_the_game()
    {
        var monitoring = Ports.Free();
        using var server = ServerProcess.Start([.. _target.Arguments(), "--port", "0", $"--Tumblewick:MonitoringPort={Ports.Text(monitoring)}"]);
        using var game = new HttpClient { BaseAddress = await server.ListeningAsync() };
        using var monitor = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{monitoring}") };

        Assert.Equal(HttpStatusCode.OK, (await monitor.GetAsync("/health")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await monitor.GetAsync("/metrics")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await game.GetAsync("/metrics")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await game.GetAsync("/health")).StatusCode);
    }

    /// <summary>
    /// True as soon as the condition holds, false after about 20 seconds, or some 400 tries at 50
    /// ms. A refused connection counts as "not yet"; other exceptions reach the test.
    /// </summary>
    private static async Task<bool> UntilAsync(Func<Task<bool>> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                if (await condition())
                {
                    return true;
                }
            }
            catch (HttpRequestException)
            {
                // the listener is gone: not what this wait is for
            }
            await Task.Delay(50);
        }
        return false;
    }

    private static async Task<bool> AcceptsAsync(int port)
    {
        using var probe = new TcpClient();
        try
        {
            await probe.ConnectAsync(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Sends the headers and the first half of the body.</summary>
    private static async Task<InFlightPost> StartPostAsync(int port, string path, string body)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, port);
        // Content-Length announces the whole body, so the server keeps waiting for the rest. The
        // 54 characters of the p-9 form go out as 27 now and 27 later. The body must be ASCII, as
        // its length in characters is sent as its length in bytes.
        var half = body.Length / 2;
        var head = $"POST {path} HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n{body[..half]}";
        await tcp.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
        return new InFlightPost(tcp, body[half..]);
    }

    private static async Task<string> FinishPostAsync(InFlightPost post)
    {
        var stream = post.Tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(post.Rest));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // Reads until the server closes the connection, as a draining one does; a connection kept
        // open would end in a TimeoutException.
        var answer = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(20));
        return answer.Trim();
    }

    /// <summary>
    /// Owns the connection, which must stay open between the two halves.
    /// </summary>
    private sealed record InFlightPost(TcpClient Tcp, string Rest) : IDisposable
    {
        public void Dispose() => Tcp.Dispose();
    }
}
