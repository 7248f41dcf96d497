using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Trials.Common;

namespace Shotline.Trials.Crash;

/// <summary>
/// Checks a killed game's save without touching it: a copy of the database and its journal gets SQLite's
/// <c>PRAGMA integrity_check</c>, then the store opens the copy (no warning or error may be logged) and every
/// acknowledged value is compared with what it reads.
/// </summary>
internal static class SaveCheck
{
    private const string FileName = "prefs.db";

    /// <summary>What was wrong with the save in <paramref name="folder"/> (see <see cref="AckLedger.Check"/>); empty when nothing was.</summary>
    public static List<string> Verify(string folder, AckLedger ledger, bool killedInFrame)
    {
        var problems = new List<string>();
        if (!File.Exists(Path.Combine(folder, FileName))) return ledger.Count == 0 ? problems : ["the save file is gone"];
        var copy = Directory.CreateTempSubdirectory("shotline-crash-check-");
        try
        {
            foreach (var suffix in new[] { "", "-wal" })
            {
                var source = Path.Combine(folder, FileName + suffix);
                if (File.Exists(source)) File.Copy(source, Path.Combine(copy.FullName, FileName + suffix));
            }
            var integrity = IntegrityCheck(Path.Combine(copy.FullName, FileName));
            if (integrity != "ok") problems.Add($"integrity_check says: {Shorten(integrity)}");
            Compare(copy.FullName, ledger, killedInFrame, problems);
        }
        catch (SqliteException e)
        {
            problems.Add($"the save cannot be read: {e.Message}");
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            copy.Delete(recursive: true);
        }
        return problems;
    }

    private static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + " ...";

    private static string IntegrityCheck(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read()) lines.Add(reader.GetString(0));
        return string.Join("; ", lines);
    }

    private static void Compare(string folder, AckLedger ledger, bool killedInFrame, List<string> problems)
    {
        var log = new ErrorLog(keepFrom: LogLevel.Warning);
        var previous = Log.Handler;
        Log.Handler = log;
        try
        {
            using var store = Prefs.Open(folder);
            foreach (var (message, exception) in log.Since(0)) problems.Add($"opening the save logged: {message} {exception?.Message}");
            var saved = StoreSnapshot.Take(store);
            problems.AddRange(ledger.Check(key => saved.GetValueOrDefault(key), killedInFrame));
        }
        finally
        {
            Log.Handler = previous;
        }
    }
}
