using Microsoft.Extensions.Options;
using Tumblewick.Protocol;
using Tumblewick.Server.Http;
using Tumblewick.Server.Proofs;
using Tumblewick.Server.Settings;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Endpoints;

/// <summary>
/// Proofs of runs and the proven runs' replays. A proof is answered at once: the replay is checked
/// (whole, this build's version and content, a profile the game can reach) and queued; the pool plays
/// it later, and only a run it saw end with the claimed score is shown.
/// </summary>
internal static class ProofEndpoints
{
    private const string ProofPath = ServerProtocol.Paths.Proof;
    private const string ReplayPath = ServerProtocol.Paths.Replay;

    /// <summary>Room for the form's other fields and the multipart framing around the file.</summary>
    private const int FormOverhead = 4096;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost(ProofPath, PostProof);
        app.MapGet(ReplayPath, GetReplay);
    }

    private static async Task<IResult> PostProof(HttpContext context, IOptions<ServerSettings> options, ProofStore store, ProofPool pool, ReplayCheck check, ServerLog log)
    {
        if (!IsExactly(context, ProofPath))
        {
            return PlainText.Error(StatusCodes.Status404NotFound, "not found");
        }
        var settings = options.Value.Proofs;
        var (form, rejection) = await BoundedForm.ReadAsync(context.Request, settings.MaxReplayBytes + FormOverhead, ServerProtocol.Fields.Replay);
        if (rejection is not null)
        {
            log.Rejected(ProofPath, "unreadable or oversized form");
            return rejection;
        }
        var fields = new FieldReader(form!);
        var user = fields.Id(ServerProtocol.Fields.User);
        var secret = fields.Secret();
        var score = fields.Number(ServerProtocol.Fields.Score, 0, int.MaxValue);
        if (fields.Problem is { } problem)
        {
            return context.Reject(ProofPath, problem);
        }
        var file = form!.Files[0];
        if (file.Length > settings.MaxReplayBytes)
        {
            return PlainText.Error(StatusCodes.Status413PayloadTooLarge, $"a replay is at most {settings.MaxReplayBytes} bytes");
        }
        byte[] replay = await ReadAllAsync(file, context.RequestAborted);
        if (check.Problem(replay) is { } refused)
        {
            log.Rejected(ProofPath, refused.Reason);
            return PlainText.Error(refused.Status, refused.Reason);
        }
        switch (await store.QueueAsync(user, secret, score, replay, settings.QueueLength, context.RequestAborted))
        {
            case ProofQueued.Forbidden:
                return context.Forbid(ProofPath, user);
            case ProofQueued.QueueFull:
                return PlainText.Error(StatusCodes.Status503ServiceUnavailable, "the proof queue is full; try again later");
        }
        log.ProofQueued(user, score, replay.Length);
        pool.Wake();
        return PlainText.Answer(ServerProtocol.Answers.Queued);
    }

    /// <summary>The player's proven best replay as a file; 404 while none is proven.</summary>
    private static async Task<IResult> GetReplay(HttpContext context, ProofStore store)
    {
        if (!IsExactly(context, ReplayPath))
        {
            return PlainText.Error(StatusCodes.Status404NotFound, "not found");
        }
        string user = context.Request.Query[ServerProtocol.Fields.User].Count == 1 ? context.Request.Query[ServerProtocol.Fields.User][0] ?? "" : "";
        if (FieldRules.IdProblem(user) is { } problem)
        {
            return PlainText.BadRequest($"{ServerProtocol.Fields.User} {problem}");
        }
        return await store.ReplayAsync(user, context.RequestAborted) is { } replay
            ? Results.File(replay, "application/octet-stream", user + Platform.Replay.ReplayFile.Extension)
            : PlainText.Error(StatusCodes.Status404NotFound, "no proven run");
    }

    // routing ignores case, the game does not
    private static bool IsExactly(HttpContext context, string path) => string.Equals(context.Request.Path.Value, path, StringComparison.Ordinal);

    private static async Task<byte[]> ReadAllAsync(IFormFile file, CancellationToken ct)
    {
        using var buffer = new MemoryStream((int)file.Length);
        await using var stream = file.OpenReadStream();
        await stream.CopyToAsync(buffer, ct);
        return buffer.ToArray();
    }
}
