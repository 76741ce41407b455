using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The upsert as a statement on the connection's own handle, bound and stepped directly: the
/// command's route makes a binder per parameter, a statement enumerator and a boxed value per
/// write, and the game writes during play. It runs on the same connection, so an open transaction
/// holds it and, outside one, each step commits to the file as the command's did.
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    // Another program holding the file (the sqlite3 tool mid-edit, a backup tool) is waited for only
    // briefly: the game must not freeze on it. The write then goes to memory and is saved later.
    private static readonly TimeSpan BusyTimeout = TimeSpan.FromMilliseconds(100);

    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _statement;
    private byte[] _text = new byte[64];

    public RawUpsert(SqliteConnection connection, string sql)
    {
        _connection = connection;
        Check(raw.sqlite3_prepare_v2(connection.Handle, sql, out _statement));
    }

    public void Run(PrefEntry entry)
    {
        try
        {
            BindText(1, entry.Key);
            BindText(2, entry.KindName);
            BindValue(entry);
            Step();
        }
        finally
        {
            raw.sqlite3_reset(_statement);
            raw.sqlite3_clear_bindings(_statement);
        }
    }

    public void Dispose() => _statement.Dispose();

    // Ints go in as INTEGER, floats as REAL, strings as TEXT; SQLite cannot hold NaN, so NULL stands for it.
    private void BindValue(PrefEntry entry) => Check(entry.Kind switch
    {
        PrefKind.Int => raw.sqlite3_bind_int64(_statement, 3, entry.IntValue),
        PrefKind.Float when float.IsNaN(entry.FloatValue) => raw.sqlite3_bind_null(_statement, 3),
        PrefKind.Float => raw.sqlite3_bind_double(_statement, 3, entry.FloatValue),
        _ => BindTextResult(3, entry.StringValue),
    });

    private void BindText(int index, string text) => Check(BindTextResult(index, text));

    // SQLite copies bound text at once, so one buffer serves every parameter
    private int BindTextResult(int index, string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (_text.Length < length)
        {
            _text = new byte[Math.Max(length, _text.Length * 2)];
        }
        Encoding.UTF8.GetBytes(text, _text);
        return raw.sqlite3_bind_text(_statement, index, _text.AsSpan(0, length));
    }

    private void Step()
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            int rc = raw.sqlite3_step(_statement);
            if (rc == raw.SQLITE_DONE)
            {
                return;
            }
            if ((rc == raw.SQLITE_BUSY || rc == raw.SQLITE_LOCKED) && waited.Elapsed < BusyTimeout)
            {
                raw.sqlite3_reset(_statement);
                Thread.Sleep(1);
                continue;
            }
            Check(rc);
            throw new SqliteException($"SQLite Error {rc}: unexpected result of a write", rc);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK && rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW)
        {
            throw new SqliteException($"SQLite Error {rc}: '{raw.sqlite3_errmsg(_connection.Handle).utf8_to_string()}'.", rc,
                raw.sqlite3_extended_errcode(_connection.Handle));
        }
    }
}
