namespace Shotline.Engine.Platform;

/// <summary>The crash-report service. Calls never throw.</summary>
public interface ICrashReports
{
    /// <summary>Whether uncaught exceptions are reported as fatal crashes.</summary>
    bool ReportUncaughtAsFatal { get; set; }
}
