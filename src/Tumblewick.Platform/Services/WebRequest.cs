using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Services;

/// <summary>
/// A web request in flight. A routine can <c>yield return</c> it; when <see cref="IsDone"/> is true,
/// <see cref="Error"/> is empty on success and <see cref="Text"/> / <see cref="Bytes"/> hold the answer.
/// </summary>
public sealed class WebRequest : IWaitable
{
    private volatile bool _done;

    public WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => _done;

    /// <summary>Empty on success, else a readable reason ("connection refused", "HTTP 500").</summary>
    public string Error { get; private set; } = "";

    public string Text { get; private set; } = "";
    public byte[] Bytes { get; private set; } = [];

    public void Succeed(string text, byte[] bytes)
    {
        Text = text;
        Bytes = bytes;
        _done = true;
    }

    public void Fail(string error)
    {
        Error = string.IsNullOrEmpty(error) ? "request failed" : error;
        _done = true;
    }
}

/// <summary>An ICMP echo in flight; <see cref="Time"/> is the round trip in ms, negative on failure.</summary>
public sealed class PingRequest : IWaitable
{
    private volatile bool _done;

    public PingRequest(string address) => Address = address;

    public string Address { get; }
    public bool IsDone => _done;
    public int Time { get; private set; } = -1;

    public void Complete(int roundTripMs)
    {
        Time = roundTripMs;
        _done = true;
    }
}
