using System.Globalization;
using Tumblewick.Protocol;
using Tumblewick.Server.Http;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Endpoints;

/// <summary>Bacon gifts between friends: send one, fetch the givers, eat the served ones.</summary>
internal static class BaconEndpoints
{
    private const string SendPath = ServerProtocol.Paths.SendBacon;
    private const string FetchPath = ServerProtocol.Paths.FetchBacon;
    private const string EatPath = ServerProtocol.Paths.EatBacon;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGameForm(SendPath, Send);
        app.MapGameForm(FetchPath, Fetch);
        app.MapGameForm(EatPath, Eat);
    }

    /// <summary>"OK" for a new gift, "OK already sent today" for a repeat, which stores nothing; 403 unless a known giver sends with its secret.</summary>
    private static async Task<IResult> Send(FieldReader fields, HttpContext context)
    {
        var receiver = fields.Id(ServerProtocol.Fields.User);
        var name = fields.Text(ServerProtocol.Fields.GiverName, FieldRules.MaxNameLength);
        var giver = fields.Id(ServerProtocol.Fields.Giver);
        var secret = fields.Secret();
        if (fields.Problem is null && receiver == giver)
        {
            return context.Reject(SendPath, "a player cannot send bacon to themselves");
        }
        if (fields.Problem is { } problem)
        {
            return context.Reject(SendPath, problem);
        }
        var sent = await Store(context).SendAsync(receiver, giver, secret, name, context.RequestAborted);
        if (sent == BaconStore.Sent.NotOwner)
        {
            return context.Forbid(SendPath, giver);
        }
        Log(context).BaconSent(giver, receiver, sent == BaconStore.Sent.Stored);
        return PlainText.Answer(sent == BaconStore.Sent.Stored ? ServerProtocol.Answers.Ok : ServerProtocol.Answers.Ok + " already sent today");
    }

    /// <summary>
    /// The count of givers that follow ("0" to "3"), then their ids joined by ",". The game skips the
    /// leading character, so it can never be mistaken for part of the first id.
    /// </summary>
    private static async Task<IResult> Fetch(FieldReader fields, HttpContext context)
    {
        var receiver = fields.Id(ServerProtocol.Fields.User);
        var secret = fields.Secret();
        if (fields.Problem is { } problem)
        {
            return context.Reject(FetchPath, problem);
        }
        if (await Store(context).ServeAsync(receiver, secret, context.RequestAborted) is not { } givers)
        {
            return context.Forbid(FetchPath, receiver);
        }
        Log(context).BaconServed(receiver, givers.Count);
        return PlainText.Answer(givers.Count.ToString(CultureInfo.InvariantCulture) + string.Join(ServerProtocol.Answers.ListSeparator, givers));
    }

    private static async Task<IResult> Eat(FieldReader fields, HttpContext context)
    {
        var receiver = fields.Id(ServerProtocol.Fields.User);
        var secret = fields.Secret();
        if (fields.Problem is { } problem)
        {
            return context.Reject(EatPath, problem);
        }
        if (await Store(context).EatAsync(receiver, secret, context.RequestAborted) is not { } eaten)
        {
            return context.Forbid(EatPath, receiver);
        }
        Log(context).BaconEaten(receiver, eaten);
        return PlainText.Answer(ServerProtocol.Answers.Ok);
    }

    private static BaconStore Store(HttpContext context) => context.RequestServices.GetRequiredService<BaconStore>();

    private static ServerLog Log(HttpContext context) => context.RequestServices.GetRequiredService<ServerLog>();
}
