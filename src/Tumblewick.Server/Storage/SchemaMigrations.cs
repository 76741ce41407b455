/*
 * Brings an SQLite file to the latest schema by running the steps it has not had yet. Apply sets
 * the journal mode, reads the file's version through UserVersion, refuses a file with a higher
 * version than Latest, and then runs each missing step in its own transaction together with the
 * new version number. A failure therefore leaves the file at the last completed step, and a later
 * call continues from there.
 */
using Microsoft.Data.Sqlite;

namespace Tumblewick.Server.Storage;

/// <summary>
/// The schema as a list of steps; the file's user_version says how many ran. A step is never edited
/// once shipped: a change is a new step at the end.
/// </summary>
internal static class SchemaMigrations
{
    /// <summary>
    /// The position in the list is the contract: the step at index 0 takes a file from version 0 to
    /// 1. Inserting or reordering entries would make existing files skip or repeat steps. Within a
    /// step, tables come before the ones that reference them.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            user_id    TEXT    NOT NULL PRIMARY KEY,
            score      INTEGER NOT NULL DEFAULT 0,
            sheep      INTEGER NOT NULL DEFAULT 0,
            rank       INTEGER NOT NULL DEFAULT 1,
            device     TEXT    NOT NULL DEFAULT '',
            updated_at INTEGER NOT NULL
        );
        CREATE TABLE bacon_gifts (
            id          INTEGER PRIMARY KEY,
            receiver_id TEXT    NOT NULL,
            giver_id    TEXT    NOT NULL,
            giver_name  TEXT    NOT NULL,
            day         TEXT    NOT NULL,
            sent_at     INTEGER NOT NULL,
            served      INTEGER NOT NULL DEFAULT 0,
            eaten_at    INTEGER,
            UNIQUE (receiver_id, giver_id, day)
        );
        CREATE INDEX bacon_gifts_waiting ON bacon_gifts (receiver_id, id) WHERE eaten_at IS NULL;
        CREATE TABLE vouchers (
            code       TEXT    NOT NULL PRIMARY KEY,
            uses_left  INTEGER NOT NULL CHECK (uses_left >= 0),
            expires_at INTEGER,
            created_at INTEGER NOT NULL
        );
        CREATE TABLE voucher_rewards (
            code     TEXT    NOT NULL REFERENCES vouchers (code),
            position INTEGER NOT NULL,
            kind     TEXT    NOT NULL,
            amount   INTEGER NOT NULL,
            PRIMARY KEY (code, position)
        );
        CREATE TABLE voucher_redemptions (
            id          INTEGER PRIMARY KEY,
            code        TEXT    NOT NULL REFERENCES vouchers (code),
            redeemed_at INTEGER NOT NULL
        );
        """,
    ];

    public static int Latest => Steps.Length;

    /// <summary>
    /// Needs an open connection with no transaction running, since the journal mode cannot change
    /// to WAL inside one and each step begins its own.
    /// </summary>
    public static void Apply(SqliteConnection connection)
    {
        // WAL lets fetches read while a score is written; the mode is kept in the file
        connection.Execute("PRAGMA journal_mode = WAL;", null);
        var version = UserVersion(connection);
        if (version > Latest)
        {
            throw new InvalidOperationException(
                $"{connection.DataSource}: schema version {version} is newer than this server knows ({Latest}); refusing to touch it");
        }
        // A new file reports 0 and runs everything; a file at Latest skips the loop, so calling
        // this again changes no tables.
        for (var step = version; step < Latest; step++)
        {
            // Not deferred: the write lock is taken at the start of the transaction, not at the
            // first statement that writes.
            using var transaction = connection.BeginTransaction(deferred: false);
            connection.Execute(Steps[step], transaction);
            connection.Execute($"PRAGMA user_version = {step + 1};", transaction);
            transaction.Commit();
        }
    }

    public static int UserVersion(SqliteConnection connection)
    {
        using var command = connection.Command("PRAGMA user_version;");
        // SQLite hands integers back as 64-bit values in an object, so the result is converted,
        // not cast to int.
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
