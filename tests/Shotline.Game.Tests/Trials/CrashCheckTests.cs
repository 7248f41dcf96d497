/*
 * Tests how the crash trials detect lost saves: AckLedger.Check against a supplied reader, and
 * SaveCheck.Verify against a real prefs.db. Write stores values through Prefs and acknowledges the
 * same ones in a ledger. A test then leaves the database as it is, deletes a row or overwrites its
 * pages, and Verify compares what is left with the ledger. The store must be closed before that,
 * which Write sees to by disposing it on return.
 */
using Microsoft.Data.Sqlite;
using Shotline.Engine.Store;
using Shotline.Trials.Crash;

namespace Shotline.Game.Tests.Trials;

/// <summary>What the crash trials call a loss: a missing or rolled-back acknowledged value, or a save that fails its checks.</summary>
public class CrashCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder or a
    /// database.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("shotline-crash-test-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are disposed, which on Windows
        // would make the delete below fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// For the key trial.counter, i5 acknowledged lets i6 pass even with no frame running, while i4
    /// and i7 are losses even in a frame.
    /// </summary>
    [Theory]
    [InlineData("a=i1 a=i2", true, "i2", null)]
    [InlineData("a=i1 a=i2", true, null, "missing")]
    [InlineData("a=i1 a=i2", false, null, "missing")]
    [InlineData("a=i1 a=i2", true, "i1", null)] // the frame the kill landed in may have written it again
    [InlineData("a=i1 a=i2", false, "i1", "where i2 was acknowledged and no frame was running")]
    [InlineData("a=i1 a=i2", false, "i3", "where i2 was acknowledged and no frame was running")]
    [InlineData("trial.counter=i5", false, "i6", null)] // the counter's write under way
    [InlineData("trial.counter=i5", true, "i4", "where i5 was acknowledged")]
    [InlineData("trial.counter=i5", true, "i7", "where i5 was acknowledged")]
    public void TheLedger_AcceptsTheLastValueOrAWriteUnderWay_AndNothingElse(string acks, bool killedInFrame, string? read, string? problem)
    {
        var ledger = new AckLedger();
        // "a=i1 a=i2" acknowledges the same key twice, so i2 is the last value and i1 an earlier
        // one.
        foreach (var ack in acks.Split(' ')) ledger.Acknowledge(ack.Split('=')[0], ack.Split('=')[1]);
        // The reader ignores the key and gives the same answer throughout; null stands for a key
        // absent from the save.
        var problems = ledger.Check(_ => read, killedInFrame);
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problem, Assert.Single(problems));
    }

    [Fact]
    public void ASoundSave_PassesWithEveryAcknowledgedValue()
    {
        var ledger = Write(("a", 1), ("b", 2));
        Assert.Empty(SaveCheck.Verify(folder, ledger, killedInFrame: false));
    }

    [Fact]
    public void AValueMissingFromTheFile_IsALoss()
    {
        var ledger = Write(("a", 1), ("b", 2));
        Execute("DELETE FROM prefs WHERE key = 'b'");
        Assert.Contains("'b' is missing", Assert.Single(SaveCheck.Verify(folder, ledger, killedInFrame: false)));
    }

    [Fact]
    public void ADamagedFile_FailsTheIntegrityCheck()
    {
        var ledger = Write(Enumerable.Range(0, 400).Select(i => ("key" + i, i)).ToArray());
        using (var file = File.OpenWrite(Path.Combine(folder, "prefs.db")))
        {
            // Zeroes the cell pointers of every page after the first (the schema), so the table's pages point nowhere.
            for (var page = 4096L; page < file.Length; page += 4096)
            {
                // Skips the 8-byte header of a leaf page. Cell pointers take two bytes each, so
                // 1000 bytes cover up to 500 of them, more than the 400 rows written.
                file.Position = page + 8;
                file.Write(new byte[1000]);
            }
        }
        var problems = SaveCheck.Verify(folder, ledger, killedInFrame: false);
        // Either message will do, as the damage may be listed by the integrity check or stop the
        // reading altogether.
        Assert.Contains(problems, p => p.StartsWith("integrity_check says", StringComparison.Ordinal) || p.StartsWith("the save cannot be read", StringComparison.Ordinal));
    }

    private AckLedger Write(params (string key, int value)[] values)
    {
        var ledger = new AckLedger();
        using var store = Prefs.Open(folder);
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
            ledger.Acknowledge(key, "i" + value);
        }
        return ledger;
    }

    private void Execute(string sql)
    {
        // Without pooling the file is released on return, before Verify opens it.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
