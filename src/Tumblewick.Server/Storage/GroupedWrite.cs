using System.Data.Common;

namespace Tumblewick.Server.Storage;

/// <summary>A write waiting for its group: run in the group's transaction, answered once the group is stored.</summary>
internal abstract class GroupedWrite
{
    public abstract Task RunAsync(DbConnection connection, DbTransaction transaction);

    public abstract void Succeed();

    public abstract void Fail(Exception fault);

    public abstract bool CancelIfAsked();
}

/// <summary>A write with its result, kept until the group is stored and handed to the waiting request then.</summary>
internal sealed class GroupedWrite<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct) : GroupedWrite
{
    private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    public Task<T> Answer => _answer.Task;

    public override async Task RunAsync(DbConnection connection, DbTransaction transaction) =>
        _result = await write(connection, transaction).ConfigureAwait(false);

    public override void Succeed() => _answer.TrySetResult(_result!);

    public override void Fail(Exception fault) => _answer.TrySetException(fault);

    public override bool CancelIfAsked() => ct.IsCancellationRequested && _answer.TrySetCanceled(ct);
}
