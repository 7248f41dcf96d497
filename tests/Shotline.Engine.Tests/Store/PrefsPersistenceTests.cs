/*
 * Checks Prefs against a real database file in a temporary folder. Most tests write through one
 * store, dispose it, and read through a second store opened on the same folder, so nothing held in
 * memory can make them pass. Others inspect the file while the store is still open, through a
 * separate SQLite connection or through the length of the write-ahead log. xUnit builds a new
 * instance of the class for each test case, so no two cases share a folder.
 */
using Microsoft.Data.Sqlite;
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Store;

/// <summary>What reaches the file, and what a later run reads back from it.</summary>
public sealed class PrefsPersistenceTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Int_SurvivesReopen(int value)
    {
        // The store is disposed before the reopen, so the value read below can only have come from
        // disk.
        using (var prefs = Prefs.Open(folder.Path)) prefs.SetInt("TotalCash", value);

        using var reopened = Prefs.Open(folder.Path);
        // The default 12345 matches none of the cases, so a lost value cannot pass for a stored
        // one.
        Assert.Equal(value, reopened.GetInt("TotalCash", 12345));
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.5f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Float_SurvivesReopen_BitForBit(float value)
    {
        using (var prefs = Prefs.Open(folder.Path)) prefs.SetFloat("musicSlider", value);

        using var reopened = Prefs.Open(folder.Path);
        var read = reopened.GetFloat("musicSlider", 42f);
        // Comparing bits tells -0f from 0f, which ordinary float equality treats as equal. NaN has
        // many bit patterns, so for it only being NaN is required.
        if (float.IsNaN(value)) Assert.True(float.IsNaN(read));
        else Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Ann")]
    [InlineData("Ünïcødé 名前 🎯")]
    [InlineData("-8585432101234567890")]
    [InlineData("line\nbreak\0nul")]
    public void String_SurvivesReopen(string value)
    {
        using (var prefs = Prefs.Open(folder.Path)) prefs.SetString("name", value);

        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(value, reopened.GetString("name", "default"));
        // The empty string must count as a stored value, not as a missing key.
        Assert.True(reopened.HasKey("name"));
    }

    [Fact]
    public void LastWriteOfAKey_IsTheOneKept()
    {
        using (var prefs = Prefs.Open(folder.Path))
        {
            prefs.SetInt("LevelsUnlocked0", 1);
            // Reads back the 1 written just before and stores 1 + 2 = 3, so the reopened store
            // must show the second write.
            prefs.SetInt("LevelsUnlocked0", prefs.GetInt("LevelsUnlocked0") + 2);
            prefs.SetInt("Sound", 1);
            prefs.SetString("Sound", "on");
        }

        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(3, reopened.GetInt("LevelsUnlocked0"));
        // The text "on" replaced the integer 1 under the same key, so an integer read falls back
        // to its default of 0.
        Assert.Equal(0, reopened.GetInt("Sound", 0));
        Assert.Equal("on", reopened.GetString("Sound"));
    }

    [Fact]
    public void Write_IsCommittedAtOnce_WithItsKindInTheTable()
    {
        using var prefs = Prefs.Open(folder.Path);
        prefs.SetInt("TotalCash", 300);
        prefs.SetFloat("soundSlider", 0.5f);
        prefs.SetString("name", "Ann");

        // A second connection sees only committed rows.
        using var other = new SqliteConnection($"Data Source={prefs.FilePath};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var query = other.CreateCommand();
        query.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var rows = query.ExecuteReader();
        var found = new List<(string, long, object)>();
        while (rows.Read()) found.Add((rows.GetString(0), rows.GetInt64(1), rows.GetValue(2)));

        // Kind is 0 for int, 1 for float and 2 for string. SQLite hands integers back as long and
        // reals as double, and 0.5 is exact in both float widths. "TotalCash" comes first because
        // upper-case letters sort before lower-case ones in byte order.
        Assert.Equal([("TotalCash", 0L, (object)300L), ("name", 2L, "Ann"), ("soundSlider", 1L, 0.5d)], found);
    }

    [Fact]
    public void Checkpoint_CopiesTheWalIntoTheDatabase()
    {
        using var prefs = Prefs.Open(folder.Path);
        prefs.SetInt("TotalCash", 300);
        // The length is taken while the store is open, because SQLite normally deletes the log
        // when the last connection closes.
        Assert.True(new FileInfo(prefs.FilePath + "-wal").Length > 0);

        prefs.Checkpoint();

        // A length of zero needs a checkpoint that also truncates the log; copying its pages alone
        // would leave the file at its old size.
        Assert.Equal(0, new FileInfo(prefs.FilePath + "-wal").Length);
    }

    [Fact]
    public void Open_CreatesMissingFolders_AndNamesTheFile()
    {
        var nested = Path.Combine(folder.Path, "a", "b");

        using var prefs = Prefs.Open(nested);

        Assert.Equal(Path.Combine(nested, "prefs.db"), prefs.FilePath);
        Assert.True(File.Exists(prefs.FilePath));
    }

    [Theory]
    [InlineData("/data/home", "/data/home/shotline")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("relative/dir", null)]
    public void DefaultDirectory_FollowsXdgDataHome(string? xdgDataHome, string? expected)
    {
        // The variable belongs to the whole process, so the earlier value is put back in the
        // finally block even when the assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null expectation stands for the fallback under the home folder, used when the
            // variable is unset, empty or a relative path.
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "shotline"), Prefs.DefaultDirectory());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
