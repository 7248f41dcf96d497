using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;

namespace Shotline.Engine.Store;

/// <summary>
/// The SQLite file behind a <see cref="Prefs"/> store: one connection in WAL mode with
/// <c>synchronous=NORMAL</c>, so every committed write survives a crash of the game, and a prepared upsert
/// that commits each write on its own. Main thread only.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value)";

    private const string Upsert =
        "INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter kindParameter;
    private readonly SqliteParameter valueParameter;

    private PrefsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = Upsert;
        // Values are bound by their own type: long, double, string or NULL.
        keyParameter = upsert.Parameters.AddWithValue("$key", "");
        kindParameter = upsert.Parameters.AddWithValue("$kind", 0);
        valueParameter = upsert.Parameters.AddWithValue("$value", DBNull.Value);
        upsert.Prepare();
    }

    /// <summary>
    /// Opens the database at <paramref name="path"/> (creating it when absent) and loads its values into
    /// <paramref name="values"/>. A damaged file is moved aside and a fresh one is built from whatever the
    /// damaged one still gave.
    /// </summary>
    /// <exception cref="IOException">
    /// The folder or the file cannot be used for another reason (read-only, permissions, a file or a folder in
    /// the way); the message says why in plain words.
    /// </exception>
    public static PrefsDatabase OpenOrRecover(string path, Dictionary<string, PrefValue> values)
    {
        StoreOpenFailure.CreateFolder(Path.GetDirectoryName(path)!);
        try
        {
            return OpenSound(path, values);
        }
        catch (SqliteException e) when (!IsCorruption(e))
        {
            throw StoreOpenFailure.ForFile(path, e);
        }
    }

    /// <summary>Whether <paramref name="e"/> says the file itself is damaged (<c>SQLITE_CORRUPT</c> or <c>SQLITE_NOTADB</c>).</summary>
    public static bool IsCorruption(Exception e) =>
        e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Writes one value in its own committed transaction.</summary>
    /// <exception cref="SqliteException">The write failed (disk full, file removed, I/O error, damage).</exception>
    public void Write(string key, PrefValue value)
    {
        keyParameter.Value = key;
        kindParameter.Value = (int)value.Kind;
        valueParameter.Value = value.Kind switch
        {
            PrefKind.Int => value.Int,
            // SQLite has no NaN: it is stored as NULL and read back as NaN.
            PrefKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.Text!,
        };
        upsert.ExecuteNonQuery();
    }

    /// <summary>Writes every value of <paramref name="values"/> in one committed transaction: all of them or none.</summary>
    /// <exception cref="SqliteException">The write failed; nothing of it is in the file.</exception>
    public void WriteAll(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        try
        {
            foreach (var (key, value) in values) Write(key, value);
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    /// <summary>
    /// Copies the WAL into the database file and truncates it. Under <c>synchronous=NORMAL</c> the checkpoint
    /// syncs the WAL before copying and the database file after, so everything written so far is on disk.
    /// </summary>
    public void Checkpoint()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        using var reader = command.ExecuteReader();
        if (reader.Read() && reader.GetInt32(0) != 0)
            Log.Warning("Store checkpoint was blocked by another reader; the WAL will be copied at the next checkpoint");
    }

    /// <summary>Closes the connection; SQLite checkpoints and removes the WAL when this was the last one.</summary>
    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    // What is wrong with a file, and the values it still gave.
    private sealed record Damage(string Problem, Dictionary<string, PrefValue> Salvaged);

    // Judges an existing file through a read-only connection: a read-write one that fails on a damaged file
    // deletes its -wal on close, and that file belongs with the rest of the damaged store.
    private static Damage? Probe(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            connection.Open();
            var problems = PrefsSchema.IntegrityProblems(connection);
            PrefsSchema.EnsureLayout(connection);
            return problems == null ? null : new Damage(problems, PrefsSchema.Salvage(connection));
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            return new Damage(e.Message, []);
        }
        catch (SqliteException)
        {
            // Not judged here (a read-only open can fail for other reasons); the read-write open checks again.
            return null;
        }
    }

    /// <summary>
    /// Puts a sound file holding <paramref name="values"/> in place of the damaged one at <paramref name="path"/>,
    /// which is moved aside with a warning naming <paramref name="problem"/>. The new file is written whole
    /// under another name first, so a crash at any moment leaves the damaged file or the new one to start from.
    /// </summary>
    public static void ReplaceDamaged(string path, string problem, IReadOnlyDictionary<string, PrefValue> values, string next)
    {
        var rebuilt = CorruptStoreFile.RebuildPath(path);
        if (values.Count > 0) WriteWhole(rebuilt, values);
        CorruptStoreFile.MoveAside(path, problem, next);
        if (values.Count > 0) File.Move(rebuilt, path);
    }

    private static PrefsDatabase OpenSound(string path, Dictionary<string, PrefValue> values)
    {
        CorruptStoreFile.FinishRebuild(path);
        if (Probe(path) is { } damage)
        {
            var next = damage.Salvaged.Count == 0
                ? "started a fresh store"
                : $"started a fresh store with the {damage.Salvaged.Count} value(s) it could still read";
            ReplaceDamaged(path, damage.Problem, damage.Salvaged, next);
        }
        try
        {
            return Open(path, values);
        }
        catch (Exception e) when (IsUnusableFile(e))
        {
            CorruptStoreFile.MoveAside(path, e.Message, "started a fresh store");
            values.Clear();
            return Open(path, values);
        }
    }

    // A complete database at path in one transaction of a rollback journal with a full sync, then closed, so
    // the file stands on its own with no WAL beside it.
    private static void WriteWhole(string path, IReadOnlyDictionary<string, PrefValue> values)
    {
        CorruptStoreFile.Delete(path);
        using var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        connection.Open();
        Execute(connection, "PRAGMA synchronous=FULL");
        Execute(connection, Schema);
        using var database = new PrefsDatabase(connection);
        database.WriteAll(values);
    }

    private static PrefsDatabase Open(string path, Dictionary<string, PrefValue> values)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            // SQLite opens a file it may not write (read-only, immutable) read-only without a word; such a
            // store is refused here rather than losing every later write.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") != 0)
                throw new SqliteException("attempt to write a readonly database", SqliteReadOnly);
            // Checked before anything is written, so a file that is moved aside is moved unchanged.
            if (PrefsSchema.IntegrityProblems(connection) is { } problems) throw new InvalidDataException(problems);
            PrefsSchema.EnsureLayout(connection);
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, Schema);
            PrefsSchema.Load(connection, path, values);
            return new PrefsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // Pooling would keep the file open after Dispose and stop a bad file from being moved aside.
        Pooling = false,
        // Another process holding the write lock makes a write wait this long (seconds) before it is refused.
        DefaultTimeout = 2,
    }.ToString());

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsUnusableFile(Exception e) => e is InvalidDataException || IsCorruption(e);
}
