using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;

namespace Shotline.Engine.Platform;

/// <summary>
/// The local analytics sink: appends each event to <c>analytics.db</c> in a folder, table
/// <c>events(id INTEGER PRIMARY KEY, at TEXT, name TEXT, params TEXT)</c>, with the UTC time in ISO 8601
/// and the parameters as a JSON object (<c>{}</c> for none). Each event is its own committed insert on a
/// connection opened for it, so no file handle stays open between the few events a level sends. A write
/// that fails is logged and the event dropped; play goes on.
/// </summary>
public sealed class SqliteAnalytics : IAnalytics
{
    /// <summary>Name of the database file inside the sink's folder.</summary>
    public const string FileName = "analytics.db";

    private const string Schema =
        "CREATE TABLE IF NOT EXISTS events(id INTEGER PRIMARY KEY, at TEXT, name TEXT, params TEXT)";

    private readonly string connectionString;
    private bool schemaReady;
    private bool failureLogged;

    /// <param name="directory">Folder of the database file; created when missing.</param>
    public SqliteAnalytics(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        FilePath = Path.GetFullPath(Path.Combine(directory, FileName));
        connectionString = new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ToString();
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public void LogEvent(string name) => Append(name, []);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameter, int value) => Append(name, [(parameter, value)]);

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) => Append(name, parameters);

    /// <inheritdoc/>
    public void LogLevelUp(int level, string character) =>
        Append(Analytics.LevelUpEvent, [(Analytics.LevelParameter, (long)level), (Analytics.CharacterParameter, character)]);

    private void Append(string name, IReadOnlyList<(string name, object value)> parameters)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            if (!schemaReady) CreateSchema(connection);
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO events(at, name, params) VALUES ($at, $name, $params)";
            insert.Parameters.AddWithValue("$at", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            insert.Parameters.AddWithValue("$name", name);
            insert.Parameters.AddWithValue("$params", ToJson(parameters));
            insert.ExecuteNonQuery();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Warning($"Analytics: cannot record events in {FilePath}; events are dropped ({e.Message})");
        }
    }

    private void CreateSchema(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Schema;
        command.ExecuteNonQuery();
        schemaReady = true;
    }

    /// <summary>The parameters as one JSON object; a repeated name keeps its last value.</summary>
    internal static string ToJson(IReadOnlyList<(string name, object value)> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in parameters.Reverse().DistinctBy(p => p.name).Reverse())
                WriteValue(json, key, value);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            case bool b: json.WriteBoolean(key, b); break;
            case null: json.WriteNull(key); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
