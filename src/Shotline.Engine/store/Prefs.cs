using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;

namespace Shotline.Engine.Store;

/// <summary>
/// The game's persistent key-value store: 32-bit integers, 32-bit floats and strings under case-sensitive
/// keys. Reads come from memory; each write updates memory and commits to the SQLite file at once, so a
/// crash of the game loses nothing written. A read of an absent key, or of a key holding another kind,
/// returns the caller's default. Main thread only.
/// </summary>
/// <remarks>
/// A write the file refuses at run time (disk full, file removed) is logged once and kept in memory; the
/// store retries the unsaved keys on every later write and checkpoint, and recreates the file from memory
/// if it was removed, so the values reach the disk as soon as it accepts them again. A file that reports
/// damage while running is moved aside and rebuilt from memory at once.
/// </remarks>
public sealed class Prefs : IDisposable
{
    /// <summary>Name of the database file inside the store's folder.</summary>
    internal const string FileName = "prefs.db";

    private static Prefs current = InMemory();

    private readonly Dictionary<string, PrefValue> values;
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private PrefsDatabase? database;
    private bool saveFailing;
    private bool disposed;

    private Prefs(string? filePath, PrefsDatabase? database, Dictionary<string, PrefValue> values)
    {
        FilePath = filePath;
        this.database = database;
        this.values = values;
    }

    /// <summary>
    /// The store the game reads and writes. Starts as an in-memory store so code running without a host
    /// never sees null; the executable and the test host replace it. Never null.
    /// </summary>
    public static Prefs Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value), "Assign Prefs.InMemory() for a store without a file.");
    }

    /// <summary>Full path of the database file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>A store with the same semantics that keeps everything in memory, for tests.</summary>
    public static Prefs InMemory() => new(null, null, new Dictionary<string, PrefValue>(StringComparer.Ordinal));

    /// <summary>
    /// Opens or creates <c>directory/prefs.db</c>, creating the folder. The file gets SQLite's full integrity
    /// check; a damaged one is moved aside as <c>prefs.db.corrupt-&lt;UTC time&gt;</c> with a warning, and a
    /// fresh store is started with every value the damaged file still gave.
    /// </summary>
    /// <exception cref="IOException">
    /// The folder or file cannot be used (read-only, no permission, a file or folder in the way); the message
    /// says why in words a player understands.
    /// </exception>
    public static Prefs Open(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        var loaded = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var database = PrefsDatabase.OpenOrRecover(path, loaded);
        return new Prefs(path, database, loaded);
    }

    /// <summary>The user's store folder: <c>$XDG_DATA_HOME/shotline</c>, or <c>~/.local/share/shotline</c> when unset.</summary>
    public static string DefaultDirectory()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ignore a relative path.
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "shotline");
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PrefKind.Int) is { } value ? value.Int : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/> and commits it.</summary>
    public void SetInt(string key, int value) => Store(key, PrefValue.Of(value));

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PrefKind.Float) is { } value ? value.Float : defaultValue;

    /// <summary>Stores a float under <paramref name="key"/> and commits it; the value reads back bit for bit (NaN as NaN).</summary>
    public void SetFloat(string key, float value) => Store(key, PrefValue.Of(value));

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        Find(key, PrefKind.String) is { } value ? value.Text! : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/> and commits it.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(key, PrefValue.Of(value));
    }

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ThrowIfUnusable(key);
        return values.ContainsKey(key);
    }

    /// <summary>
    /// Saves any keys an earlier write could not save, then copies the WAL into the database file with a
    /// full sync. Called at every scene switch and at exit. Failures are logged, never thrown.
    /// </summary>
    public void Checkpoint()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (FilePath == null) return;
        if (unsaved.Count > 0) SaveUnsaved();
        if (saveFailing || database == null) return;
        try
        {
            database.Checkpoint();
        }
        catch (SqliteException e) when (PrefsDatabase.IsCorruption(e))
        {
            Guarded(() => RebuildFromMemory(e));
        }
        catch (SqliteException e)
        {
            Log.Error($"Store checkpoint of {FilePath} failed", e);
        }
    }

    /// <summary>Checkpoints, then closes the file. Later calls throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Checkpoint();
        if (unsaved.Count > 0)
            Log.Error($"Store {FilePath} closed with {unsaved.Count} unsaved key(s): {string.Join(", ", unsaved)}");
        database?.Dispose();
        database = null;
        disposed = true;
    }

    /// <summary>Every stored value in ordinal key order: what a recording keeps of the save and compares.</summary>
    internal IEnumerable<KeyValuePair<string, PrefValue>> Entries()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return values.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Stores a value of any kind and commits it, as the typed setters do.</summary>
    internal void Write(string key, PrefValue value) => Store(key, value);

    private PrefValue? Find(string key, PrefKind kind)
    {
        ThrowIfUnusable(key);
        return values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;
    }

    private void Store(string key, PrefValue value)
    {
        ThrowIfUnusable(key);
        values[key] = value;
        if (FilePath == null) return;
        unsaved.Add(key);
        SaveUnsaved();
    }

    private void SaveUnsaved() => Guarded(() =>
    {
        // SQLite in WAL mode keeps writing to a file unlinked under it, so a removal is only seen here.
        if (database == null || !File.Exists(FilePath)) Reconnect();
        foreach (var key in unsaved) database!.Write(key, values[key]);
        unsaved.Clear();
    });

    // Runs a step that touches the file. Damage found on the way rebuilds the file from memory at once; any
    // other refusal is logged once and the values wait in memory for the next write or checkpoint.
    private void Guarded(Action step)
    {
        try
        {
            try
            {
                step();
            }
            catch (SqliteException e) when (PrefsDatabase.IsCorruption(e))
            {
                RebuildFromMemory(e);
            }
            if (saveFailing) Log.Info($"Store {FilePath} is saving again");
            saveFailing = false;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (!saveFailing)
                Log.Error($"Store {FilePath} refused a write; keeping {unsaved.Count} key(s) in memory and retrying at each write", e);
            saveFailing = true;
        }
    }

    // The file is gone from its path: start a new one there and give it every value this run holds.
    private void Reconnect()
    {
        if (!saveFailing)
            Log.Warning($"Store file {FilePath} disappeared while open; writing every value in memory to a new file");
        database?.Dispose();
        database = null;
        database = PrefsDatabase.OpenOrRecover(FilePath!, new Dictionary<string, PrefValue>(StringComparer.Ordinal));
        unsaved.UnionWith(values.Keys);
    }

    // The file reported damage while running: keep it aside and write a sound one from memory, which holds
    // every value read at the start and written since, so nothing is lost.
    private void RebuildFromMemory(SqliteException damage)
    {
        database?.Dispose();
        database = null;
        unsaved.UnionWith(values.Keys);
        PrefsDatabase.ReplaceDamaged(FilePath!, $"a write reported: {damage.Message}", values,
            $"wrote the {values.Count} value(s) in memory to a new file");
        database = PrefsDatabase.OpenOrRecover(FilePath!, new Dictionary<string, PrefValue>(StringComparer.Ordinal));
        unsaved.Clear();
    }

    private void ThrowIfUnusable(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
    }
}
