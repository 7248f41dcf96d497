using System.Globalization;

namespace Shotline.Engine.Platform;

/// <summary>
/// The local crash reporter: appends each report, with its full stack, to a crash log file (the desktop keeps
/// it beside the game's log). Fatal reports are written once per exception; caught exceptions once per type
/// and site, so a step that fails every frame leaves one entry. Works without the engine's log, so silencing
/// the log never silences it; a file that cannot be written loses the report, never the game.
/// </summary>
/// <param name="path">The crash log file; its folder is created on the first report.</param>
/// <param name="utcNow">The clock of the entries' times; the machine's by default.</param>
public sealed class CrashLog(string path, Func<DateTime>? utcNow = null) : ICrashReports
{
    private readonly object gate = new();
    private readonly HashSet<Exception> fatal = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(string type, string site)> caught = [];
    private readonly Func<DateTime> now = utcNow ?? (() => DateTime.UtcNow);

    /// <summary>The file written to.</summary>
    public string Path { get; } = path;

    /// <inheritdoc />
    public bool ReportUncaughtAsFatal { get; set; }

    /// <inheritdoc />
    public void ReportFatal(Exception exception, string site)
    {
        ArgumentNullException.ThrowIfNull(exception);
        lock (gate)
        {
            if (!ReportUncaughtAsFatal || !fatal.Add(exception)) return;
            Append("FATAL", exception, site);
        }
    }

    /// <inheritdoc />
    public void RecordCaught(Exception exception, string site)
    {
        ArgumentNullException.ThrowIfNull(exception);
        lock (gate)
        {
            if (!caught.Add((exception.GetType().FullName ?? exception.GetType().Name, site))) return;
            Append("CAUGHT", exception, site);
        }
    }

    private void Append(string kind, Exception exception, string site)
    {
        var stamp = now().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            File.AppendAllText(Path, $"{stamp} {kind} in {site}: {exception}{Environment.NewLine}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The report is lost; the game's log still has the error.
        }
    }
}
