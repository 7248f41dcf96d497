namespace Shotline.Engine.Platform;

/// <summary>The crash-report service. Calls never throw and may come from any thread.</summary>
public interface ICrashReports
{
    /// <summary>Whether uncaught exceptions are reported as fatal crashes.</summary>
    bool ReportUncaughtAsFatal { get; set; }

    /// <summary>
    /// Reports an exception that stopped the game, or broke what <paramref name="site"/> names, as fatal; the
    /// same exception reaching several handlers is reported once. Nothing is reported while
    /// <see cref="ReportUncaughtAsFatal"/> is off.
    /// </summary>
    void ReportFatal(Exception exception, string site);

    /// <summary>Records an exception the loop caught and played on after, once per exception type and site.</summary>
    void RecordCaught(Exception exception, string site);
}
