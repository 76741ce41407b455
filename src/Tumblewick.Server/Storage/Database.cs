using System.Data.Common;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Where the server keeps its data: one SQLite file (the default) or a PostgreSQL database that several
/// server instances share. Each store brings its own SQL; the stores above it only run statements.
/// </summary>
internal abstract class Database : IDisposable
{
    /// <summary>The statements of this store, for the same operations in every store.</summary>
    public abstract StoreSql Sql { get; }

    /// <summary>Where the data lives, for logs and errors; never holds a password.</summary>
    public abstract string Location { get; }

    public abstract int SchemaVersion { get; }

    protected abstract Task<DbConnection> OpenAsync(CancellationToken ct);

    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken ct = default)
    {
        await using var connection = await OpenAsync(ct).ConfigureAwait(false);
        return await read(connection).ConfigureAwait(false);
    }

    /// <summary>How players' writes went lately; set by the server, none for a one-off command.</summary>
    public WriteOutcomes? Outcomes { get; set; }

    /// <summary>Runs <paramref name="write"/> in one transaction: all of it is stored or none.</summary>
    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct)
    {
        try
        {
            var result = await RunWriteAsync(write, ct).ConfigureAwait(false);
            Outcomes?.Succeeded();
            return result;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Outcomes?.Failed();
            throw;
        }
    }

    /// <summary>One write transaction, or a part of one that is committed as a whole; not counted in <see cref="Outcomes"/>.</summary>
    protected abstract Task<T> RunWriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct);

    /// <summary>
    /// Reads a little of every table and commits a tiny write: a damaged file, a full disk or a
    /// read-only database fails here, not only in a player's request.
    /// </summary>
    public async Task ProbeAsync(long now, CancellationToken ct)
    {
        await ReadAsync(c => c.Command(Sql.HealthRead).ScalarOnceAsync(ct), ct).ConfigureAwait(false);
        // the probe's own write must not hide players' failing writes
        await RunWriteAsync((c, t) => c.ExecuteAsync(Sql.HealthWrite, t, ct, ("@now", now)), ct).ConfigureAwait(false);
    }

    public abstract void Dispose();
}
