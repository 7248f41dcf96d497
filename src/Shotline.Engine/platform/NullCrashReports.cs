namespace Shotline.Engine.Platform;

/// <summary>Keeps no reports; the log still holds every error with its trace.</summary>
public sealed class NullCrashReports : ICrashReports
{
    /// <inheritdoc />
    public bool ReportUncaughtAsFatal { get; set; }

    /// <inheritdoc />
    public void ReportFatal(Exception exception, string site) { }

    /// <inheritdoc />
    public void RecordCaught(Exception exception, string site) { }
}
