using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// The web of a replay: nothing is sent; request number n gets the answer the recorded session got,
/// in the frame it got it. A request the session never had an answer for stays unanswered.
/// </summary>
public sealed class ReplayWebClient(IReadOnlyList<WebAnswer> answers) : IWebClient
{
    private readonly Dictionary<int, object> _issued = [];
    private int _next;
    private int _answered;

    public WebRequest Post(string url, IReadOnlyDictionary<string, string> form) => Issue(new WebRequest(url));

    public WebRequest Get(string url, AnswerKind kind = AnswerKind.Text) => Issue(new WebRequest(url));

    public PingRequest Ping(string address) => Issue(new PingRequest(address));

    /// <summary>Hands over the answers recorded for <paramref name="frame"/>.</summary>
    public void Settle(long frame)
    {
        while (_answered < answers.Count && answers[_answered].Frame <= frame)
        {
            var answer = answers[_answered++];
            if (_issued.Remove(answer.Index, out var request))
            {
                Hand(answer, request as WebRequest, request as PingRequest);
            }
        }
    }

    internal static void Hand(WebAnswer answer, WebRequest? web, PingRequest? ping)
    {
        if (ping != null)
        {
            ping.Complete(answer.PingMs);
        }
        else if (web != null && answer.Error.Length > 0)
        {
            web.Fail(answer.Error);
        }
        else
        {
            web?.Succeed(answer.Text, Convert.FromBase64String(answer.Bytes));
        }
    }

    private T Issue<T>(T request) where T : class
    {
        _issued[_next++] = request;
        return request;
    }
}
