/*
 * Checks that analytics events end up in a SQLite file in the given folder, whether sent by a
 * running scene or by a sink built directly. The tests write first, then ReadEvents opens the file
 * through its own connection and returns the rows. xUnit builds a new instance per test, so the
 * folder belongs to one test and Dispose removes it afterwards.
 */
using Microsoft.Data.Sqlite;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Level.Behavior;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("shotline-analytics-").FullName;

    [Fact]
    public void GameStart_IsAppendedToAnalyticsDbBesideTheStore()
    {
        // The inner block closes the host and then the store before the file is read.
        using (var store = Prefs.Open(folder))
        {
            store.SetInt(SaveKeys.ModeSelected, 2);
            using var host = HeadlessHost.Start("Gameplay", store: store);
            host.Step(3);
        }

        var rows = ReadEvents();
        Assert.Equal([("game_start", "{}")], rows);
    }

    [Fact]
    public void Parameters_AreStoredAsJson()
    {
        // The sink is neither flushed nor closed, so rows must be readable once the log calls
        // return.
        var sink = new SqliteAnalytics(folder);
        sink.LogEvent("Level_complete", "Level_NO", 3);
        sink.LogLevelUp(4, "");
        Assert.Equal([("Level_complete", "{\"Level_NO\":3}"), ("level_up", "{\"level\":4,\"character\":\"\"}")], ReadEvents());
    }

    [Fact]
    public void AnUnwritableFolder_DropsEventsWithoutThrowing()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A file at that path means no directory can exist there; the test passes if nothing
        // throws.
        File.WriteAllText(blocked, "a file where the folder should be");
        new SqliteAnalytics(blocked).LogEvent("game_start");
    }

    private List<(string name, string parameters)> ReadEvents()
    {
        // Read-only mode makes a missing database fail instead of being created empty, and without
        // pooling the file handle is released before Dispose deletes the folder.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqliteAnalytics.FileName), Pooling = false, Mode = SqliteOpenMode.ReadOnly,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, params, at FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            Assert.True(DateTime.TryParse(reader.GetString(2), out _));
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }
        return rows;
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }
}
