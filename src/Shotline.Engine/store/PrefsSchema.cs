using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;

namespace Shotline.Engine.Store;

/// <summary>Checks that an opened database holds a usable <c>prefs</c> table and reads its rows.</summary>
internal static class PrefsSchema
{
    /// <summary>Verifies the file's integrity and, when it already has a <c>prefs</c> table, that table's layout.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or its <c>prefs</c> table cannot be used.</exception>
    /// <exception cref="SqliteException">The file is not a database (<c>SQLITE_NOTADB</c>) or cannot be read.</exception>
    public static void EnsureUsable(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA quick_check(1)");
        if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");

        var type = Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs'");
        if (type == null) return;
        if (type != "table") throw new InvalidDataException($"'prefs' is a {type}, not a table");
        if (!HasExpectedColumns(connection)) throw new InvalidDataException("the prefs table has an unexpected layout");
    }

    /// <summary>
    /// Reads every row into <paramref name="values"/>. Rows whose kind or value cannot be read are left in
    /// the file and reported in one log line.
    /// </summary>
    public static void Load(SqliteConnection connection, string path, Dictionary<string, PrefValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (reader.GetValue(0) is string key && Decode(reader.GetValue(1), reader.GetValue(2)) is { } value)
                values[key] = value;
            else
                skipped++;
        }
        if (skipped > 0)
            Log.Warning($"Store file {path}: ignored {skipped} row(s) with an unknown kind or value; they stay in the file");
    }

    private static PrefValue? Decode(object kind, object value) => (kind, value) switch
    {
        (long k, long v) when k == (long)PrefKind.Int && v is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)v),
        (long k, double v) when k == (long)PrefKind.Float => PrefValue.Of((float)v),
        (long k, long v) when k == (long)PrefKind.Float => PrefValue.Of((float)v),
        (long k, DBNull) when k == (long)PrefKind.Float => PrefValue.Of(float.NaN),
        (long k, string v) when k == (long)PrefKind.String => PrefValue.Of(v),
        _ => null,
    };

    private static bool HasExpectedColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs')";
        using var reader = command.ExecuteReader();
        var columns = new Dictionary<string, long>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read()) columns[reader.GetString(0)] = reader.GetInt64(1);
        var otherKeyColumns = columns.Count(c => c.Value != 0 && !c.Key.Equals("key", StringComparison.OrdinalIgnoreCase));
        return columns.GetValueOrDefault("key") == 1 && columns.ContainsKey("kind") && columns.ContainsKey("value")
            && otherKeyColumns == 0;
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
