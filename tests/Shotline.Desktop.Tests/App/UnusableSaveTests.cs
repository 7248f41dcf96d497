/*
 * Starts the real executable as a child process and checks its exit status and error output when
 * the save folder cannot be used. Run is the shared helper, and each test gets its own temporary
 * folder for both the save and the log.
 */
using System.Diagnostics;
using Shotline.Desktop.App;
using Shotline.Engine.Tests.Store;

namespace Shotline.Desktop.Tests.App;

/// <summary>The executable refuses a save it cannot keep before any play, with one line and the usage status.</summary>
public sealed class UnusableSaveTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SaveTheGameCannotWrite_StopsTheStart_WithOneLine()
    {
        var save = Path.Combine(folder.Path, "save");
        // A normal first run creates the save, so that there is a prefs.db to make unwritable; its
        // Ok status also shows that the same arguments work otherwise.
        var first = Run("--headless", "--frames", "1", "--data-dir", save);
        Assert.Equal(ExitCode.Ok, first.Status);

        (int Status, string Errors) refused;
        // The file is unwritable only for this one run; the block ends before the folder is
        // deleted.
        using (new Unwritable(Path.Combine(save, "prefs.db"))) refused = Run("--headless", "--frames", "1", "--data-dir", save);

        Assert.Equal(ExitCode.Usage, refused.Status);
        var line = Assert.Single(refused.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("shotline: ", line);
        Assert.Contains("is read-only", line);
    }

    [Fact]
    public void DataDirNamingAFile_SaysSo()
    {
        var file = folder.File("notes.txt");
        File.WriteAllText(file, "not a folder");

        var (status, errors) = Run("--headless", "--frames", "1", "--data-dir", file);

        Assert.Equal(ExitCode.Usage, status);
        Assert.Contains($"'{file}' is a file, not a folder", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    private (int Status, string Errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Shotline"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The log goes to the test's folder, never the user's.
        start.Environment["XDG_STATE_HOME"] = folder.File("state");
        using var game = Process.Start(start)!;
        // Standard error is read in the background while standard output is drained. Reading them
        // one after the other could hang, as a child that fills the unread pipe stops and waits.
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not exit");
        return (game.ExitCode, errors.Result);
    }
}
