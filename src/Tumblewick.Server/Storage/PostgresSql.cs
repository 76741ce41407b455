/*
 * Supplies the SQL text that storage code such as ProofStore runs by property name through a
 * database's Sql, binding values to the @ names, so a renamed parameter must change in the callers
 * too. Many statements answer through their row count: a conflict or an unmet condition changes
 * zero rows rather than throwing, and the caller decides from that. Queueing a proof needs
 * LockProofQueue, CountQueuedProofs and QueueProof in that order within one transaction, because
 * the advisory lock lasts until that transaction ends and keeps the count true until the insert
 * commits. Finishing one runs KeepProvenRun only after FinishProof has deleted its row.
 */
namespace Tumblewick.Server.Storage;

/// <summary>
/// The PostgreSQL statements. Several server instances write at once, so every guarantee lives in a
/// statement or a lock: upserts for scores and gifts, a conditional update for voucher uses, and a
/// per-receiver lock for serving and eating bacon.
/// </summary>
internal static class PostgresSql
{
    public static readonly StoreSql Statements = new()
    {
        SchemaSteps =
        [
            """
            CREATE TABLE players (
                user_id    TEXT    NOT NULL PRIMARY KEY,
                score      INTEGER NOT NULL DEFAULT 0,
                sheep      INTEGER NOT NULL DEFAULT 0,
                rank       INTEGER NOT NULL DEFAULT 1,
                device     TEXT    NOT NULL DEFAULT '',
                updated_at BIGINT  NOT NULL
            );
            CREATE TABLE bacon_gifts (
                id          BIGINT  GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                receiver_id TEXT    NOT NULL,
                giver_id    TEXT    NOT NULL,
                giver_name  TEXT    NOT NULL,
                day         TEXT    NOT NULL,
                sent_at     BIGINT  NOT NULL,
                served      INTEGER NOT NULL DEFAULT 0,
                eaten_at    BIGINT,
                UNIQUE (receiver_id, giver_id, day)
            );
            CREATE INDEX bacon_gifts_waiting ON bacon_gifts (receiver_id, id) WHERE eaten_at IS NULL;
            CREATE TABLE vouchers (
                code       TEXT    NOT NULL PRIMARY KEY,
                uses_left  INTEGER NOT NULL CHECK (uses_left >= 0),
                expires_at BIGINT,
                created_at BIGINT  NOT NULL
            );
            CREATE TABLE voucher_rewards (
                code     TEXT    NOT NULL REFERENCES vouchers (code),
                position INTEGER NOT NULL,
                kind     TEXT    NOT NULL,
                amount   INTEGER NOT NULL,
                PRIMARY KEY (code, position)
            );
            CREATE TABLE voucher_redemptions (
                id          BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                code        TEXT   NOT NULL REFERENCES vouchers (code),
                redeemed_at BIGINT NOT NULL
            );
            """,
            """
            CREATE TABLE health_probe (
                id         INTEGER PRIMARY KEY CHECK (id = 1),
                checked_at BIGINT  NOT NULL
            );
            """,
            // a player's secret, bound by the first write for the id; only its SHA-256 is kept
            """
            CREATE TABLE player_secrets (
                user_id     TEXT    NOT NULL PRIMARY KEY,
                secret_hash TEXT    NOT NULL,
                bound_at    BIGINT  NOT NULL
            );
            """,
            // a redemption's result by the game's request id, so a repeat is answered alike and uses nothing
            """
            CREATE TABLE voucher_requests (
                request_id TEXT    NOT NULL PRIMARY KEY,
                outcome    TEXT    NOT NULL,
                kinds      TEXT    NOT NULL,
                amounts    TEXT    NOT NULL,
                created_at BIGINT  NOT NULL
            );
            """,
            """
            CREATE TABLE proofs (
                id         BIGINT  GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                user_id    TEXT    NOT NULL,
                score      INTEGER NOT NULL,
                replay     BYTEA   NOT NULL,
                created_at BIGINT  NOT NULL,
                claimed_by TEXT,
                claimed_at BIGINT
            );
            CREATE TABLE proven_runs (
                user_id   TEXT    NOT NULL PRIMARY KEY,
                score     INTEGER NOT NULL,
                replay    BYTEA   NOT NULL,
                proven_at BIGINT  NOT NULL
            );
            """,
            // the towers players publish for their friends, each by a short id, one per player and name
            """
            CREATE TABLE towers (
                id           TEXT    NOT NULL PRIMARY KEY,
                user_id      TEXT    NOT NULL,
                name         TEXT    NOT NULL,
                code         TEXT    NOT NULL,
                published_at BIGINT  NOT NULL,
                UNIQUE (user_id, name)
            );
            """,
        ],
        PostScore = """
            INSERT INTO players (user_id, score, sheep, rank, device, updated_at)
            VALUES (@user, @score, @sheep, @rank, @device, @now)
            ON CONFLICT (user_id) DO UPDATE SET
                score = GREATEST(players.score, excluded.score), sheep = excluded.sheep, rank = excluded.rank,
                device = excluded.device, updated_at = excluded.updated_at;
            """,
        PostRank = """
            INSERT INTO players (user_id, rank, updated_at) VALUES (@user, @rank, @now)
            ON CONFLICT (user_id) DO UPDATE SET rank = excluded.rank, updated_at = excluded.updated_at;
            """,
        // the score shown is the best proven one: a posted score alone stays stored as claimed; a
        // player whose proof arrived before any post of theirs is known by the proof
        FetchStanding = """
            SELECT coalesce(r.score, 0), coalesce(p.sheep, 0), coalesce(p.rank, 1)
            FROM (SELECT CAST(@user AS TEXT) AS user_id) u
            LEFT JOIN players p ON p.user_id = u.user_id LEFT JOIN proven_runs r ON r.user_id = u.user_id
            WHERE p.user_id IS NOT NULL OR r.user_id IS NOT NULL;
            """,
        PlayerDevice = "SELECT device FROM players WHERE user_id = @user;",
        SendBacon = """
            INSERT INTO bacon_gifts (receiver_id, giver_id, giver_name, day, sent_at)
            VALUES (@receiver, @giver, @name, @day, @now)
            ON CONFLICT (receiver_id, giver_id, day) DO NOTHING;
            """,
        LockReceiver = "SELECT pg_advisory_xact_lock(hashtextextended(@receiver, 0));",
        UnserveBacon = "UPDATE bacon_gifts SET served = 0 WHERE receiver_id = @receiver AND eaten_at IS NULL AND served = 1;",
        ServeBacon = """
            UPDATE bacon_gifts SET served = 1 WHERE id IN (
                SELECT id FROM bacon_gifts WHERE receiver_id = @receiver AND eaten_at IS NULL
                ORDER BY id LIMIT @limit);
            """,
        ServedGivers = "SELECT giver_id FROM bacon_gifts WHERE receiver_id = @receiver AND eaten_at IS NULL AND served = 1 ORDER BY id;",
        EatBacon = "UPDATE bacon_gifts SET eaten_at = @now WHERE receiver_id = @receiver AND served = 1 AND eaten_at IS NULL;",
        GiverName = "SELECT giver_name FROM bacon_gifts WHERE receiver_id = @receiver AND giver_id = @giver ORDER BY id DESC LIMIT 1;",
        AddVoucher = """
            INSERT INTO vouchers (code, uses_left, expires_at, created_at) VALUES (@code, @uses, @expires, @now)
            ON CONFLICT (code) DO NOTHING;
            """,
        AddVoucherReward = "INSERT INTO voucher_rewards (code, position, kind, amount) VALUES (@code, @position, @kind, @amount);",
        // an update waiting on another's row lock re-checks the condition on the row it left, so
        // parallel redemptions on any number of instances take exactly the uses there are
        UseVoucher = """
            UPDATE vouchers SET uses_left = uses_left - 1
            WHERE code = @code AND uses_left > 0 AND (expires_at IS NULL OR expires_at > @now);
            """,
        VoucherState = "SELECT uses_left, expires_at FROM vouchers WHERE code = @code;",
        VoucherRewards = "SELECT kind, amount FROM voucher_rewards WHERE code = @code ORDER BY position;",
        ClaimRequest = """
            INSERT INTO voucher_requests (request_id, outcome, kinds, amounts, created_at) VALUES (@request, '', '', '', @now)
            ON CONFLICT (request_id) DO NOTHING;
            """,
        RequestResult = "SELECT outcome, kinds, amounts FROM voucher_requests WHERE request_id = @request;",
        KeepRequestResult = "UPDATE voucher_requests SET outcome = @outcome, kinds = @kinds, amounts = @amounts WHERE request_id = @request;",
        AddRedemption = "INSERT INTO voucher_redemptions (code, redeemed_at) VALUES (@code, @now);",
        // bind and read back in one round trip; a bind that met another writer's, committed after this
        // statement's snapshot, finds no row here and is read again by SecretHash
        BindSecret = """
            WITH bound AS (
                INSERT INTO player_secrets (user_id, secret_hash, bound_at) VALUES (@user, @hash, @now)
                ON CONFLICT (user_id) DO NOTHING RETURNING secret_hash)
            SELECT secret_hash FROM bound UNION ALL SELECT secret_hash FROM player_secrets WHERE user_id = @user;
            """,
        SecretHash = "SELECT secret_hash FROM player_secrets WHERE user_id = @user;",
        LockProofQueue = "SELECT pg_advisory_xact_lock(hashtextextended('proof queue', 0));",
        ClaimProof = """
            UPDATE proofs SET claimed_by = @by, claimed_at = @now
            WHERE id = (SELECT id FROM proofs WHERE claimed_at IS NULL OR claimed_at < @stale
                        ORDER BY id LIMIT 1 FOR UPDATE SKIP LOCKED)
            RETURNING id, user_id, score, replay;
            """,
        CountQueuedProofs = "SELECT count(*) FROM proofs;",
        QueueProof = """
            INSERT INTO proofs (user_id, score, replay, created_at) VALUES (@user, @score, @replay, @now);
            """,
        FinishProof = "DELETE FROM proofs WHERE id = @id AND claimed_by = @by;",
        KeepProvenRun = """
            INSERT INTO proven_runs (user_id, score, replay, proven_at) VALUES (@user, @score, @replay, @now)
            ON CONFLICT (user_id) DO UPDATE SET score = excluded.score, replay = excluded.replay, proven_at = excluded.proven_at
            WHERE excluded.score > proven_runs.score;
            """,
        ProvenReplay = "SELECT replay FROM proven_runs WHERE user_id = @user;",
        ProvenScore = "SELECT score FROM proven_runs WHERE user_id = @user;",
        TowerIdByName = "SELECT id FROM towers WHERE user_id = @user AND name = @name;",
        CountTowers = "SELECT count(*) FROM towers WHERE user_id = @user;",
        AddTower = """
            INSERT INTO towers (id, user_id, name, code, published_at) VALUES (@id, @user, @name, @code, @now)
            ON CONFLICT (id) DO NOTHING;
            """,
        ReplaceTower = "UPDATE towers SET code = @code, published_at = @now WHERE id = @id;",
        TowerCode = "SELECT code FROM towers WHERE id = @id;",
        PlayerTowers = "SELECT id, name FROM towers WHERE user_id = @user ORDER BY name;",
        HealthRead = """
            SELECT (SELECT max(user_id) FROM players), (SELECT max(id) FROM bacon_gifts),
                   (SELECT max(code) FROM vouchers), (SELECT max(id) FROM voucher_redemptions);
            """,
        HealthWrite = """
            INSERT INTO health_probe (id, checked_at) VALUES (1, @now)
            ON CONFLICT (id) DO UPDATE SET checked_at = excluded.checked_at;
            """,
    };
}
