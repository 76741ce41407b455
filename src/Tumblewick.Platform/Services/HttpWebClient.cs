/*
 * Starts web requests and pings without making the caller wait. Each public call creates a request
 * object, launches an async helper on it and returns the object at once, often still unfinished.
 * The helper later stores the answer or the failure in that same object, which the caller polls.
 * One HttpClient serves the GETs and POSTs, while each ping uses its own Ping.
 */
using System.Net.NetworkInformation;

namespace Tumblewick.Platform.Services;

/// <summary>
/// The real web client. Requests run on the thread pool and only flip their request's done flag,
/// so game code polls them from the main thread without locks.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient _http;
    private readonly int _pingTimeoutMs;

    public HttpWebClient(TimeSpan timeout, int pingTimeoutMs = 1000)
    {
        _http = new HttpClient { Timeout = timeout };
        _pingTimeoutMs = pingTimeoutMs;
    }

    public WebRequest Post(string url, IReadOnlyDictionary<string, string> form)
    {
        var request = new WebRequest(url);
        // The lambda delays the call until Send's try block, so a malformed url becomes a failed
        // request instead of an exception in the caller.
        _ = Send(request, () => _http.PostAsync(url, new FormUrlEncodedContent(form)));
        return request;
    }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        _ = Send(request, () => _http.GetAsync(url));
        return request;
    }

    public PingRequest Ping(string address)
    {
        var request = new PingRequest(address);
        _ = SendPing(request);
        return request;
    }

    public void Dispose() => _http.Dispose();

    private static async Task Send(WebRequest request, Func<Task<HttpResponseMessage>> send)
    {
        try
        {
            using var response = await send().ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            // An error status does not throw here; a 404 becomes "HTTP 404 Not Found" and its body
            // is dropped.
            if (!response.IsSuccessStatusCode)
            {
                request.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            request.Succeed(System.Text.Encoding.UTF8.GetString(bytes), bytes);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            // A timeout also lands here, as a TaskCanceledException.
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
