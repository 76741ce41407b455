using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Tumblewick.Protocol;

namespace Tumblewick.Server.Load;

/// <summary>
/// The game's requests against one server, with what each answer must be. Score posts make new players
/// (a fresh id per post, as many games joining); every other write and read is about players already
/// posted, so each answer can be checked exactly: a fetch must give back the posted standing.
/// </summary>
internal sealed class GameTraffic(byte[] replay, int replayScore)
{
    public const string Floor = "/health (floor)";
    public const string TwoInstances = "/redirect.php x2";
    public const string PublishName = ServerProtocol.Paths.Tower + " POST";
    public const string VoucherCode = "LOADGOLD";
    public const string VoucherAnswer = "Gold:100";
    public const int ProvenPlayers = 64;

    private const int Receivers = 1024;
    private const int ProofsPerPhase = 2000;
    private const string GiverName = "Load";

    // a share code of about a kilobyte, as a middling tower makes
    private static readonly string TowerCode = "TW1-" + string.Concat(Enumerable.Repeat("AbCd-Ef_0123456789", 56));

    private readonly ConcurrentQueue<long> _acknowledged = new();
    private readonly ConcurrentBag<(string Id, string User)> _towers = [];
    private long _nextPlayer;
    private long[] _players = [];
    private (string Id, string User)[] _published = [];
    private long _runTag = DateTime.UtcNow.Ticks;

    public static string Player(long n) => "p-" + n.ToString(CultureInfo.InvariantCulture);

    public static string ProvenPlayer(int n) => "proven-" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Each load player is its own game, with a secret of its own.</summary>
    public static string Secret(string user) => "load-secret-0123456789-" + user;

    public static string Standing(long n) => string.Create(CultureInfo.InvariantCulture, $"{Score(n)}:{Sheep(n)}:{Rank(n)}");

    private static string FriendsSee(long n) => string.Create(CultureInfo.InvariantCulture, $"0:{Sheep(n)}:{Rank(n)}");

    private static long Score(long n) => n * 7 % 100_003;

    private static long Sheep(long n) => n % 11;

    private static long Rank(long n) => 1 + n % 50;

    /// <summary>Every acknowledged score post, for the check at the end that each is stored exactly (the claimed score too).</summary>
    public IReadOnlyCollection<long> Acknowledged => _acknowledged;

    /// <summary>The floor first, then every endpoint the game uses, writes before the reads that check them.</summary>
    public IReadOnlyList<LoadEndpoint> Endpoints() =>
    [
        PostScore(), Fetch(), RankUp(), SendBacon(), FetchBacon(), EatBacon(), Redeem(), Proof(), Replay(), Publish(), TowerById(), TowersOfPlayer(),
    ];

    public static LoadEndpoint FloorEndpoint() =>
        new(Floor, _ => new HttpRequestMessage(HttpMethod.Get, "/health"), (_, body) => Text(body) == "Healthy");

    public LoadEndpoint PostScore()
    {
        long first = _nextPlayer;
        return new(ServerProtocol.Paths.PostScore, i => Form(ServerProtocol.Paths.PostScore, ScoreFields(first + i)),
            (i, body) =>
            {
                var right = Text(body) == ServerProtocol.Answers.Ok;
                if (right)
                {
                    _acknowledged.Enqueue(first + i);
                }
                return right;
            })
        {
            Finished = sent =>
            {
                _nextPlayer = first + sent;
                _players = [.. _acknowledged];
            },
        };
    }

    private static (string, string)[] ScoreFields(long n) =>
    [
        (ServerProtocol.Fields.User, Player(n)), (ServerProtocol.Fields.Score, Number(Score(n))), (ServerProtocol.Fields.Device, "load"),
        (ServerProtocol.Fields.Sheep, Number(Sheep(n))), (ServerProtocol.Fields.Rank, Number(Rank(n))), (ServerProtocol.Fields.FromMenu, "1"),
        (ServerProtocol.Fields.Secret, Secret(Player(n))),
    ];

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Friends see a proven score only, and these players' runs are queued, never proven: 0, their sheep and rank.</summary>
    private LoadEndpoint Fetch() => new(ServerProtocol.Paths.Fetch,
        i => Form(ServerProtocol.Paths.Fetch, (ServerProtocol.Fields.User, Player(Posted(i)))),
        (i, body) => Text(body) == FriendsSee(Posted(i)));

    /// <summary>Uploads the rank the player already has, so a fetch still finds the posted standing.</summary>
    private LoadEndpoint RankUp() => new(ServerProtocol.Paths.RankUp,
        i => Form(ServerProtocol.Paths.RankUp, (ServerProtocol.Fields.User, Player(Posted(i))),
            (ServerProtocol.Fields.Rank, Number(Rank(Posted(i)))), (ServerProtocol.Fields.Secret, Secret(Player(Posted(i))))),
        IsOk);

    private LoadEndpoint SendBacon() => new(ServerProtocol.Paths.SendBacon,
        i => Form(ServerProtocol.Paths.SendBacon, (ServerProtocol.Fields.User, Receiver(i)), (ServerProtocol.Fields.GiverName, GiverName),
            (ServerProtocol.Fields.Giver, Player(Posted(i))), (ServerProtocol.Fields.Secret, Secret(Player(Posted(i))))),
        (_, body) => Text(body) is ServerProtocol.Answers.Ok or ServerProtocol.Answers.Ok + " already sent today");

