/*
 * Checks what Prefs does with a prefs.db that is damaged, half replaced or partly unreadable. Each
 * test prepares the file with raw bytes, plain SQLite commands or StoreDamage, opens the folder
 * through Prefs, and then looks at the values, the files left in the folder and the captured log.
 * Values that can still be read must survive, and the damaged file must stay beside the new one
 * under a prefs.db.corrupt- name. Stores are disposed before a test reads or reopens their files,
 * so that it sees what reached the disk.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;
using Shotline.Engine.Store;

using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Store;

/// <summary>A prefs.db that cannot be used is kept aside, never overwritten, and the game starts fresh.</summary>
public sealed class PrefsDamagedFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder and the log
    /// start out empty every time.
    /// </summary>
    private readonly TempDirectory folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each name needs a case in MakeDamaged; an unknown one leaves no file behind, and the test
    /// then fails when it reads the bytes.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["garbage", "text", "truncated", "wrong table", "view", "orphan page"];

    [Theory, MemberData(nameof(DamagedFiles))]
    public void DamagedFile_IsMovedAsideUnchanged_WithOneWarningLine(string damage)
    {
        var path = folder.File("prefs.db");
        MakeDamaged(path, damage);
        // Taken before Open, to prove later that the file set aside was not altered, not even by
        // an attempt to read it.
        var original = File.ReadAllBytes(path);

        using (var prefs = Prefs.Open(folder.Path))
        {
            // Nothing can be recovered from these files, so the store starts empty; the write that
            // follows shows that the fresh file is usable.
            Assert.Equal(0, prefs.GetInt("TotalCash"));
            Assert.False(prefs.HasKey("TotalCash"));
            prefs.SetInt("TotalCash", 100);
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
        Assert.Matches(new Regex(@"prefs\.db\.corrupt-\d{8}T\d{6}Z$"), aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains(aside, warning);
        Assert.DoesNotContain('\n', warning);
        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(100, reopened.GetInt("TotalCash"));
    }

    [Fact]
    public void IndexOutOfStepWithItsTable_IsFoundAtOpen_AndEveryValueKept()
    {
        WriteSave();
        // Only the key index is broken and the rows stay readable, so Open can carry the values
        // over instead of starting empty.
        StoreDamage.BreakKeyIndex(folder.File("prefs.db"), "TotalCash");
        var damaged = File.ReadAllBytes(folder.File("prefs.db"));

        using (var prefs = Prefs.Open(folder.Path))
        {
            AssertSave(prefs);
            prefs.SetInt("TotalCash", 100);
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*Z"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The three values are the ones WriteSave stored.
        Assert.Contains("3 value(s)", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Empty(log.Errors);
        // The replacement is built under this name and then takes the place of prefs.db, so a
        // leftover would mean the swap did not finish.
        Assert.False(File.Exists(folder.File("prefs.db.rebuild")));
        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(100, reopened.GetInt("TotalCash"));
        Assert.Equal(4, reopened.GetInt("LevelNo"));
    }

    [Fact]
    public void DamageFoundByAWriteWhileRunning_RebuildsTheFileFromMemoryAtOnce()
    {
        WriteSave();
        using (var prefs = Prefs.Open(folder.Path))
        {
            // This value is newer than the save, so finding it after reopening shows that the
            // rebuild used the current values.
            prefs.SetString("name", "Bea");
            prefs.Checkpoint();
            StoreDamage.BreakKeyIndex(prefs.FilePath!, "TotalCash");
            // Another connection's commit makes this one drop its cached pages and read the damaged ones.
            Execute(prefs.FilePath!, "PRAGMA user_version = 7");

            // This write touches the broken key and sets off the rebuild. The next one must land
            // in the rebuilt file without a second rebuild, hence the single warning.
            prefs.SetInt("TotalCash", 100);
            prefs.SetInt("LevelNo", 5);

            Assert.Empty(log.Errors);
            Assert.Contains("a write reported", Assert.Single(log.At(LogLevel.Warning)));
        }

        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*Z"));
        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(100, reopened.GetInt("TotalCash"));
        Assert.Equal(5, reopened.GetInt("LevelNo"));
        Assert.Equal("Bea", reopened.GetString("name"));
    }

    [Theory]
    [InlineData(true, 5)] // killed while the replacement was written: the damaged file is judged again
    [InlineData(false, 9)] // killed after the damaged file was moved aside: the replacement takes its place
    public void ReplacementInterruptedByAKill_IsFinishedOrDropped(bool saveStillInPlace, int cash)
    {
        // The replacement is made in another folder so that it is a sound database, and it holds 9
        // where the save holds 5; the value read at the end tells which file was used.
        using var elsewhere = new TempDirectory();
        using (var replacement = Prefs.Open(elsewhere.Path)) replacement.SetInt("TotalCash", 9);
        if (saveStillInPlace)
        {
            using var save = Prefs.Open(folder.Path);
            save.SetInt("TotalCash", 5);
        }
        // Both stores are closed by now, which matters because only prefs.db itself is copied,
        // without any side files.
        File.Copy(elsewhere.File("prefs.db"), folder.File("prefs.db.rebuild"));

        using var prefs = Prefs.Open(folder.Path);

        Assert.Equal(cash, prefs.GetInt("TotalCash"));
        Assert.False(File.Exists(folder.File("prefs.db.rebuild")));
    }

    [Fact]
    public void DamagedFile_TakesItsSideFilesAlong()
    {
        var path = folder.File("prefs.db");
        File.WriteAllBytes(path, Garbage(4096));
        // SQLite finds these files by the database's name plus a suffix, so if they stayed behind
        // they would be taken as belonging to the new prefs.db.
        File.WriteAllBytes(path + "-wal", Garbage(100));
        File.WriteAllBytes(path + "-shm", Garbage(100));

        using var prefs = Prefs.Open(folder.Path);

        // The pattern ends in Z, so it matches the main file and not the -wal and -shm files that
        // moved with it.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*Z"));
        Assert.True(File.Exists(aside + "-wal"));
        Assert.True(File.Exists(aside + "-shm"));
    }

    [Fact]
    public void SecondDamagedFile_DoesNotReplaceTheFirst()
    {
        var path = folder.File("prefs.db");
        File.WriteAllBytes(path, Garbage(4096));
        Prefs.Open(folder.Path).Dispose();
        // The two sizes tell the files apart. Both opens may fall within the same second, so the
        // time in the name cannot be relied on to keep the names distinct.
        File.WriteAllBytes(path, Garbage(2048));
        Prefs.Open(folder.Path).Dispose();

        var sizes = Directory.GetFiles(folder.Path, "prefs.db.corrupt-*").Select(f => new FileInfo(f).Length).Order();
        Assert.Equal([2048L, 4096L], sizes);
    }

    [Fact]
    public void EmptyFile_IsAFreshDatabase_NotDamage()
    {
        // SQLite treats a file of zero bytes as a valid, empty database, so there is nothing to
        // set aside or warn about.
        File.WriteAllBytes(folder.File("prefs.db"), []);

        using var prefs = Prefs.Open(folder.Path);
        prefs.SetInt("TotalCash", 1);

        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FolderInPlaceOfTheFile_FailsToOpen_AndIsLeftAlone()
    {
        Directory.CreateDirectory(folder.File("prefs.db"));

        Assert.Throws<IOException>(() => Prefs.Open(folder.Path));

        Assert.True(Directory.Exists(folder.File("prefs.db")));
        // Looks for folders as well as files, because a folder moved aside would not show up in
        // GetFiles.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*"));
    }

    [Fact]
    public void UnreadableRows_AreIgnored_ButKeptInTheFile()
    {
        var path = folder.File("prefs.db");
        using (var prefs = Prefs.Open(folder.Path)) prefs.SetInt("TotalCash", 50);
        // The kind of Odd is one Prefs does not read, and Huge is 2^40, which does not fit in a
        // 32-bit int.
        Execute(path, "INSERT INTO prefs(key, kind, value) VALUES ('Odd', 7, 1), ('Huge', 0, 1099511627776)");

        using (var prefs = Prefs.Open(folder.Path))
        {
            Assert.Equal(50, prefs.GetInt("TotalCash"));
            // The fallback must come back; simply cutting 2^40 down to 32 bits would give 0
            // instead.
            Assert.Equal(-1, prefs.GetInt("Huge", -1));
            Assert.False(prefs.HasKey("Odd"));
        }

        Assert.Contains("2 row(s)", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
        // The good row and the two ignored ones are all still there; SQLite returns the count as a
        // long.
        Assert.Equal(3L, Scalar(path, "SELECT count(*) FROM prefs"));
    }

    private void WriteSave()
    {
        using var prefs = Prefs.Open(folder.Path);
        prefs.SetInt("TotalCash", 12345);
        prefs.SetInt("LevelNo", 4);
        prefs.SetString("name", "Ann");
    }

    /// <summary>
    /// The values must match those in WriteSave.
    /// </summary>
    private static void AssertSave(Prefs prefs)
    {
        Assert.Equal(12345, prefs.GetInt("TotalCash"));
        Assert.Equal(4, prefs.GetInt("LevelNo"));
        Assert.Equal("Ann", prefs.GetString("name"));
    }

    private static void MakeDamaged(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage(8192));
                break;
            case "text":
                File.WriteAllText(path, "TotalCash=100\n");
                break;
            case "truncated":
                Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value)");
                // 2000 rows of 200 characters each fill many pages, so cutting the file in half
                // keeps a valid start but loses pages that the table needs.
                Execute(path, "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) " +
                              "INSERT INTO prefs SELECT 'Key' || i, 2, hex(randomblob(100)) FROM n");
                using (var file = new FileStream(path, FileMode.Open)) file.SetLength(file.Length / 2);
                break;
            case "wrong table":
                // A sound database, but its prefs table lacks the key, kind and value columns.
                Execute(path, "CREATE TABLE prefs(name TEXT, number INTEGER)");
                break;
            case "view":
                // The view has the right column names and can be read, but SQLite does not allow
                // writes to it.
                Execute(path, "CREATE VIEW prefs AS SELECT 1 AS key, 0 AS kind, 2 AS value");
                break;
            case "orphan page":
                Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value)");
                // The table is sound and empty, so the added page alone makes the file count as
                // damaged.
                StoreDamage.AddOrphanPage(path);
                break;
        }
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length gives the same bytes on every run and different bytes for
        // different lengths.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private static void Execute(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open and get in the way of cutting, moving or deleting it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
