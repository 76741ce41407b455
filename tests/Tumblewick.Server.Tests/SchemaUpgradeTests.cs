/*
 * Builds a store at each older schema version, fills it with rows, then runs the current server
 * over it and reads the rows back through its endpoints. Open stops the migration at the wanted
 * version, Execute writes the rows over a direct connection, and StoredVersion reads what version
 * the upgrade left behind. The helpers pick SQLite or PostgreSQL from the target, so one test body
 * serves both.
 */
using Microsoft.Data.Sqlite;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>
/// A store left by an older server, with players, gifts and a voucher in it, is moved to the current
/// schema at start and keeps every row; the rows are written with the oldest schema's own columns,
/// which never change, since a shipped step is never edited.
/// </summary>
public abstract class SchemaUpgradeTests(StoreKind store) : StoreTests(store)
{
    /// <summary>
    /// The same text runs on both stores, so it must stay within SQL that SQLite and PostgreSQL
    /// share. The test's expected answers come from these values.
    /// </summary>
    private const string OldestRows = """
        INSERT INTO players (user_id, score, sheep, rank, device, updated_at) VALUES ('old-1', 77, 3, 4, 'desktop', 1700000000);
        INSERT INTO bacon_gifts (receiver_id, giver_id, giver_name, day, sent_at) VALUES ('old-1', 'old-2', 'Ann', '2026-03-13', 1700000000);
        INSERT INTO vouchers (code, uses_left, expires_at, created_at) VALUES ('OLDCODE', 2, NULL, 1700000000);
        INSERT INTO voucher_rewards (code, position, kind, amount) VALUES ('OLDCODE', 0, 'Gold', 300);
        """;

    /// <summary>Every version an older server can have left, from the first schema on.</summary>
    public static TheoryData<int> OlderVersions => [.. Enumerable.Range(1, SqliteSql.Statements.SchemaSteps.Count - 1)];

    /// <summary>
    /// With four schema steps the versions are 1, 2 and 3: the current one is left out, as it needs
    /// no upgrade. The count comes from the SQLite steps for both stores.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(OlderVersions))]
    public async Task A_store_from_an_older_server_is_upgraded_and_keeps_its_rows(int version)
    {
        using var target = StoreTarget.New(Store);
        // Closes the store again at the old version, so the rows go into the old tables before the
        // server migrates them.
        Open(target, version).Dispose();
        Execute(target, OldestRows);

        using var server = GameServer.Over(target);

        Assert.Equal("77:3:4", await server.ClaimedAsync("old-1"));
        Assert.Equal("1old-2", (await server.PostAsync("/BaconFetch.php", ("user", "old-1"))).Text);
        // The row holds OLDCODE and the request sends oldcode, so this also checks that the case
        // of a code does not matter.
        Assert.Equal("Gold:300", (await server.PostAsync("/vouchersystem.php", ("VouchId", "oldcode"))).Text);
        Assert.Equal("Healthy", (await server.GetAsync("/health")).Text);
        var db = server.Service<Database>();
        Assert.Equal(db.SchemaVersion, StoredVersion(target));
    }

    private static Database Open(StoreTarget target, int upToVersion) => target.PostgresConnectionString is { } cs
        ? PostgresDatabase.OpenAndMigrate(cs, upToVersion: upToVersion)
        : SqliteDatabase.OpenAndMigrate(target.DataDir, durableWrites: true, upToVersion);

    private static int StoredVersion(StoreTarget target)
    {
        if (target.Kind == StoreKind.Postgres)
        {
            return Convert.ToInt32(target.QueryPostgres("SELECT max(version) FROM schema_version;"), System.Globalization.CultureInfo.InvariantCulture);
        }
        using var connection = SqliteFile(target);
        connection.Open();
        return SqliteDatabase.UserVersion(connection);
    }

    private static void Execute(StoreTarget target, string sql)
    {
        if (target.Kind == StoreKind.Postgres)
        {
            target.ExecutePostgres(sql);
            return;
        }
        using var connection = SqliteFile(target);
        connection.Open();
        connection.Command(sql).ExecuteNonQuery();
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file, so no handle lingers while
    /// the server uses it or the folder is removed.
    /// </summary>
    private static SqliteConnection SqliteFile(StoreTarget target) =>
        new($"Data Source={Path.Combine(target.DataDir, SqliteDatabase.FileName)};Pooling=False");
}

public sealed class SchemaUpgradeTestsOnSqlite() : SchemaUpgradeTests(StoreKind.Sqlite);

public sealed class SchemaUpgradeTestsOnPostgres() : SchemaUpgradeTests(StoreKind.Postgres);
