using System.Collections;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Workshop;

/// <summary>A friend's published tower as the list shows it.</summary>
public sealed record SharedTower(string FriendId, string FriendName, string Id, string Name);

/// <summary>
/// Towers through the game web server: publish the player's own (with the player's secret), list a
/// friend's, download one by id. Every answer is untrusted: a list is capped and each entry checked,
/// a download read as any share code; a bad answer is dropped in one log line.
/// </summary>
public static class TowerShare
{
    /// <summary>Answers longer than the longest list (20 ids and names) or code are not read.</summary>
    private const int MostListLength = ServerProtocol.Limits.MaxTowersPerPlayer * (ServerProtocol.Limits.TowerIdLength + ServerProtocol.Limits.MaxTowerNameLength + 2);

    /// <summary>Publishes the tower; <paramref name="done"/> gets its short id, or null when the server refused or did not answer.</summary>
    public static IEnumerator Publish(World world, TowerFile tower, Action<string?> done)
    {
        string me = world.Record<GameMemoryShared>().MEID;
        var request = GameServer.PostOwn(world, ServerProtocol.Paths.Tower,
            (ServerProtocol.Fields.User, me), (ServerProtocol.Fields.TowerName, tower.Name), (ServerProtocol.Fields.TowerCode, TowerCode.Encode(tower)));
        yield return request;
        string id = request.Text.Trim();
        bool ok = request.Error.Length == 0 && id.Length == ServerProtocol.Limits.TowerIdLength && id.All(ServerProtocol.Limits.TowerIdAlphabet.Contains);
        if (!ok)
        {
            world.Log.Info("workshop: not published: " + (request.Error.Length > 0 ? request.Error : "an answer that is no tower id"));
        }
        done(ok ? id : null);
    }

    /// <summary>Each friend's published towers, friend after friend, into <paramref name="into"/>.</summary>
    public static IEnumerator ListFriends(World world, IReadOnlyList<Friend> friends, List<SharedTower> into, Action done)
    {
        foreach (var friend in friends.Where(f => f.ID.Length > 0 && f.ID != world.Record<GameMemoryShared>().MEID))
        {
            var request = world.Web.Get(GameServer.BaseAddress(world) + ServerProtocol.Paths.Tower + "?user=" + Uri.EscapeDataString(friend.ID));
            yield return request;
            if (request.Error.Length == 0)
            {
                into.AddRange(ParseList(request.Text).Select(t => new SharedTower(friend.ID, friend.Name, t.Id, t.Name)));
            }
        }
        done();
    }

    /// <summary>The towers of a list answer that are sound; the rest of a bad answer is dropped.</summary>
    public static List<(string Id, string Name)> ParseList(string answer)
    {
        var towers = new List<(string, string)>();
        if (answer.Length > MostListLength)
        {
            return towers;
        }
        foreach (var entry in answer.Split(ServerProtocol.Answers.ListSeparator, StringSplitOptions.RemoveEmptyEntries).Take(ServerProtocol.Limits.MaxTowersPerPlayer))
        {
            int colon = entry.IndexOf(ServerProtocol.Answers.FieldSeparator);
            if (colon != ServerProtocol.Limits.TowerIdLength)
            {
                continue;
            }
            string id = entry[..colon], name = entry[(colon + 1)..];
            if (id.All(ServerProtocol.Limits.TowerIdAlphabet.Contains) && PlayerTowerNames.IsValid(name))
            {
                towers.Add((id, name));
            }
        }
        return towers;
    }

    /// <summary>Downloads a tower by id; <paramref name="done"/> gets it, or null with the reason logged.</summary>
    public static IEnumerator Download(World world, string id, Action<TowerFile?> done)
    {
        var request = world.Web.Get(GameServer.BaseAddress(world) + ServerProtocol.Paths.Tower + "?id=" + Uri.EscapeDataString(id));
        yield return request;
        if (request.Error.Length > 0)
        {
            world.Log.Info("workshop: tower " + id + " not downloaded: " + request.Error);
            done(null);
            yield break;
        }
        try
        {
            done(TowerCode.Decode(request.Text));
        }
        catch (TowerFileException ex)
        {
            world.Log.Info("workshop: tower " + id + " refused: " + ex.Message);
            done(null);
        }
    }
}
