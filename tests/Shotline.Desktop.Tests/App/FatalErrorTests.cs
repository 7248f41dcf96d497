/*
 * Passes one exception through the fatal error path and compares what reaches the console, the
 * crash log and the log handler. The crash log lies in a temporary folder that is deleted with the
 * test object.
 */
using Shotline.Desktop.App;
using Shotline.Engine.Core;
using Shotline.Engine.Tests.Store;

namespace Shotline.Desktop.Tests.App;

/// <summary>An error that escapes the loop: one line for the player, the trace in the crash log and the log file.</summary>
public sealed class FatalErrorTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    private sealed class Lines : ILogHandler
    {
        public readonly List<(string message, Exception? error)> written = [];

        public void Write(LogLevel level, string message, Exception? exception) => written.Add((message, exception));
    }

    [Fact]
    public void TheConsoleGetsOneLineWithoutTheTrace_AndTheCrashLogGetsTheTraceOnce()
    {
        var crashes = DesktopPlatform.CrashLogBeside(folder.File("shotline.log"));
        var log = new Lines();
        var console = new StringWriter();
        Exception error;
        // The exception is really thrown, because only a throw fills in the stack trace; this
        // method's name in that trace is what the crash log is searched for below. The line break
        // in the message tests that the console still gets one line.
        try { throw new InvalidOperationException("the renderer lost its context\nwhile drawing the sky"); }
        catch (InvalidOperationException e) { error = e; }

        var status = FatalError.Stop(error, log, crashes, console);
        crashes.ReportFatal(error, "a background thread"); // the same error reaching another handler

        Assert.Equal(ExitCode.Failure, status);
        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"shotline: stopped on an unexpected error: the renderer lost its context while drawing the sky (details in {folder.File("crash.log")})", line);
        var crashLog = File.ReadAllText(folder.File("crash.log"));
        // The second report, from "a background thread", must leave this single entry as it is.
        Assert.Single(crashLog.Split('\n'), l => l.Contains(" FATAL in the game loop: ", StringComparison.Ordinal));
        Assert.Contains(nameof(TheConsoleGetsOneLineWithoutTheTrace_AndTheCrashLogGetsTheTraceOnce), crashLog);
        Assert.Same(error, Assert.Single(log.written).error);
    }
}
