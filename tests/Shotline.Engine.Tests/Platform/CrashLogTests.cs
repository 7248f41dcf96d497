/*
 * Checks what CrashLog writes for fatal and caught exceptions, how it drops repeats, and that a
 * failed write stays silent. Each test gets its own temporary folder, reports to a log with a
 * fixed clock, and reads the file back as text.
 */
using Shotline.Engine.Platform;
using Shotline.Engine.Tests.Store;

namespace Shotline.Engine.Tests.Platform;

public sealed class CrashLogTests : IDisposable
{
    private static readonly DateTime Moment = new(2026, 12, 24, 13, 30, 0, DateTimeKind.Utc);

    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The path lies in a subfolder that is not created here, so the log has to make it. The fixed
    /// clock lets a test compare the whole timestamp.
    /// </summary>
    private CrashLog Log(bool fatalSwitch = true) =>
        new(folder.File("state/crash.log"), () => Moment) { ReportUncaughtAsFatal = fatalSwitch };

    /// <summary>
    /// Gives an empty string when no file exists, so text checks work even if nothing was written.
    /// </summary>
    private string Written(CrashLog log) => File.Exists(log.Path) ? File.ReadAllText(log.Path) : "";

    /// <summary>
    /// Throws and catches, because an exception that was only constructed has no stack trace; this
    /// method's name then appears in the trace.
    /// </summary>
    private static Exception Thrown(string message)
    {
        try { throw new InvalidOperationException(message); }
        catch (InvalidOperationException e) { return e; }
    }

    [Fact]
    public void AFatalException_IsWrittenOnceWithItsStack_WhenSeveralHandlersReportIt()
    {
        var log = Log();
        var crash = Thrown("the renderer lost its context");
        log.ReportFatal(crash, "the game loop");
        log.ReportFatal(crash, "a background thread");

        var text = Written(log);
        // Split gives one piece more than the number of matches, so 2 pieces mean a single FATAL
        // entry for the two reports.
        Assert.Equal(2, text.Split("FATAL").Length);
        Assert.StartsWith("2026-12-24T13:30:00.000Z FATAL in the game loop: System.InvalidOperationException: the renderer lost its context", text);
        Assert.Contains(nameof(Thrown), text); // the stack is there
    }

    [Fact]
    public void WithTheSwitchOff_NoFatalIsWritten_ButCaughtOnesStillAre()
    {
        var log = Log(fatalSwitch: false);
        log.ReportFatal(Thrown("stop"), "the game loop");
        log.RecordCaught(Thrown("step"), "Enemy.Update");
        var text = Written(log);
        Assert.DoesNotContain("FATAL", text);
        Assert.Contains("CAUGHT in Enemy.Update: System.InvalidOperationException: step", text);
    }

    [Fact]
    public void CaughtExceptions_AreRecordedOncePerTypeAndSite()
    {
        var log = Log();
        // The messages differ in all 50 reports but type and site do not, so they give one entry.
        // The next two calls change the site and then the type, which makes three.
        for (var frame = 0; frame < 50; frame++) log.RecordCaught(Thrown("frame " + frame), "Enemy.Update");
        log.RecordCaught(Thrown("other site"), "Enemy.LateUpdate");
        log.RecordCaught(new ArgumentException("other type"), "Enemy.Update");

        var entries = Written(log).Split('\n').Where(l => l.Contains(" CAUGHT in ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, entries.Count);
        // The entry that is kept is the first one, not the latest.
        Assert.Contains("frame 0", entries[0]);
    }

    [Fact]
    public void AFolderThatCannotBeMade_LosesTheReport_WithoutThrowing()
    {
        // A file already holds the name of the folder, so the folder cannot be created.
        File.WriteAllText(folder.File("state"), "a file where the folder should be");
        var log = Log();
        log.ReportFatal(Thrown("stop"), "the game loop");
        log.RecordCaught(Thrown("step"), "Enemy.Update");
        Assert.False(File.Exists(log.Path));
    }
}
