using System.Threading.Channels;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Answers committed writes once the write-ahead log that holds them is on disk. The grouped writer
/// commits without a sync (its commits only append to the log) and hands each committed group here;
/// one sync of the log covers every commit appended before it, and while it runs the writer already
/// runs the next group. SQLite syncs the log itself before it copies it into the database file.
/// </summary>
internal sealed class WalSync : IAsyncDisposable
{
    private readonly string _walPath;
    private readonly Channel<CommittedGroup> _committed = Channel.CreateUnbounded<CommittedGroup>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
    private readonly Task _syncer;

    // the writer's handle on the log; the syncer disposes each once it has synced what it was given with it
    private FileStream? _wal;

    public WalSync(string walPath)
    {
        _walPath = walPath;
        _syncer = Task.Run(SyncAsync);
    }

    /// <summary>From the writer, right after the commit of <paramref name="writes"/>; they are answered after the next sync.</summary>
    public void Committed(IEnumerable<GroupedWrite> writes)
    {
        _wal ??= new FileStream(_walPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        _committed.Writer.TryWrite(new CommittedGroup([.. writes], _wal));
    }

    /// <summary>From the writer, when its connection is opened afresh: the log may be a new file by then.</summary>
    public void Reopen() => _wal = null;

    private async Task SyncAsync()
    {
        var batch = new List<CommittedGroup>();
        FileStream? last = null;
        while (await _committed.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            while (_committed.Reader.TryRead(out var committed))
            {
                batch.Add(committed);
            }
            foreach (var wal in batch.Select(c => c.Wal).Distinct())
            {
                var fault = Sync(wal);
                foreach (var write in batch.Where(c => c.Wal == wal).SelectMany(c => c.Writes))
                {
                    Answer(write, fault);
                }
                if (wal != batch[^1].Wal)
                {
                    wal.Dispose();
                }
            }
            if (last != batch[^1].Wal)
            {
                last?.Dispose();
            }
            last = batch[^1].Wal;
        }
        last?.Dispose();
    }

    private static Exception? Sync(FileStream wal)
    {
        try
        {
            wal.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception e)
        {
            // whatever stopped the sync, the writes are answered with it rather than left waiting
            return e;
        }
    }

    // a write committed but not known to be on disk is not answered as stored
    private static void Answer(GroupedWrite write, Exception? fault)
    {
        if (fault is null)
        {
            write.Succeed();
        }
        else
        {
            write.Fail(fault);
        }
    }

    /// <summary>Syncs and answers what was committed, then closes the log.</summary>
    public async ValueTask DisposeAsync()
    {
        _committed.Writer.TryComplete();
        await _syncer.ConfigureAwait(false);
    }

    private sealed record CommittedGroup(List<GroupedWrite> Writes, FileStream Wal);
}
