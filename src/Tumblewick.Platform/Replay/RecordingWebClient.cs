using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// The web as a recorded session sees it: answers arrive on the thread pool at any moment, so the
/// game is handed each one only at the start of a frame, and the answer is kept with that frame.
/// A replay hands the same answers over in the same frames (<see cref="ReplayWebClient"/>).
/// </summary>
public sealed class RecordingWebClient(IWebClient inner) : IWebClient
{
    private readonly List<Pending> _pending = [];
    private int _issued;

    public List<WebAnswer> Answers { get; } = [];

    public WebRequest Post(string url, IReadOnlyDictionary<string, string> form) => Track(new WebRequest(url), inner.Post(url, form));

    public WebRequest Get(string url, AnswerKind kind = AnswerKind.Text) => Track(new WebRequest(url), inner.Get(url, kind));

    public PingRequest Ping(string address)
    {
        var seen = new PingRequest(address);
        _pending.Add(new Pending(_issued++, null, null, seen, inner.Ping(address)));
        return seen;
    }

    /// <summary>
    /// A fresh world starts (a run in a world of its own): its requests are numbered from 0 again and
    /// only their answers are kept; the old world's requests still under way are dropped with it.
    /// </summary>
    public void Restart()
    {
        _pending.Clear();
        Answers.Clear();
        _issued = 0;
    }

    /// <summary>Hands over the answers that arrived since the last frame, in the order they were asked.</summary>
    public void Settle(long frame)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (!(p.Web?.IsDone ?? p.Ping!.IsDone))
            {
                continue;
            }
            Answers.Add(p.Web is { } web
                ? new WebAnswer(p.Index, frame, false, web.Error, web.Text, Convert.ToBase64String(web.Bytes), -1)
                : new WebAnswer(p.Index, frame, true, "", "", "", p.Ping!.Time));
            ReplayWebClient.Hand(Answers[^1], p.SeenWeb, p.SeenPing);
            _pending.RemoveAt(i--);
        }
    }

    private WebRequest Track(WebRequest seen, WebRequest real)
    {
        _pending.Add(new Pending(_issued++, real, seen, null, null));
        return seen;
    }

    private sealed record Pending(int Index, WebRequest? Web, WebRequest? SeenWeb, PingRequest? SeenPing, PingRequest? Ping);
}