    private static LoadEndpoint FetchBacon() => new(ServerProtocol.Paths.FetchBacon,
        i => Form(ServerProtocol.Paths.FetchBacon, (ServerProtocol.Fields.User, Receiver(i)), (ServerProtocol.Fields.Secret, Secret(Receiver(i)))),
        (_, body) => body.Length > 0 && body[0] is >= (byte)'0' and <= (byte)'3');

    private static LoadEndpoint EatBacon() => new(ServerProtocol.Paths.EatBacon,
        i => Form(ServerProtocol.Paths.EatBacon, (ServerProtocol.Fields.User, Receiver(i)), (ServerProtocol.Fields.Secret, Secret(Receiver(i)))),
        IsOk);

    /// <summary>Each redemption is a new one of its own request id, as a game's is; one voucher of (nearly) endless uses.</summary>
    private LoadEndpoint Redeem()
    {
        long tag = Interlocked.Increment(ref _runTag);
        return new(ServerProtocol.Paths.RedeemVoucher,
            i => Form(ServerProtocol.Paths.RedeemVoucher, (ServerProtocol.Fields.VoucherCode, VoucherCode.ToLowerInvariant()),
                (ServerProtocol.Fields.RequestId, string.Create(CultureInfo.InvariantCulture, $"load-request-{tag}-{i:D8}"))),
            (_, body) => Text(body) == VoucherAnswer);
    }

    private LoadEndpoint Proof() => new(ServerProtocol.Paths.Proof, i =>
    {
        var user = Player(Posted(i));
        var file = new ByteArrayContent(replay);
        file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        var form = new MultipartFormDataContent
        {
            { new StringContent(user), ServerProtocol.Fields.User },
            { new StringContent(Secret(user)), ServerProtocol.Fields.Secret },
            { new StringContent(replayScore.ToString(CultureInfo.InvariantCulture)), ServerProtocol.Fields.Score },
            { file, ServerProtocol.Fields.Replay, "run.twreplay" },
        };
        return new HttpRequestMessage(HttpMethod.Post, ServerProtocol.Paths.Proof) { Content = form };
    }, (_, body) => Text(body) == ServerProtocol.Answers.Queued, ProofsPerPhase);

    private LoadEndpoint Replay() => new(ServerProtocol.Paths.Replay,
        i => new HttpRequestMessage(HttpMethod.Get, $"{ServerProtocol.Paths.Replay}?{ServerProtocol.Fields.User}={ProvenPlayer((int)(i % ProvenPlayers))}"),
        (_, body) => body.AsSpan().SequenceEqual(replay));

    /// <summary>Twenty names a player, so later phases replace towers as well as add them.</summary>
    private LoadEndpoint Publish() => new(PublishName, i =>
    {
        var user = Player(Posted(i));
        return Form(ServerProtocol.Paths.Tower, (ServerProtocol.Fields.User, user), (ServerProtocol.Fields.Secret, Secret(user)),
            (ServerProtocol.Fields.TowerName, "tower " + (i / Math.Max(1, _players.Length) % ServerProtocol.Limits.MaxTowersPerPlayer).ToString(CultureInfo.InvariantCulture)),
            (ServerProtocol.Fields.TowerCode, TowerCode));
    }, (i, body) =>
    {
        var id = Text(body);
        var right = id.Length == ServerProtocol.Limits.TowerIdLength;
        if (right)
        {
            _towers.Add((id, Player(Posted(i))));
        }
        return right;
    })
    {
        Finished = _ => _published = [.. _towers],
    };

    private LoadEndpoint TowerById() => new(ServerProtocol.Paths.Tower + "?id",
        i => new HttpRequestMessage(HttpMethod.Get, $"{ServerProtocol.Paths.Tower}?{ServerProtocol.Fields.TowerId}={Tower(i).Id}"),
        (_, body) => Text(body) == TowerCode);

    private LoadEndpoint TowersOfPlayer() => new(ServerProtocol.Paths.Tower + "?user",
        i => new HttpRequestMessage(HttpMethod.Get, $"{ServerProtocol.Paths.Tower}?{ServerProtocol.Fields.User}={Tower(i).User}"),
        (i, body) => Text(body).Contains(Tower(i).Id, StringComparison.Ordinal));

    private long Posted(long i) => _players.Length == 0 ? 0 : _players[i % _players.Length];

    private (string Id, string User) Tower(long i) => _published.Length == 0 ? ("none", "none") : _published[i % _published.Length];

    private static string Receiver(long i) => "r-" + (i % Receivers).ToString(CultureInfo.InvariantCulture);

    private static bool IsOk(long i, byte[] body) => Text(body) == ServerProtocol.Answers.Ok;

    private static string Text(byte[] body) => Encoding.UTF8.GetString(body);

    private static HttpRequestMessage Form(string path, params (string Name, string Value)[] fields) =>
        new(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))) };
}
