using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;

namespace Shotline.Engine.Store;

/// <summary>Checks that an opened database holds a usable <c>prefs</c> table and reads its rows.</summary>
internal static class PrefsSchema
{
    // Problems reported by one integrity check; the first few say enough.
    private const int ReportedProblems = 5;

    /// <summary>
    /// Runs SQLite's full integrity check, which also finds an index out of step with its table (a quick check
    /// does not, and such an index makes later writes fail or land twice).
    /// </summary>
    /// <returns>Null when the file is sound, else the problems found, on one line.</returns>
    /// <exception cref="SqliteException">The file is not a database (<c>SQLITE_NOTADB</c>) or cannot be read.</exception>
    public static string? IntegrityProblems(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA integrity_check({ReportedProblems})";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetValue(0) as string ?? "");
        return rows is ["ok"] ? null : "integrity check failed: " + string.Join("; ", rows);
    }

    /// <summary>When the file already has a <c>prefs</c> table, checks that its layout is the store's.</summary>
    /// <exception cref="InvalidDataException">The <c>prefs</c> table cannot be used.</exception>
    public static void EnsureLayout(SqliteConnection connection)
    {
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
        var skipped = ReadRows(connection, values);
        if (skipped > 0)
            Log.Warning($"Store file {path}: ignored {skipped} row(s) with an unknown kind or value; they stay in the file");
    }

    /// <summary>
    /// Reads what a damaged file still gives: every row up to the first unreadable page. Later rows of a key
    /// replace earlier ones, as the store's own reads would.
    /// </summary>
    public static Dictionary<string, PrefValue> Salvage(SqliteConnection connection)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            if (Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs'") == "table") ReadRows(connection, values);
        }
        catch (SqliteException)
        {
            // The rest of the table is unreadable; keep what came before it.
        }
        return values;
    }

    private static int ReadRows(SqliteConnection connection, Dictionary<string, PrefValue> values)
    {
        using var command = connection.CreateCommand();
        // By rowid, not through the key's index, so a damaged index cannot hide or reorder rows.
        command.CommandText = "SELECT key, kind, value FROM prefs NOT INDEXED ORDER BY rowid";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (reader.GetValue(0) is string key && Decode(reader.GetValue(1), reader.GetValue(2)) is { } value)
                values[key] = value;
            else
                skipped++;
        }
        return skipped;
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
