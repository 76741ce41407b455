/*
 * Opens a separate, short-lived connection for each statement or query, so a test can prepare or
 * inspect a database file independently of the store it is testing.
 */
using Microsoft.Data.Sqlite;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>Plain SQLite access to a file, to make test files and to look at what the store wrote.</summary>
internal static class SqliteFile
{
    public static SqliteConnection Connect(string path)
    {
        // A pooled connection would keep the file open after Dispose, which can block moving or
        // deleting it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the whole result before the connection closes, so the rows stay usable afterwards.
    /// Integers arrive as long and reals as double, so expected values need those types, such as
    /// 1L.
    /// </summary>
    public static List<object?[]> Rows(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (int i = 0; i < row.Length; i++)
            {
                // SQL NULL becomes a plain null here, which lets expected rows be written with
                // null instead of DBNull.
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            }

            rows.Add(row);
        }

        return rows;
    }
}
