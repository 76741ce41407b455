namespace Tumblewick.Server.Load;

/// <summary>
/// One kind of request the game makes: request number <c>i</c> of a phase, and whether its answer is
/// the right one. <paramref name="MaxRequests"/> caps a phase whose every request grows the store a lot.
/// </summary>
internal sealed record LoadEndpoint(
    string Name, Func<long, HttpRequestMessage> Request, Func<long, byte[], bool> IsRight, long MaxRequests = long.MaxValue)
{
    /// <summary>Called once the phase is over, with how many were sent.</summary>
    public Action<long> Finished { get; init; } = _ => { };
}
