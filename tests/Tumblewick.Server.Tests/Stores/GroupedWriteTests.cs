/*
 * Queues writes while a writer is held busy, so that they are taken in groups, and checks what is
 * stored when a group runs into trouble. One test makes write 7 of 20 fail and expects the other
 * 19 rows; the other leads a PostgreSQL group into a deadlock and expects all 20. Both hold the
 * first write with a task completion source, queue the rest, release it and await the results.
 * Open has to come first, because the helpers take their SQL from the database it sets.
 */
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

    /// <summary>
    /// Closes the database before the target deletes its folder or drops it. Both may be null here,
    /// since Open skips the test when no PostgreSQL server is available.
    /// </summary>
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
        // ToList queues the writes at once, while the first is still held; a lazy sequence would
        // not start them until it was read.
        var group = Enumerable.Range(0, GroupSize)
            .Select(i => _db.WriteAsync(i == Failing ? FailAfterAdding(User(i), statementFails) : (c, t) => AddAsync(c, t, User(i)), CancellationToken.None))
            .ToList();
        held.SetResult();
        await first;

        var fault = await Record.ExceptionAsync(() => group[Failing]);

        var databaseFault = kind == StoreKind.Sqlite ? typeof(Microsoft.Data.Sqlite.SqliteException) : typeof(Npgsql.PostgresException);
        // IsType wants the exact type, so the fault must reach its caller unwrapped.
        Assert.IsType(statementFails ? databaseFault : typeof(InvalidOperationException), fault);
        Assert.All(group.Where((_, i) => i != Failing), w => Assert.Equal(1, w.Result));
        var stored = await _db.ReadAsync(c => c.Command("SELECT user_id FROM players WHERE user_id LIKE 'w-%';").RowsOnceAsync(r => r.GetString(0)));
        // The missing w-7 proves that the row added before the fault was rolled back. Sorting both
        // sides makes the order of commits irrelevant.
        Assert.Equal(Enumerable.Range(0, GroupSize).Where(i => i != Failing).Select(User).Order(), stored.Order());
    }

    [SkippableFact]
    public async Task A_group_caught_in_a_deadlock_is_stored_write_by_write()
    {
        Open(StoreKind.Postgres);
        // The rows must be committed beforehand, because an UPDATE locks only rows that exist.
        // Both start at rank 1.
        await _db.WriteAsync((c, t) => AddAsync(c, t, "x"), CancellationToken.None);
        await _db.WriteAsync((c, t) => AddAsync(c, t, "y"), CancellationToken.None);
        using var source = Npgsql.NpgsqlDataSource.Create(_target!.PostgresConnectionString!);
        using var writes = new PostgresWriteGroups(source, writers: 1);
        await using var other = await source.OpenConnectionAsync();
        await using var otherTransaction = await other.BeginTransactionAsync();
        // Locks x until the other transaction commits.
        await other.ExecuteAsync(RankUp, otherTransaction, CancellationToken.None, ("@user", "x"));
        // the one writer is busy with the first write, so the rest wait and run as one group
        var running = new TaskCompletionSource();
        var held = new TaskCompletionSource();
        var first = writes.WriteAsync(async (c, t) => { running.SetResult(); await held.Task; return await AddAsync(c, t, "first"); }, CancellationToken.None);
        // Waits until the writer is inside the first write, so that none of the group can be taken
        // along with it.
        await running.Task;
        var group = Enumerable.Range(0, GroupSize)
            .Select(i => writes.WriteAsync(i == Failing ? TakeYThenX(User(i)) : (c, t) => AddAsync(c, t, User(i)), CancellationToken.None))
            .ToList();
        held.SetResult();
        await first;

        // the group holds y and waits for x; taking y closes the circle, and the group, waiting longer, gives way
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        await other.ExecuteAsync(RankUp, otherTransaction, CancellationToken.None, ("@user", "y"));
        await otherTransaction.CommitAsync();

        Assert.All(await Task.WhenAll(group), stored => Assert.Equal(1, stored));
        var ranks = await _db.ReadAsync(c => c.Command("SELECT rank FROM players WHERE user_id IN ('x', 'y') ORDER BY user_id;").RowsOnceAsync(r => r.GetInt32(0)));
        // Rank 1 plus one from the other transaction and one from the group gives 3; 4 would mean
        // the group's update was applied twice, 2 that one was lost.
        Assert.Equal([3, 3], ranks);
    }

    private const string RankUp = "UPDATE players SET rank = rank + 1 WHERE user_id = @user;";

    /// <summary>
    /// Takes the rows in the opposite order to the other transaction, which is what makes the
    /// deadlock possible.
    /// </summary>
    private Func<DbConnection, DbTransaction, Task<int>> TakeYThenX(string user) => async (c, t) =>
    {
        await c.ExecuteAsync(RankUp, t, CancellationToken.None, ("@user", "y"));
        await c.ExecuteAsync(RankUp, t, CancellationToken.None, ("@user", "x"));
        return await AddAsync(c, t, user);
    };

    private void Open(StoreKind kind)
    {
        _target = StoreTarget.New(kind);
        _db = _target.PostgresConnectionString is { } cs
            ? PostgresDatabase.OpenAndMigrate(cs)
            : SqliteDatabase.OpenAndMigrate(_target.DataDir, durableWrites: true);
    }

    /// <summary>
    /// Adds its row first, so the failure has something to undo. With statementFails the database
    /// raises the error, which on PostgreSQL also aborts the transaction; otherwise the delegate
    /// throws while the transaction is still usable.
    /// </summary>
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
