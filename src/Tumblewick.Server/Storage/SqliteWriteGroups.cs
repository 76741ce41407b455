using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Group commit for the SQLite file: the writes that arrive while a commit is under way wait, and the
/// next transaction takes them all, so many players' writes share one transaction and one disk sync.
/// A write is answered only once the commit that holds it is done and, for durable writes, on disk
/// (<see cref="WalSync"/>, which syncs while the next group already runs), so an answered write is as
/// durable as one committed alone. A write that fails is answered with its own fault: its transaction
/// is rolled back and the others of its group run again without it; only a failing commit fails a
/// group, and then none of its writes is answered as stored.
/// </summary>
internal sealed class SqliteWriteGroups : IDisposable
{
    /// <summary>Enough to take every waiting client of a busy server in one commit; more would only hold the first ones longer.</summary>
    private const int MaxGroup = 512;

    private readonly Func<SqliteConnection> _open;
    private readonly WriteQueue _queue = new(oneWriter: true);
    private readonly WalSync? _sync;
    private readonly Task _writer;
    private SqliteConnection? _connection;

    /// <param name="open">Opens the one connection all grouped writes go through, set up for writing, its commits not synced.</param>
    /// <param name="walPath">The write-ahead log to sync before a commit is answered; null answers at once (writes not durable).</param>
    public SqliteWriteGroups(Func<SqliteConnection> open, string? walPath)
    {
        _open = open;
        _sync = walPath is null ? null : new WalSync(walPath);
        _writer = Task.Run(WriteGroupsAsync);
    }

    /// <summary>Runs <paramref name="write"/> in the next group's transaction; its result once that transaction is committed.</summary>
    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct) => _queue.Add(write, ct);

    private async Task WriteGroupsAsync()
    {
        var group = new List<GroupedWrite>(MaxGroup);
        while (await _queue.TakeAsync(group, MaxGroup).ConfigureAwait(false))
        {
            if (group.Count > 0)
            {
                await CommitAsync(group).ConfigureAwait(false);
            }
        }
        if (_sync is not null)
        {
            await _sync.DisposeAsync().ConfigureAwait(false);
        }
        CloseConnection();
    }

    private void CloseConnection()
    {
        _connection?.DropCommands();
        _connection?.Dispose();
        _connection = null;
        // a connection opened afresh may find the log made anew
        _sync?.Reopen();
    }

    /// <summary>One transaction for the group; a write that throws leaves it, and the rest start again without it.</summary>
    private async Task CommitAsync(List<GroupedWrite> group)
    {
        while (group.Count > 0)
        {
            GroupedWrite? failed;
            try
            {
                var connection = _connection ??= _open();
                using var transaction = connection.BeginTransaction(deferred: false);
                failed = await RunAllAsync(group, connection, transaction).ConfigureAwait(false);
                if (failed is null)
                {
                    transaction.Commit();
                    if (_sync is null)
                    {
                        group.ForEach(p => p.Succeed());
                    }
                    else
                    {
                        _sync.Committed(group);
                    }
                    return;
                }
                // leaving the block rolls the transaction back: nothing of the failed write stays
            }
            catch (Exception fault)
            {
                // the transaction itself failed (begin, commit or rollback: disk full, I/O error): nothing of
                // the group was stored, and the connection is opened afresh for the next group
                group.ForEach(p => p.Fail(fault));
                CloseConnection();
                return;
            }
            group.Remove(failed);
        }
    }

    /// <summary>Runs each write in turn; the first that throws is answered with its fault and returned.</summary>
    private static async Task<GroupedWrite?> RunAllAsync(List<GroupedWrite> group, SqliteConnection connection, SqliteTransaction transaction)
    {
        foreach (var pending in group)
        {
            try
            {
                await pending.RunAsync(connection, transaction).ConfigureAwait(false);
            }
            catch (Exception fault)
            {
                pending.Fail(fault);
                return pending;
            }
        }
        return null;
    }

    /// <summary>Takes no more writes, finishes those already taken, then closes the connection.</summary>
    public void Dispose()
    {
        _queue.Close();
        _writer.GetAwaiter().GetResult();
    }
}
