/*
 * Checks the life of a store from its creation through a restart to refusal and damage, on SQLite
 * and PostgreSQL. The shared cases in the abstract class start a server, make requests, and then
 * open the same target again or look at the health endpoint. Each sealed subclass adds a fault
 * that only its own database can show: overwritten file pages for SQLite, a database turned
 * read-only for PostgreSQL.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>The store: created on first start, kept across restarts, never touched when too new, healthy only while it reads and writes.</summary>
public abstract class StorageTests(StoreKind store) : StoreTests(store)
{
    [SkippableFact]
    public async Task The_first_start_creates_the_store_and_a_restart_keeps_what_was_stored()
    {
        using var first = NewServer();
        Assert.Equal(HttpStatusCode.OK, (await first.Client.GetAsync("/health")).StatusCode);
        await first.PostAsync("/redirect.php", ("user", "p-1"), ("score", "88"), ("device", "d"), ("sheep", "2"), ("rank", "3"));
        await first.PostAsync("/Bacon.php", ("user", "p-1"), ("fname", "Ann"), ("sendid", "p-2"));

        // The first server is not disposed until the method ends, so the second one opens a store
        // that the first still has open.
        using var restarted = GameServer.Over(first.Target);

        Assert.Equal("88:2:3", await restarted.ClaimedAsync("p-1"));
        Assert.Equal("1p-2", (await restarted.PostAsync("/BaconFetch.php", ("user", "p-1"))).Text);
    }

    [SkippableFact]
    public async Task The_health_endpoint_answers_while_the_database_reads_and_writes()
    {
        using var server = NewServer();

        var answer = await server.GetAsync("/health");

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal("Healthy", answer.Text);
    }

    [SkippableFact]
    public async Task A_store_from_a_newer_server_is_refused()
    {
        using var first = NewServer();
        // A request brings the server up and its store into being, so that there is a version to
        // overwrite.
        await first.GetAsync("/health");
        MarkNewer(first);

        // Dispose runs only if opening wrongly succeeds; it then releases the database before the
        // assertion fails.
        var error = Assert.Throws<StorageException>(() => Open(first.Target).Dispose());

        Assert.Contains("schema version 99 is newer than this server knows", error.Message);
    }

    private static Database Open(StoreTarget target) => target.PostgresConnectionString is { } cs
        ? PostgresDatabase.OpenAndMigrate(cs)
        : SqliteDatabase.OpenAndMigrate(target.DataDir, durableWrites: true);

    /// <summary>
    /// The version lives in a table row on PostgreSQL and in the file's user_version on SQLite.
    /// Both branches write 99, and the test looks for that number in the error message, so the
    /// three must change together.
    /// </summary>
    private static void MarkNewer(GameServer server)
    {
        if (server.Target.Kind == StoreKind.Postgres)
        {
            server.Target.ExecutePostgres("UPDATE schema_version SET version = 99;");
            return;
        }
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataDir, SqliteDatabase.FileName)};Pooling=False");
        connection.Open();
        connection.Command("PRAGMA user_version = 99;").ExecuteNonQuery();
    }
}

public sealed class StorageTestsOnSqlite() : StorageTests(StoreKind.Sqlite)
{
    [Fact]
    public async Task The_health_endpoint_turns_unhealthy_when_the_file_is_damaged_under_it()
    {
        using var server = NewServer();
        await server.PostAsync("/redirect.php", ("user", "p-1"), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"));
        var file = Path.Combine(server.DataDir, SqliteDatabase.FileName);
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            // Moves the pages in the write-ahead log into the main file and empties the log.
            // Without this, SQLite could read good copies from the log and miss the damage done to
            // the main file.
            connection.Command("PRAGMA wal_checkpoint(TRUNCATE);").ExecuteNonQuery();
        }
        SqliteFiles.Damage(file);
        // Closes idle pooled connections, so the health check opens the damaged file anew and does
        // not answer from pages cached earlier.
        SqliteConnection.ClearAllPools();

        var answer = await server.GetAsync("/health");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.Status);
        Assert.Equal("Unhealthy", answer.Text);
    }
}

public sealed class StorageTestsOnPostgres() : StorageTests(StoreKind.Postgres)
{
    [SkippableFact]
    public async Task The_health_endpoint_turns_unhealthy_while_the_database_takes_no_writes()
    {
        using var server = NewServer();
        await server.PostAsync("/redirect.php", ("user", "p-1"), ("score", "5"), ("device", "d"), ("sheep", "0"), ("rank", "1"));

        // what a database switched to read-only (or out of disk) looks like to the server
        server.Target.ExecutePostgres(
            """
            DO $$ BEGIN EXECUTE format('ALTER DATABASE %I SET default_transaction_read_only = on', current_database()); END $$;
            SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = current_database() AND pid <> pg_backend_pid();
            """);
        // The read-only default applies only to new sessions, which is why the SQL above also ends
        // the open ones. This request may still meet a broken pooled connection, so its answer is
        // ignored and the next one is checked.
        await server.GetAsync("/health");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await server.GetAsync("/health")).Status);
        // Reads still work while health answers 503, so the stored score, sheep and rank come
        // back.
        Assert.Equal("5:0:1", await server.ClaimedAsync("p-1"));
    }
}
