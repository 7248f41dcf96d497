namespace Shotline.Engine.Platform;

/// <summary>No crash reports leave the machine; the log file already holds every error with its trace.</summary>
public sealed class NullCrashReports : ICrashReports
{
    /// <inheritdoc />
    public bool ReportUncaughtAsFatal { get; set; }
}
