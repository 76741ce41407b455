using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Online;

/// <summary>A server that answers one path with a set text (or error) and every other request as a healthy, empty server would.</summary>
internal sealed class ScriptedWeb(string path, string answer, string error = "") : IWebClient
{
    public List<string> Posted { get; } = [];

    /// <summary>Each post's address and form, in the order sent.</summary>
    public List<(string Url, IReadOnlyDictionary<string, string> Form)> Forms { get; } = [];

    public WebRequest Post(string url, IReadOnlyDictionary<string, string> form)
    {
        Posted.Add(url);
        Forms.Add((url, new Dictionary<string, string>(form)));
        var request = new WebRequest(url);
        if (url.EndsWith(path, StringComparison.Ordinal))
        {
            if (error.Length > 0)
            {
                request.Fail(error);
            }
            else
            {
                request.Succeed(answer, System.Text.Encoding.UTF8.GetBytes(answer));
            }
        }
        else
        {
            request.Succeed(url.EndsWith("/BaconFetch.php", StringComparison.Ordinal) ? "0" : "", []);
        }
        return request;
    }

    public WebRequest Get(string url, AnswerKind kind = AnswerKind.Text)
    {
        var request = new WebRequest(url);
        request.Succeed("Healthy", []);
        return request;
    }

    public PingRequest Ping(string address)
    {
        var ping = new PingRequest(address);
        ping.Complete(1);
        return ping;
    }
}
