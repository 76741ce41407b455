using System.Net;
using Microsoft.Data.Sqlite;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Tests;

/// <summary>The database file: created on first start, kept across restarts, never touched when too new.</summary>
public sealed class StorageTests
{
    [Fact]
    public async Task The_first_start_creates_the_file_and_a_restart_keeps_what_was_stored()
    {
        using var first = new GameServer();
        Assert.Equal(HttpStatusCode.OK, (await first.Client.GetAsync("/health")).StatusCode);
        Assert.True(File.Exists(Path.Combine(first.DataDir, Database.FileName)));
        await first.PostAsync("/redirect.php", ("user", "p-1"), ("score", "88"), ("device", "d"), ("sheep", "2"), ("rank", "3"));
        await first.PostAsync("/Bacon.php", ("user", "p-1"), ("fname", "Ann"), ("sendid", "p-2"));

        using var restarted = GameServer.Over(first.DataDir);

        Assert.Equal("88:2:3", (await restarted.PostAsync("/fetch.php", ("user", "p-1"))).Text);
        Assert.Equal("1p-2", (await restarted.PostAsync("/BaconFetch.php", ("user", "p-1"))).Text);
    }

    [Fact]
    public async Task The_health_endpoint_answers_while_the_database_does()
    {
        using var server = new GameServer();

        var answer = await GameServer.ReadAsync(await server.Client.GetAsync("/health"));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal("Healthy", answer.Text);
    }

    [Fact]
    public void A_file_from_a_newer_server_stops_the_start_untouched()
    {
        var dataDir = GameServer.NewDataDir();
        Directory.CreateDirectory(dataDir);
        var file = Path.Combine(dataDir, Database.FileName);
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            connection.Execute("PRAGMA user_version = 99;", null);
        }
        try
        {
            using var server = GameServer.Over(dataDir);
            var error = Assert.ThrowsAny<Exception>(() => server.CreateClient());
            Assert.Contains("newer than this server knows", error.ToString());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
