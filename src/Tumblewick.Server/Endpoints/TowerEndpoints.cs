using Tumblewick.Protocol;
using Tumblewick.Server.Http;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Endpoints;

/// <summary>Towers players publish for their friends: publish one, fetch one by id, list a player's.</summary>
internal static class TowerEndpoints
{
    private const string Path = ServerProtocol.Paths.Tower;

    /// <summary>A publication's body: the longest code and room for the other fields.</summary>
    public const int MaxFormBytes = ServerProtocol.Limits.MaxTowerCodeLength + 2048;

    private const string CodePrefix = "TW1-";

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGameForm(Path, Publish, MaxFormBytes);
        app.MapGameQuery(Path, Read);
    }

    /// <summary>The tower's short id: a new one, or the id it had when a tower of that name is published again.</summary>
    private static async Task<IResult> Publish(FieldReader fields, HttpContext context)
    {
        var user = fields.Id(ServerProtocol.Fields.User);
        var name = fields.Text(ServerProtocol.Fields.TowerName, ServerProtocol.Limits.MaxTowerNameLength);
        var code = fields.Text(ServerProtocol.Fields.TowerCode, ServerProtocol.Limits.MaxTowerCodeLength);
        var secret = fields.Secret();
        var problem = fields.Problem ?? NameProblem(name) ?? CodeProblem(code);
        if (problem is not null)
        {
            return context.Reject(Path, problem);
        }
        var (outcome, id) = await Store(context).PublishAsync(user, secret, name, code, context.RequestAborted);
        switch (outcome)
        {
            case Published.NotOwner:
                return context.Forbid(Path, user);
            case Published.TooMany:
                Log(context).Rejected(Path, $"{user} has {ServerProtocol.Limits.MaxTowersPerPlayer} towers published");
                return PlainText.Error(StatusCodes.Status409Conflict, $"at most {ServerProtocol.Limits.MaxTowersPerPlayer} towers a player");
        }
        Log(context).TowerPublished(user, id, code.Length);
        return PlainText.Answer(id);
    }

    /// <summary><c>?id=</c>: the tower's code (404 for an unknown id); <c>?user=</c>: the player's towers, <c>id:name,id:name</c>.</summary>
    private static async Task<IResult> Read(IQueryCollection query, HttpContext context)
    {
        if (query.Count != 1 || query.Single().Value.Count != 1)
        {
            return context.Reject(Path, "ask for one id or one user");
        }
        var ct = context.RequestAborted;
        if (query.TryGetValue(ServerProtocol.Fields.TowerId, out var ids))
        {
            string id = ids.ToString();
            return !TowerStore.IsId(id) ? context.Reject(Path, "id is no tower's id")
                : await Store(context).CodeAsync(id, ct) is { } code ? PlainText.Answer(code)
                : PlainText.Error(StatusCodes.Status404NotFound, "no tower of that id");
        }
        if (query.TryGetValue(ServerProtocol.Fields.User, out var users) && FieldRules.IdProblem(users.ToString()) is null)
        {
            var towers = await Store(context).ListAsync(users.ToString(), ct);
            return PlainText.Answer(string.Join(ServerProtocol.Answers.ListSeparator, towers.Select(t => t.Id + ServerProtocol.Answers.FieldSeparator + t.Name)));
        }
        return context.Reject(Path, "ask for one id or one user");
    }

    // the game's rule for a tower's name, which is a file's name there and a list item here
    private static string? NameProblem(string name) =>
        name.Length > 0 && name.Trim() == name && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_')
            ? null
            : $"{ServerProtocol.Fields.TowerName} must be letters, digits, spaces, '-' or '_'";

    private static string? CodeProblem(string code) =>
        code.StartsWith(CodePrefix, StringComparison.Ordinal) && code.Length > CodePrefix.Length
        && code.Skip(CodePrefix.Length).All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? null
            : $"{ServerProtocol.Fields.TowerCode} must be a tower's share code";

    private static TowerStore Store(HttpContext context) => context.RequestServices.GetRequiredService<TowerStore>();

    private static ServerLog Log(HttpContext context) => context.RequestServices.GetRequiredService<ServerLog>();
}
