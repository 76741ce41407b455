using System.Data.Common;
using System.Threading.Channels;

namespace Tumblewick.Server.Storage;

/// <summary>The writes waiting for a group, taken by the writers a group at a time.</summary>
internal sealed class WriteQueue(bool oneWriter)
{
    private readonly Channel<GroupedWrite> _waiting = Channel.CreateUnbounded<GroupedWrite>(new UnboundedChannelOptions { SingleReader = oneWriter });

    /// <summary>Queues <paramref name="write"/>; its result once the group that holds it is stored.</summary>
    public Task<T> Add<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct)
    {
        var pending = new GroupedWrite<T>(write, ct);
        if (!_waiting.Writer.TryWrite(pending))
        {
            throw new ObjectDisposedException(nameof(WriteQueue), "the database is closed");
        }
        return pending.Answer;
    }

    /// <summary>
    /// Waits for writes, then fills <paramref name="group"/> with up to <paramref name="max"/> of them; it
    /// may stay empty when every one taken was cancelled. False once the queue is closed and empty.
    /// </summary>
    public async Task<bool> TakeAsync(List<GroupedWrite> group, int max)
    {
        group.Clear();
        if (!await _waiting.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            return false;
        }
        while (group.Count < max && _waiting.Reader.TryRead(out var pending))
        {
            // a client that hung up before its turn gets nothing written
            if (!pending.CancelIfAsked())
            {
                group.Add(pending);
            }
        }
        return true;
    }

    /// <summary>Takes no more writes; those already queued are still taken.</summary>
    public void Close() => _waiting.Writer.TryComplete();
}
