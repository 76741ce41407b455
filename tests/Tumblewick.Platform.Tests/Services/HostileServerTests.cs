/*
 * Runs HttpWebClient against a small TCP server on the loopback address whose answers are written
 * by hand, byte by byte. The path of a request picks the behaviour in Behave: too long, too slow,
 * redirected or not HTTP. Requests finish in the background, so tests spin on IsDone with a time
 * limit and then read Error and Bytes. A second server, Elsewhere, is the target of redirects and
 * counts whatever reaches it. One test uses no server at all, but a closed port and a clock it
 * moves by hand.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tumblewick.Platform.Services;
using WebRequest = Tumblewick.Platform.Services.WebRequest;

namespace Tumblewick.Platform.Tests.Services;

/// <summary>
/// A game server run by someone else may answer anything, as slowly as it likes: every request
/// still ends within its budget, with a bounded answer, and the form never goes anywhere else.
/// </summary>
public sealed class HostileServerTests : IDisposable
{
    /// <summary>
    /// The waits in the tests are longer than this, so a request that overruns fails an assertion
    /// and does not hang the run. The expected texts with "2 s" depend on this value.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(2);
    private readonly HostileServer _server = new();
    private readonly HttpWebClient _client = new(Budget);

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The limits are 8 × 1024 = 8192 bytes for text and 2 × 1024 × 1024 = 2097152 for a picture.
    /// An empty error text means that some error is required but its wording is not checked.
    /// </summary>
    public static TheoryData<string, AnswerKind, string> Hostile => new()
    {
        { "/huge-stated", AnswerKind.Text, "the answer is 419430400 bytes, more than the 8192 bytes this request accepts" },
        { "/endless", AnswerKind.Text, "the answer is longer, more than the 8192 bytes this request accepts" },
        { "/endless", AnswerKind.Picture, "the answer is longer, more than the 2097152 bytes this request accepts" },
        { "/drip", AnswerKind.Text, "no answer within 2 s" },
        { "/silent", AnswerKind.Text, "no answer within 2 s" },
        { "/loop", AnswerKind.Text, "HTTP 302 Found" },
        { "/elsewhere", AnswerKind.Text, "HTTP 307 Temporary Redirect" },
        { "/garbage", AnswerKind.Text, "" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_answer_ends_the_request_within_its_budget(string path, AnswerKind kind, string error)
    {
        var clock = Stopwatch.StartNew();
        var request = _client.Get(_server.Address + path, kind);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Budget + TimeSpan.FromSeconds(3)), $"{path} still open after {clock.Elapsed}");
        Assert.NotEqual("", request.Error);
        if (error.Length > 0)
        {
            Assert.Equal(error, request.Error);
        }
        // Holds even for paths such as /drip, where part of the body did arrive: a failed request
        // hands over no partial answer.
        Assert.Empty(request.Bytes);
        // a redirect is not followed: one request reached the server, and none the address it named
        Assert.Equal(1, _server.Requests);
        Assert.Equal(0, _server.Elsewhere.Requests);
    }

    /// <summary>
    /// A 307 asks the client to repeat the same method and body at the new address, so following it
    /// would send the form's fields to the other server.
    /// </summary>
    [Fact]
    public void A_form_redirected_elsewhere_is_not_posted_again()
    {
        var request = _client.Post(_server.Address + "/elsewhere", new Dictionary<string, string> { ["user"] = "ABCDEFGH", ["secret"] = "s" });
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Budget * 2));
        Assert.Equal("HTTP 307 Temporary Redirect", request.Error);
        Assert.Equal(0, _server.Elsewhere.Requests);
    }

    /// <summary>
    /// The sizes are exactly the limits named in the refusals above, so the limit itself is still
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(AnswerKind.Text, 8 * 1024)]
    [InlineData(AnswerKind.Picture, 2 * 1024 * 1024)]
    public void An_answer_of_its_kinds_full_size_is_taken_whole(AnswerKind kind, int size)
    {
        var request = _client.Get(_server.Address + $"/bytes/{size}", kind);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Budget * 2));
        Assert.Equal("", request.Error);
        Assert.Equal(size, request.Bytes.Length);
    }

    [Fact]
    public void A_refused_connection_is_not_tried_again_until_the_wait_is_over()
    {
        var now = TimeSpan.Zero;
        // The client reads the time through this closure, so moving now forward lets a wait pass
        // without sleeping.
        using var client = new HttpWebClient(Budget, clock: () => now);
        string closed = $"http://127.0.0.1:{HostileServer.ClosedPort()}/health";
        int socketErrors = 0;
        // First-chance events are raised when an exception is thrown, even if the client catches
        // it, which makes attempts on the socket visible from outside. The handler runs on the
        // throwing thread, hence the interlocked count.
        EventHandler<System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs> count = (_, e) =>
        {
            if (e.Exception is SocketException)
            {
                Interlocked.Increment(ref socketErrors);
            }
        };
        AppDomain.CurrentDomain.FirstChanceException += count;
        try
        {
            Assert.NotEqual("", Done(client.Get(closed)).Error);
            // Only a baseline: what matters is that the sixty requests that follow do not raise
            // it.
            int afterFirst = Volatile.Read(ref socketErrors);
            // a game second's worth of requests while offline: each fails at once, none touches the socket
            for (int i = 0; i < 60; i++)
            {
                Assert.StartsWith("offline: ", Done(client.Get(closed)).Error, StringComparison.Ordinal);
            }
            Assert.Equal(afterFirst, Volatile.Read(ref socketErrors));
            // Exactly the first wait has passed, so the client must try the socket again; it fails
            // once more, but not with the offline text.
            now += ServerBackoff.FirstWait;
            Assert.DoesNotContain("offline", Done(client.Get(closed)).Error, StringComparison.Ordinal);
            // refused again: the wait doubles
            now += ServerBackoff.FirstWait;
            Assert.StartsWith("offline: ", Done(client.Get(closed)).Error, StringComparison.Ordinal);
        }
        finally
        {
            // The event belongs to the whole process, so the handler is removed even when an
            // assertion fails.
            AppDomain.CurrentDomain.FirstChanceException -= count;
        }
    }

    /// <summary>
    /// Waits for the end of the request and returns it, so that a call and the check of its error
    /// fit on one line.
    /// </summary>
    private static WebRequest Done(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Budget * 2));
        return request;
    }

    /// <summary>A loopback server that answers by path the way a hostile one would.</summary>
    private sealed class HostileServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port; Address reads the real one once the listener
        /// has started.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource _stop = new();
        /// <summary>
        /// Raised by the answering tasks and read from the test's thread, hence the interlocked and
        /// volatile access.
        /// </summary>
        private int _requests;

        /// <summary>
        /// The outer server makes one more with elsewhere set, and that one points to itself, which
        /// ends the recursion at two. Elsewhere is assigned before Serve starts, because Behave
        /// needs its address.
        /// </summary>
        public HostileServer(bool elsewhere = false)
        {
            _listener.Start();
            Elsewhere = elsewhere ? this : new HostileServer(elsewhere: true);
            _ = Serve();
        }

        public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        public HostileServer Elsewhere { get; }
        public int Requests => Volatile.Read(ref _requests);

        /// <summary>
        /// Takes a free port from the system and stops listening at once, so a connection to that
        /// number is refused.
        /// </summary>
        public static int ClosedPort()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        /// <summary>
        /// Cancelling ends the pending accept, delays and writes. The reference check keeps the
        /// second server, whose Elsewhere is itself, from disposing itself without end.
        /// </summary>
        public void Dispose()
        {
            _stop.Cancel();
            _listener.Stop();
            if (!ReferenceEquals(Elsewhere, this))
            {
                Elsewhere.Dispose();
            }
        }

        private async Task Serve()
        {
            try
            {
                while (!_stop.IsCancellationRequested)
                {
                    var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                    // Not awaited, so a connection that drips or stays silent does not keep the
                    // next one from being accepted.
                    _ = Answer(client);
                }
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }

        private async Task Answer(TcpClient client)
        {
            using var _ = client;
            try
            {
                var stream = client.GetStream();
                string path = await ReadPath(stream);
                // Counted before any answer is sent, so the count is already right when the
                // client's request finishes.
                Interlocked.Increment(ref _requests);
                await Behave(stream, path);
            }
            catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }

        /// <summary>
        /// Reads up to the blank line that ends the headers, or until the client closes. The path
        /// is the second word: "GET /drip HTTP/1.1" gives /drip.
        /// </summary>
        private static async Task<string> ReadPath(NetworkStream stream)
        {
            var head = new StringBuilder();
            var buffer = new byte[4096];
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0)
                {
                    break;
                }
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            return head.ToString().Split(' ') is [_, var path, ..] ? path : "/";
        }

        private async Task Behave(NetworkStream stream, string path)
        {
            var token = _stop.Token;
            switch (path)
            {
                case "/huge-stated":
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 419430400\r\n\r\n");
                    // Sends 1 MiB of the 400 MiB stated, so the refusal has to come from the
                    // header and not from counting the body.
                    await stream.WriteAsync(new byte[1 << 20], token);
                    break;
                case "/endless":
                    await Write(stream, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n");
                    // The chunk size is hexadecimal: 10000 is 65536, matching the 0x10000
                    // characters. No total is ever stated, so the client must count: the first
                    // chunk already passes the text limit, and the 33rd passes the picture limit.
                    byte[] chunk = Encoding.ASCII.GetBytes("10000\r\n" + new string('x', 0x10000) + "\r\n");
                    while (!token.IsCancellationRequested)
                    {
                        await stream.WriteAsync(chunk, token);
                    }
                    break;
                case "/drip":
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n");
                    // At a byte every 100 ms the whole body would take about 100 seconds. Bytes
                    // keep coming, so a limit on the gap between reads would not trip; the budget
                    // has to cover the whole request.
                    for (int i = 0; i < 1000 && !token.IsCancellationRequested; i++)
                    {
                        await stream.WriteAsync("x"u8.ToArray(), token);
                        await Task.Delay(100, token);
                    }
                    break;
                case "/silent":
                    // The request is read but gets no reply; the delay ends only when Dispose
                    // cancels the token.
                    await Task.Delay(Timeout.Infinite, token);
                    break;
                case "/loop":
                    // Redirects to its own path, so a client that followed it would push the
                    // request count above one.
                    await Write(stream, "HTTP/1.1 302 Found\r\nLocation: /loop\r\nContent-Length: 0\r\n\r\n");
                    break;
                case "/elsewhere":
                    await Write(stream, $"HTTP/1.1 307 Temporary Redirect\r\nLocation: {Elsewhere.Address}/stolen\r\nContent-Length: 0\r\n\r\n");
                    break;
                case "/garbage":
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("\u0001\u0002 not a status line at all\r\n\r\n"), token);
                    break;
                default:
                    // "/bytes/8192" gives 8192 zero bytes with a matching Content-Length.
                    int size = int.Parse(path["/bytes/".Length..], System.Globalization.CultureInfo.InvariantCulture);
                    await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {size}\r\n\r\n");
                    await stream.WriteAsync(new byte[size], token);
                    break;
            }
        }

        /// <summary>
        /// Carries the stop token, so a write blocked on a client that no longer reads ends with
        /// Dispose.
        /// </summary>
        private Task Write(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text), _stop.Token).AsTask();
    }
}
