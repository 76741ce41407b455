using System.Collections;
using System.Globalization;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>What both friends' lists share: the score request, the own score post, the sort.</summary>
public static class Leaderboard
{
    /// <summary>
    /// Asks the server's fetch for <paramref name="friend"/>; on an answer the friend's sheep and rank are
    /// kept and the score is handed to <paramref name="received"/>. A failed request changes nothing.
    /// </summary>
    public static IEnumerator FetchScore(World world, Friend friend, Action<int> received, bool logErrors)
    {
        var request = GameServer.Post(world, ServerProtocol.Paths.Fetch, (ServerProtocol.Fields.User, friend.ID));
        yield return request;
        if (request.Error.Length > 0)
        {
            if (logErrors)
            {
                world.Log.Info("err " + request.Error);
            }
            yield break;
        }
        var answer = ServerAnswers.ReadFetch(request.Text);
        friend.Sheep = answer.Sheep;
        friend.Rank = answer.Rank;
        received(answer.Score);
    }

    /// <summary>Posts the best score with the player's sheep and rank; an id of 2 characters or fewer posts nothing.</summary>
    public static IEnumerator PostOwnScore(World world, bool fromMenu)
    {
        var memory = world.Record<GameMemoryShared>();
        if (memory.MEID.Length <= 2)
        {
            yield break;
        }
        var fields = new List<(string, string)>
        {
            (ServerProtocol.Fields.User, memory.MEID), (ServerProtocol.Fields.Score, Number(memory.BestScore)), (ServerProtocol.Fields.Device, memory.MEDEVICE),
            (ServerProtocol.Fields.Sheep, Number(memory.LastCharUsed)), (ServerProtocol.Fields.Rank, Number(memory.CurrentMissionBonus)),
        };
        if (fromMenu)
        {
            fields.Add((ServerProtocol.Fields.FromMenu, "1"));
        }
        yield return GameServer.PostOwn(world, ServerProtocol.Paths.PostScore, [.. fields]);
    }

    /// <summary>Highest score first; equal scores keep their order (a stable sort).</summary>
    public static List<Friend> Sorted(IEnumerable<Friend> friends) => [.. friends.OrderByDescending(f => f.Score)];

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
