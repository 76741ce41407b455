namespace Tumblewick.Platform.Services;

/// <summary>Form POST, GET and ping, each answered asynchronously through the returned request.</summary>
public interface IWebClient
{
    WebRequest Post(string url, IReadOnlyDictionary<string, string> form);
    /// <summary>A GET whose answer may be as long as its <paramref name="kind"/> allows (<see cref="WebLimits"/>).</summary>
    WebRequest Get(string url, AnswerKind kind = AnswerKind.Text);
    PingRequest Ping(string address);
}

/// <summary>A machine with no network: every request fails at once, every ping times out.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public const string OfflineError = "offline";

    public WebRequest Post(string url, IReadOnlyDictionary<string, string> form) => Failed(url);

    public WebRequest Get(string url, AnswerKind kind = AnswerKind.Text) => Failed(url);

    public PingRequest Ping(string address)
    {
        var ping = new PingRequest(address);
        ping.Complete(-1);
        return ping;
    }

    private static WebRequest Failed(string url)
    {
        var request = new WebRequest(url);
        request.Fail(OfflineError);
        return request;
    }
}
