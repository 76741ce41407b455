/*
 * Maps three form endpoints and answers each in plain text. A handler first reads its fields
 * through the FieldReader, which keeps a problem for later instead of stopping at the bad field,
 * so one test of Problem decides whether the PlayerStore is reached. The two posts also pass a
 * secret to the store and answer Forbid when it returns false; fetching asks for none. The
 * handlers share no state, taking the store and the log from the request's services.
 */
using System.Globalization;
using Tumblewick.Protocol;
using Tumblewick.Server.Http;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Endpoints;

/// <summary>Scores, sheep and ranks: posted by a player, fetched by the player's friends.</summary>
internal static class ScoreEndpoints
{
    private const string PostScorePath = ServerProtocol.Paths.PostScore;
    private const string FetchPath = ServerProtocol.Paths.Fetch;
    private const string RankUpPath = ServerProtocol.Paths.RankUp;

    /// <summary>
    /// Fetch is mapped as a form too, so its user id comes from the form's fields and not from the
    /// query string.
    /// </summary>
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGameForm(PostScorePath, PostScore);
        app.MapGameForm(FetchPath, Fetch);
        app.MapGameForm(RankUpPath, PostRank);
    }

    private static async Task<IResult> PostScore(FieldReader fields, HttpContext context)
    {
        var user = fields.Id(ServerProtocol.Fields.User);
        var score = fields.Number(ServerProtocol.Fields.Score, 0, int.MaxValue);
        var device = fields.Text(ServerProtocol.Fields.Device, FieldRules.MaxDeviceLength);
        var sheep = fields.Number(ServerProtocol.Fields.Sheep, 0, ServerProtocol.Limits.MaxSheep);
        var rank = fields.Number(ServerProtocol.Fields.Rank, ServerProtocol.Limits.MinRank, ServerProtocol.Limits.MaxRank);
        // only the menu list sends it; checked, not kept, since the in-game list leaves it out
        fields.OptionalNumber(ServerProtocol.Fields.FromMenu, 0, 1);
        var secret = fields.Secret();
        // Tested after the last read, so that a bad optional field or secret is refused as well;
        // the values read above must not be used before this point.
        if (fields.Problem is { } problem)
        {
            return context.Reject(PostScorePath, problem);
        }
        var standing = new PlayerStanding(score, sheep, rank);
        if (!await Store(context).PostScoreAsync(user, secret, standing, device, context.RequestAborted))
        {
            return context.Forbid(PostScorePath, user);
        }
        Log(context).ScorePosted(user, score, sheep, rank);
        return PlainText.Answer(ServerProtocol.Answers.Ok);
    }

    /// <summary>"score:sheep:rank"; an empty answer for an id we never heard of, which the game reads as no data.</summary>
    private static async Task<IResult> Fetch(FieldReader fields, HttpContext context)
    {
        var user = fields.Id(ServerProtocol.Fields.User);
        if (fields.Problem is { } problem)
        {
            return context.Reject(FetchPath, problem);
        }
        var standing = await Store(context).FetchAsync(user, context.RequestAborted);
        // Score 1200, sheep 7 and rank 3 give "1200:7:3"; the invariant culture keeps the numbers'
        // format independent of the server's locale.
        var answer = standing is { } s
            ? string.Create(CultureInfo.InvariantCulture, $"{s.Score}{ServerProtocol.Answers.FieldSeparator}{s.Sheep}{ServerProtocol.Answers.FieldSeparator}{s.Rank}")
            : "";
        return PlainText.Answer(answer);
    }

    /// <summary>
    /// Hands the store a rank alone, with no score or sheep. The rank's bounds are the same as in
    /// PostScore, so change both together.
    /// </summary>
    private static async Task<IResult> PostRank(FieldReader fields, HttpContext context)
    {
        var user = fields.Id(ServerProtocol.Fields.User);
        var rank = fields.Number(ServerProtocol.Fields.Rank, ServerProtocol.Limits.MinRank, ServerProtocol.Limits.MaxRank);
        var secret = fields.Secret();
        if (fields.Problem is { } problem)
        {
            return context.Reject(RankUpPath, problem);
        }
        if (!await Store(context).PostRankAsync(user, secret, rank, context.RequestAborted))
        {
            return context.Forbid(RankUpPath, user);
        }
        Log(context).RankPosted(user, rank);
        return PlainText.Answer(ServerProtocol.Answers.Ok);
    }

    /// <summary>
    /// GetRequiredService throws when the store is not registered, so a missing registration shows
    /// up at the first request that needs it.
    /// </summary>
    private static PlayerStore Store(HttpContext context) => context.RequestServices.GetRequiredService<PlayerStore>();

    private static ServerLog Log(HttpContext context) => context.RequestServices.GetRequiredService<ServerLog>();
}
