namespace Tumblewick.Protocol;

/// <summary>
/// The game web server's protocol, spelled once: the game (src/Tumblewick.Game) and the server
/// (src/Tumblewick.Server) both compile this file, so a path, a field name or an answer's separator
/// cannot drift between them. Every operation is a form POST to one exact, case-sensitive path;
/// every answer is plain text. Internal in both assemblies: each program uses its own copy.
/// </summary>
internal static class ServerProtocol
{
    /// <summary>The operations' paths.</summary>
    public static class Paths
    {
        /// <summary>Posts the player's best score, sheep and rank; answers <see cref="Answers.Ok"/>.</summary>
        public const string PostScore = "/redirect.php";

        /// <summary>A friend's standing: <c>score:sheep:rank</c>, empty for an id the server never heard of.</summary>
        public const string Fetch = "/fetch.php";

        /// <summary>Sends a bacon gift; <see cref="Answers.Ok"/>, or "OK already sent today" for a repeat.</summary>
        public const string SendBacon = "/Bacon.php";

        /// <summary>The givers waiting for the player: a count digit (0 to 3), then their ids joined by ",".</summary>
        public const string FetchBacon = "/BaconFetch.php";

        /// <summary>Eats the served gifts; answers <see cref="Answers.Ok"/>.</summary>
        public const string EatBacon = "/BaconEat.php";

        /// <summary>Posts the player's rank; answers <see cref="Answers.Ok"/>.</summary>
        public const string RankUp = "/RankUp.php";

        /// <summary>Redeems a voucher code: <c>Kind,Kind:Amount,Amount</c>, an error status when it grants nothing.</summary>
        public const string RedeemVoucher = "/vouchersystem.php";

        /// <summary>
        /// A run's replay for the server to prove (multipart: <see cref="Fields.User"/>, <see cref="Fields.Secret"/>,
        /// <see cref="Fields.Score"/> and the file <see cref="Fields.Replay"/>); answers <see cref="Answers.Queued"/> or an error status.
        /// </summary>
        public const string Proof = "/proof.php";

        /// <summary>GET with <c>?user=ID</c>: the player's proven best replay, 404 when there is none.</summary>
        public const string Replay = "/replay.php";

        /// <summary>
        /// A player's published towers. POST (user, secret, name, code) answers the tower's short id; GET
        /// <c>?id=</c> answers its share code, GET <c>?user=</c> the player's towers as <c>id:name,id:name</c>.
        /// </summary>
        public const string Tower = "/tower.php";
    }

    /// <summary>The form fields' names.</summary>
    public static class Fields
    {
        /// <summary>The player the operation is about (the receiver, for bacon).</summary>
        public const string User = "user";
        public const string Score = "score";
        public const string Device = "device";
        public const string Sheep = "sheep";
        public const string Rank = "rank";

        /// <summary>"1" when the score is posted from the menu's friends list; the in-game list leaves it out.</summary>
        public const string FromMenu = "Android";

        /// <summary>The giver's first name, shown to the receiver.</summary>
        public const string GiverName = "fname";

        /// <summary>The giver's id.</summary>
        public const string Giver = "sendid";

        public const string VoucherCode = "VouchId";

        /// <summary>A published tower's short id, its share code and its name.</summary>
        public const string TowerId = "id";
        public const string TowerCode = "code";
        public const string TowerName = "name";

        /// <summary>
        /// A redemption's id, made by the game and sent again with a repeat of the same redemption
        /// until an answer arrives: the server answers a repeat as the first and uses nothing more.
        /// </summary>
        public const string RequestId = "request";

        /// <summary>
        /// The writer's secret, sent with every write for its own id (the giver's, for a gift): the
        /// server binds the first one it sees for an id and refuses writes with another (403).
        /// </summary>
        public const string Secret = "secret";

        /// <summary>The file field of a proof: the run's <c>.twreplay</c>.</summary>
        public const string Replay = "replay";
    }

    /// <summary>The answers' shapes.</summary>
    public static class Answers
    {
        public const string Ok = "OK";

        /// <summary>A proof was taken and waits for a worker.</summary>
        public const string Queued = "OK queued";

        /// <summary>Separates score, sheep and rank in a fetch answer, and kinds from amounts in a voucher answer.</summary>
        public const char FieldSeparator = ':';

        /// <summary>Separates the items of a list: givers, voucher kinds, voucher amounts.</summary>
        public const char ListSeparator = ',';

        /// <summary>A fetch answer or a bacon answer names at most this many givers.</summary>
        public const int MaxGivers = 3;
    }

    /// <summary>What the values may hold, on both sides.</summary>
    public static class Limits
    {
        /// <summary>A tower's share code: "TW1-" and URL-safe base 64, at most this long.</summary>
        public const int MaxTowerCodeLength = 32 * 1024;

        /// <summary>A tower's name: 1 to 40 letters, digits, spaces, '-' or '_'.</summary>
        public const int MaxTowerNameLength = 40;

        /// <summary>A published tower's id: this many characters of <see cref="TowerIdAlphabet"/>.</summary>
        public const int TowerIdLength = 8;
        public const string TowerIdAlphabet = "23456789abcdefghjkmnpqrstuvwxyz";

        /// <summary>Towers one player may have published at once; publishing one of the same name replaces it.</summary>
        public const int MaxTowersPerPlayer = 20;

        /// <summary>Player ids: 1 to 64 characters, none of them a separator.</summary>
        public const int MaxIdLength = 64;

        /// <summary>Ranks (score multipliers) run from 1 to 50.</summary>
        public const int MinRank = 1;
        public const int MaxRank = 50;

        /// <summary>A player's secret: this many characters from the id alphabet; the server takes 16 to 64 printable ASCII.</summary>
        public const int SecretLength = 32;
        public const int MinSecretLength = 16;
        public const int MaxSecretLength = 64;

        /// <summary>Sheep indexes of the game's characters, Fluffy (0) to Ninja (10).</summary>
        public const int MaxSheep = 10;

        /// <summary>The largest replay a proof takes: a long run's input packs into a few kilobytes a minute.</summary>
        public const int MaxProofReplayBytes = 1024 * 1024;
    }
}
