/*
 * Makes writes fail while a store is open, once by deleting its files and once by locking the
 * database from another connection. In both cases the setter must return normally, reads must keep
 * giving the new values, and a store opened later must find them on disk. LogCapture records what
 * was logged, so the tests can also check that one problem gives one line.
 */
using Microsoft.Data.Sqlite;
using Shotline.Engine.Core;
using Shotline.Engine.Store;

using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Store;

/// <summary>A write the file refuses at run time never reaches the game as an exception and is not lost.</summary>
public sealed class PrefsWriteFailureTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void FileRemovedWhileOpen_KeepsEveryValue_AndRecreatesTheFile()
    {
        using (var prefs = Prefs.Open(folder.Path))
        {
            prefs.SetInt("TotalCash", 100);
            // Removes the database and its side files from under the open store, so the next write
            // has to notice the loss.
            foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);

            prefs.SetInt("LevelsUnlocked0", 3);
            prefs.SetString("name", "Ann");

            Assert.Equal(100, prefs.GetInt("TotalCash"));
            Assert.Equal(3, prefs.GetInt("LevelsUnlocked0"));
        }

        using var reopened = Prefs.Open(folder.Path);
        Assert.Equal(100, reopened.GetInt("TotalCash"));
        Assert.Equal(3, reopened.GetInt("LevelsUnlocked0"));
        Assert.Equal("Ann", reopened.GetString("name"));
        // Two writes follow the deletion, yet only one warning may appear.
        Assert.Contains("disappeared", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void WriteRefusedWhileLocked_IsLoggedOnce_AndSavedWithTheNextWrite()
    {
        using var prefs = Prefs.Open(folder.Path);
        using (var other = new SqliteConnection($"Data Source={prefs.FilePath};Pooling=False"))
        {
            other.Open();
            // A non-deferred transaction takes the write lock at once, so the SetInt below meets a
            // locked database.
            using var hold = other.BeginTransaction(deferred: false);

            prefs.SetInt("TotalCash", 100);

            Assert.Equal(100, prefs.GetInt("TotalCash"));
            Assert.Single(log.At(LogLevel.Error));
        }

        // The block above has ended, which rolls back the other transaction and frees the lock.
        // This write must carry the refused TotalCash to disk along with its own value.
        prefs.SetInt("Sound", 0);

        using var reader = Prefs.Open(folder.Path);
        Assert.Equal(100, reader.GetInt("TotalCash"));
        Assert.Equal(0, reader.GetInt("Sound", 1));
        Assert.Single(log.At(LogLevel.Error));
    }
}
