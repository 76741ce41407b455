using System.Data.Common;
using System.Globalization;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Tests.Stores;

/// <summary>Writes that arrive together share a commit; one that fails fails alone and leaves nothing behind.</summary>
public sealed class GroupedWriteTests : IDisposable
{
    private const int GroupSize = 20;
    private const int Failing = 7;

    private StoreTarget? _target;
    private Database _db = null!;

    public void Dispose()
    {
        _db?.Dispose();
        _target?.Dispose();
    }

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite, false)]
    [InlineData(StoreKind.Sqlite, true)]
    [InlineData(StoreKind.Postgres, false)]
    [InlineData(StoreKind.Postgres, true)]
    public async Task A_failing_write_fails_alone_and_the_rest_of_its_group_is_stored(StoreKind kind, bool statementFails)
    {
        Open(kind);
        // the first write holds a writer, so the others wait and are taken in groups
        var held = new TaskCompletionSource();
        var first = _db.WriteAsync(async (c, t) => { await held.Task; return await AddAsync(c, t, "first"); }, CancellationToken.None);
        var group = Enumerable.Range(0, GroupSize)
            .Select(i => _db.WriteAsync(i == Failing ? FailAfterAdding(User(i), statementFails) : (c, t) => AddAsync(c, t, User(i)), CancellationToken.None))
            .ToList();
        held.SetResult();
        await first;

        var fault = await Record.ExceptionAsync(() => group[Failing]);

        var databaseFault = kind == StoreKind.Sqlite ? typeof(Microsoft.Data.Sqlite.SqliteException) : typeof(Npgsql.PostgresException);
        Assert.IsType(statementFails ? databaseFault : typeof(InvalidOperationException), fault);
        Assert.All(group.Where((_, i) => i != Failing), w => Assert.Equal(1, w.Result));
        var stored = await _db.ReadAsync(c => c.Command("SELECT user_id FROM players WHERE user_id LIKE 'w-%';").RowsOnceAsync(r => r.GetString(0)));
        Assert.Equal(Enumerable.Range(0, GroupSize).Where(i => i != Failing).Select(User).Order(), stored.Order());
    }

    private void Open(StoreKind kind)
    {
        _target = StoreTarget.New(kind);
        _db = _target.PostgresConnectionString is { } cs
            ? PostgresDatabase.OpenAndMigrate(cs)
            : SqliteDatabase.OpenAndMigrate(_target.DataDir, durableWrites: true);
    }

    private Func<DbConnection, DbTransaction, Task<int>> FailAfterAdding(string user, bool statementFails) => async (c, t) =>
    {
        await AddAsync(c, t, user);
        if (statementFails)
        {
            // the probe table holds one row, id 1
            await c.ExecuteAsync("INSERT INTO health_probe (id, checked_at) VALUES (2, 0);", t, CancellationToken.None);
        }
        throw new InvalidOperationException("the write's own fault");
    };

    private Task<int> AddAsync(DbConnection c, DbTransaction t, string user) =>
        c.ExecuteAsync(_db.Sql.PostRank, t, CancellationToken.None, ("@user", user), ("@rank", 1), ("@now", 0));

    private static string User(int i) => "w-" + i.ToString(CultureInfo.InvariantCulture);
}
