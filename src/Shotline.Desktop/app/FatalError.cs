using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Desktop.App;

/// <summary>
/// What the program does with an error that escapes the game loop: the log file and the crash log get the
/// whole trace, the player one line that says where to find it.
/// </summary>
public static class FatalError
{
    /// <summary>Reports <paramref name="error"/> and returns the exit status; <paramref name="console"/> receives exactly one line.</summary>
    public static int Stop(Exception error, ILogHandler log, CrashLog crashes, TextWriter console)
    {
        log.Write(LogLevel.Error, "Shotline stopped on an unexpected error", error);
        crashes.ReportFatal(error, "the game loop");
        var message = string.Join(' ', error.Message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        console.WriteLine($"shotline: stopped on an unexpected error: {message} (details in {crashes.Path})");
        return ExitCode.Failure;
    }
}
