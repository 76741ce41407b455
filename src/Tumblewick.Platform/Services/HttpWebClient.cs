using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Tumblewick.Platform.Services;

/// <summary>
/// The real web client. Requests run on the thread pool and only flip their request's done flag,
/// so game code polls them from the main thread without locks. A server is not trusted: every
/// request ends within its budget (headers and body together), an answer longer than its kind
/// allows is refused without being read, redirects are not followed, and a server that refuses the
/// connection is left alone for a while (<see cref="ServerBackoff"/>).
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient _http;
    private readonly TimeSpan _budget;
    private readonly int _pingTimeoutMs;
    private readonly ServerBackoff _backoff;

    public HttpWebClient(TimeSpan budget, int pingTimeoutMs = 1000, Func<TimeSpan>? clock = null)
    {
        // the budget is kept by each request's own cancellation, which also covers reading the body
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
        _budget = budget;
        _pingTimeoutMs = pingTimeoutMs;
        var watch = Stopwatch.StartNew();
        _backoff = new ServerBackoff(clock ?? (() => watch.Elapsed));
    }

    public WebRequest Post(string url, IReadOnlyDictionary<string, string> form)
    {
        var request = new WebRequest(url);
        _ = Send(request, AnswerKind.Text, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) });
        return request;
    }

    public WebRequest Get(string url, AnswerKind kind = AnswerKind.Text)
    {
        var request = new WebRequest(url);
        _ = Send(request, kind, () => new HttpRequestMessage(HttpMethod.Get, url));
        return request;
    }

    public PingRequest Ping(string address)
    {
        var request = new PingRequest(address);
        _ = SendPing(request);
        return request;
    }

    public void Dispose() => _http.Dispose();

    private async Task Send(WebRequest request, AnswerKind kind, Func<HttpRequestMessage> message)
    {
        try
        {
            var uri = new Uri(request.Url);
            if (_backoff.Waiting(uri) is { } wait)
            {
                request.Fail($"offline: {uri.Authority} refused the connection; trying again in {Math.Ceiling(wait.TotalSeconds)} s");
                return;
            }
            using var budget = new CancellationTokenSource(_budget);
            using var sent = message();
            using var response = await _http.SendAsync(sent, HttpCompletionOption.ResponseHeadersRead, budget.Token).ConfigureAwait(false);
            _backoff.Answered(uri);
            if (!response.IsSuccessStatusCode)
            {
                // a redirect is refused like any other status: the form is never sent on to another address
                request.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            byte[] bytes = await CappedBody.Read(response.Content, WebLimits.MostBytes(kind), budget.Token).ConfigureAwait(false);
            request.Succeed(kind == AnswerKind.Text ? System.Text.Encoding.UTF8.GetString(bytes) : "", bytes);
        }
        catch (HttpRequestException ex) when (ex.HttpRequestError == HttpRequestError.ConnectionError)
        {
            _backoff.Refused(new Uri(request.Url));
            request.Fail(ex.Message);
        }
        catch (OperationCanceledException)
        {
            request.Fail($"no answer within {_budget.TotalSeconds:0.#} s");
        }
        catch (Exception ex)
        {
            // whatever the server sends, the request ends: the game only ever sees a failed one
            request.Fail(ex.Message);
        }
    }

    private async Task SendPing(PingRequest request)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(request.Address, _pingTimeoutMs).ConfigureAwait(false);
            // Failure is -1 because 0 is a valid time for a sub-millisecond reply.
            request.Complete(reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : -1);
        }
        catch (Exception ex) when (ex is PingException or ArgumentException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            request.Complete(-1);
        }
    }
}
