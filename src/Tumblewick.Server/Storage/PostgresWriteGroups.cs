using System.Data.Common;
using Npgsql;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Group commit for PostgreSQL: the writes that arrive while the writers are busy wait, and the next
/// free writer takes them all into one transaction, so many players' writes share its begin, its
/// commit and its sync to disk. A few writers run side by side, so the database works on several
/// groups at once. A write is answered only once the commit that holds it is done (synced, unless
/// writes are set not durable), so an answered write is as durable as one committed alone.
/// A write that fails is answered with its own fault: the transaction is rolled back and the others
/// of its group run again without it. A group that runs into another transaction's locks (a deadlock,
/// a serialization failure) runs again with each write in a transaction of its own, as they would
/// without groups; only a failing begin or commit fails a whole group, none of it answered as stored.
/// </summary>
internal sealed class PostgresWriteGroups : IDisposable
{
    /// <summary>
    /// A group's writes run one after another and hold their row locks until its commit, so a larger
    /// group keeps its first writes and other instances' writes waiting longer than it saves.
    /// </summary>
    private const int MaxGroup = 64;

    private readonly NpgsqlDataSource _source;
    private readonly WriteQueue _queue = new(oneWriter: false);
    private readonly Task[] _writers;

    /// <param name="source">Where the writers take their connections, one each while a group runs.</param>
    /// <param name="writers">How many groups run at once.</param>
    public PostgresWriteGroups(NpgsqlDataSource source, int writers)
    {
        _source = source;
        _writers = [.. Enumerable.Range(0, writers).Select(_ => Task.Run(WriteGroupsAsync))];
    }

    /// <summary>Runs <paramref name="write"/> in the next group's transaction; its result once that transaction is committed.</summary>
    public Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct) => _queue.Add(write, ct);

    private async Task WriteGroupsAsync()
    {
        var group = new List<GroupedWrite>(MaxGroup);
        while (await _queue.TakeAsync(group, MaxGroup).ConfigureAwait(false))
        {
            if (group.Count > 0 && !await CommitAsync(group).ConfigureAwait(false))
            {
                foreach (var pending in group)
                {
                    await CommitAsync([pending]).ConfigureAwait(false);
                }
            }
        }
    }

    /// <summary>
    /// One transaction for the group; a write that throws leaves it, and the rest start again without
    /// it. False, with nothing answered or stored, when the group ran into another transaction's locks.
    /// </summary>
    private async Task<bool> CommitAsync(List<GroupedWrite> group)
    {
        while (group.Count > 0)
        {
            GroupedWrite? failed;
            try
            {
                await using var connection = await _source.OpenConnectionAsync().ConfigureAwait(false);
                await using var transaction = await connection.BeginTransactionAsync().ConfigureAwait(false);
                (failed, var fault) = await RunAllAsync(group, connection, transaction).ConfigureAwait(false);
                if (failed is null)
                {
                    await transaction.CommitAsync().ConfigureAwait(false);
                    group.ForEach(p => p.Succeed());
                    return true;
                }
                if (group.Count > 1 && IsContention(fault))
                {
                    return false;
                }
                failed.Fail(fault!);
                // leaving the block rolls the transaction back: nothing of the failed write stays
            }
            catch (Exception fault)
            {
                if (group.Count > 1 && IsContention(fault))
                {
                    return false;
                }
                // the transaction itself failed (connect, begin, commit): nothing of the group was stored
                group.ForEach(p => p.Fail(fault));
                return true;
            }
            group.Remove(failed);
        }
        return true;
    }

    /// <summary>Runs each write in turn; the first that throws is returned with its fault.</summary>
    private static async Task<(GroupedWrite? Failed, Exception? Fault)> RunAllAsync(
        List<GroupedWrite> group, DbConnection connection, DbTransaction transaction)
    {
        foreach (var pending in group)
        {
            try
            {
                await pending.RunAsync(connection, transaction).ConfigureAwait(false);
            }
            catch (Exception fault)
            {
                return (pending, fault);
            }
        }
        return (null, null);
    }

    /// <summary>A fault of the group's timing, not of a write: its locks met another transaction's.</summary>
    private static bool IsContention(Exception? fault) =>
        fault is PostgresException { SqlState: PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure };

    /// <summary>Takes no more writes and finishes those already taken.</summary>
    public void Dispose()
    {
        _queue.Close();
        Task.WaitAll(_writers);
    }
}
